/*
 * Builds a challenge's poster: a stage with its name and countdown, and below it either the
 * invitation to play or the prize to claim. Those two fill the same space, with the prize hidden
 * at first, and ShowReward in the other half of the class switches between them. The texts that
 * depend on the day or on the ranking are made empty here and filled by UpdateState and
 * CheckReward.
 */
namespace Skyvault.Game;

public sealed partial class LobbyChallengeItem
{
    /// <summary>
    /// The stage starts 20 from the top and so ends at 440. The part below begins at 450, which
    /// leaves a gap of 10.
    /// </summary>
    private const float StageHeight = 420;

    private Label titleTimeText = null!, leftTimeText = null!, rankText = null!;
    private SceneObject onObj = null!, rewardObj = null!;
    private RewardUI rewardUI = null!;
    private UEButton enterButton = null!;
    private Countdown countdown = null!;
    private CardFace[] deck = [];

    protected override void OnBuild()
    {
        // A challenge without a row in the tables still gets its poster, with an empty name and
        // description.
        var metaData = SpecDataManager.Instance.GetChallengeMetaData(challengeId);
        // The faces must exist before Invitation is called below, which sets them in its row.
        deck = [.. Enumerable.Range(0, DeckSelector.DeckSize).Select(_ => Make(new CardFace(92)))];
        Object.Sized(680, 790).On("ui/panel").With(
                Stage(metaData?.GetName() ?? "").Pin(Anchor.Top, 0, -20),
                Overlay(onObj = Invitation(metaData?.GetDesc() ?? ""), rewardObj = Prize().Hidden())
                    .Fill(new Insets(20, StageHeight + 30, 20, 24)))
            .Tappable(OnClickItem, UEReactionType.None);
        // The countdown writes into leftTimeText, which Stage has only just made, so this cannot
        // move above the layout.
        countdown = new Countdown(leftTimeText);
    }

    private SceneObject Stage(string name) => Frame(640, StageHeight,
        Overlay(Art("themes/sky_challenge").At(0, -274)).Fill(3).Clipped(),
        Art("ui/round_outline").Tinted(Palette.Ink).Fill(-2),
        Icon("enemies/challenge_character_ready").At(0, -14).Bobbing(5, 2),
        Icon("enemies/sky_boss").At(-226, -10).Bobbing(10, 2.6f),
        Icon("enemies/sky_2").At(226, 10).Bobbing(12, 1.7f),
        Icon("enemies/sky_1").At(250, -80).Bobbing(7, 2.2f),
        Caption(name, 56).Tinted(Palette.Gold).Sized(580, 76).Pin(Anchor.Top, 0, -26),
        Row(Icon("icons/clock", 36), titleTimeText = Note("", 23), leftTimeText = Caption("", 26))
            .Gap(8).Padded(18, 6).On("ui/pill").Pin(Anchor.Bottom, 0, 8));

    /// <summary>
    /// The enter button is kept in a field because UpdateState colours it gold on an open day and
    /// grey on another.
    /// </summary>
    private SceneObject Invitation(string description) => Overlay(
        Paragraph(description, 25).Tall(44).Pin(Anchor.Top),
        Plate("ui/well", 640, 160,
                Note(LanguageID.CHALLENGE_LOBBY_DECK_INFO, 22).Pin(Anchor.Top, 0, -8),
                Row([.. deck]).Gap(22).Pin(Anchor.Bottom, 0, 14))
            .Pin(Anchor.Top, 0, -50),
        enterButton = MainButton(Tone.Gold, LanguageID.COMMON_CHALLENGE));

    /// <summary>
    /// The rank and the reward stay empty until the server has answered for the earlier day.
    /// </summary>
    private SceneObject Prize() => Overlay(
        Plate("ui/panel_gold", 640, 204,
                Column(
                        Caption(LanguageID.MSG_WEEKLY_RANK_TITLE, 28).Wide(320),
                        Row(Icon("icons/ranking", 84), rankText = Caption("", 72).Tinted(Palette.Gold)))
                    .Gap(4).At(-130, 0),
                Glow(280).At(170, 0),
                rewardUI = Make(new RewardUI(160)).At(170, 0),
                Sparkles(200, 160).At(170, 0))
            .Pin(Anchor.Top, 0, -6),
        MainButton(Tone.Green, LanguageID.COMMON_CLAIM));

    /// <summary>
    /// The enter and the claim button both call OnClickItem, as does the poster itself. What a tap
    /// does is decided there from the record, not from the button pressed.
    /// </summary>
    private UEButton MainButton(Tone tone, LanguageID caption) =>
        PushButton(tone, OnClickItem, caption, 40).Sized(380, 100).CenterOn(Anchor.Bottom, 0, 44);

    /// <summary>
    /// Positions without a card get a random face of grade 0: with three cards, the faces at 3 and
    /// 4. Cards beyond DeckSize are not shown.
    /// </summary>
    private void ShowDeck(List<CardData> cards)
    {
        foreach (var (index, face) in deck.Index())
        {
            if (index < cards.Count)
                face.Show(cards[index].MetaData);
            else
                face.ShowRandom(grade: 0);
        }
    }
}
