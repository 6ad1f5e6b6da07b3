namespace Skyvault.Game;

/// <summary>News that sweeps across the far half of the field and goes by itself. The player plays on under it.</summary>
public abstract class BannerPop : UEPopup
{
    private const float SweepTime = 0.25f;
    private const float BandHeight = 150;
    private const float BandY = 250;

    // Below the guide's speech bubble and its prompt, over the middle of the road.
    private const float BandYUnderSpeech = 20;

    private SceneObject band = null!, content = null!;

    protected override float? Dimming => null;

    protected override SortingLayer Layer => Layers.InGameOverUI;

    /// <summary>Stays for seconds of real time, so that a pause does not hold it on the screen.</summary>
    protected void Announce(float seconds)
    {
        var sweep = Math.Min(SweepTime / seconds, 0.4f);
        popBody.Playing(new Clip("sweep", seconds)
            .ScaleY(band, new Curve((0, 0), (sweep / 2, 1), (1 - sweep / 2, 1), (1, 0)))
            .MoveX(content, new Curve((0, Screen.Width), (sweep, 12), (1 - sweep, -12), (1, -Screen.Width))));
        After(Wait.RealSeconds(seconds), OnCompleteHide);
    }

    protected SceneObject Banner(Color color, Color edge, params ReadOnlySpan<INode?> news) => Group(
        band = Frame(Screen.Width, BandHeight,
            Wash(Palette.Ink).Fill(new Insets(0, -10)),
            Wash(edge).Fill(new Insets(0, -6)),
            Wash(color),
            Art("ui/shade").Tinted(Palette.Ink.WithAlpha(0.45f)).Fill()),
        content = Row(news).Gap(16).Object).At(0, InGameTutorial.Instance?.IsSpeaking == true ? BandYUnderSpeech : BandY);
}

/// <summary>Announces the theme's boss.</summary>
public sealed class WarningBossPop : BannerPop
{
    private const float Seconds = 3;

    private Image bossImage = null!;

    public static void ShowPop()
    {
        var popup = GetInstantiateComponent<WarningBossPop>();
        if (BattleTheme.Find(GameManager.Instance.ThemeType) is { } theme)
            popup.bossImage.Sprite = Sprites.Get($"enemies/{theme.Art}_boss");
        popup.Announce(Seconds);
    }

    protected override INode Layout() =>
        Banner(Color.Hex(0xc92a44), Palette.Gold,
            Frame(200, 200, Rays(330, Palette.Red), bossImage = Icon(200).Pulsing(0.05f, 0.5f)),
            Caption(TextOf(LanguageID.INGAME_TEXT_WARNINGBOSS).ToUpperInvariant(), 48).Wide(350),
            Icon("icons/warning", 76).Pulsing(0.14f, 0.5f));
}

/// <summary>Tells the player that the mission's shape is complete, and what it gives.</summary>
public sealed class MissionCompPop : BannerPop
{
    private SceneObject buffPicture = null!;
    private Label buffText = null!;

    public static void ShowPop(PuzzleSkill puzzleSkill, Duration duration)
    {
        SoundManager.Instance.PlaySFX(SoundFX.sv_sfx_mission_complete);
        var popup = GetInstantiateComponent<MissionCompPop>();
        popup.buffPicture.With(MissionLook.Picture(puzzleSkill, 140));
        popup.buffText.Text = TextOf(MissionLook.Bonus(puzzleSkill));
        popup.Announce(0.5f + 0.25f * (int)duration);
    }

    protected override INode Layout() =>
        Banner(Color.Hex(0x3487ef), Palette.Gold,
            buffPicture = Frame(140, 140, Rays(300), Sparkles(200, 160)),
            Column(
                Row(Icon("icons/check", 38), Caption(MissionLook.Title, 32)).Gap(6),
                buffText = Caption("", 52).Tinted(Palette.Gold).Wide(400)).Gap(0));
}
