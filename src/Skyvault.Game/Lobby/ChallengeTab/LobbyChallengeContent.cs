/*
 * Lays out the challenge posters in a column, closes it with a notice of what is to come, and
 * passes each refresh of the page on to the posters.
 */
namespace Skyvault.Game;

/// <summary>The challenge tab: a poster for each challenge.</summary>
public sealed class LobbyChallengeContent : LobbyPage
{
    private LobbyChallengeItem[] items = [];

    public override void Init() => Refresh();

    public override void Refresh()
    {
        // Init also checks for an unpaid reward, so a refresh can send a ranking request to the
        // server.
        foreach (var item in items)
            item.Init();
    }

    protected override void OnBuild()
    {
        base.OnBuild();
        // A further challenge is added here; it then appears above the notice and is refreshed
        // with the others.
        items = [Make(new LobbyChallengeItem(ChallengeId.TIME_ATTACK))];
        Object.With(
            Column([.. items]).With(ComingSoon()).Gap(18).Pin(Anchor.Top, 0, -62),
            Ribbon(Tone.Red, 520, out var title).Pin(Anchor.Top, 0, -18));
        title.Text = TextOf(LanguageID.CHALLENGE_LOBBY_TITLE);
    }

    private static Image ComingSoon() => Plate("ui/well", 680, 140,
        Icon("enemies/castle_boss").Tinted(Palette.Dimmer.WithAlpha(0.6f)).With(Icon("icons/lock", 52)).Pin(Anchor.Left, 40),
        Column(Note(LanguageID.CHALLENGE_LOBBY_NEXT_CHALLENGE, 24), Caption(LanguageID.CHALLENGE_LOBBY_COMMING_SOON, 36)).Gap(2));
}
