/*
 * Builds the challenge window: the time left, the day's deck, the ranking and the row with tickets
 * and buttons. It creates the controls and keeps them in fields, which the drawing methods of the
 * class fill later, so the layout has to exist before ShowDay runs. The three large buttons have
 * the same size because DrawCounters shows exactly one of them at a time.
 */
namespace Skyvault.Game;

public sealed partial class ChallengePop
{
    private RowLayout cardDeck = null!;
    private RankingList ranking = null!;
    private UEButton playNorBtn = null!, playAdBtn = null!, playJewelBtn = null!;
    private Label playCountText = null!, jewelPriceText = null!;

    protected override INode Layout() =>
        Window(680, Title(LanguageID.CHALLENGE_LOBBY_TIME_CHALLENGE),
            Row(
                Icon("packs/result_challenge").Sized(190, 134),
                Column(
                    Paragraph(LanguageID.COMMON_CHALLENGE_TEXT, 23),
                    Row(Note(LanguageID.CHALLENGE_LOBBY_END_LEFT), TimeLeft(() => NetworkManager.Tommorrow)).Gap(18)).Flex(),
                IconButton(Tone.Gold, "icons/gift", OpenRewardPop, 84)).FillX(),
            Well(Note(LanguageID.CHALLENGE_LOBBY_DECK_INFO, 23), cardDeck = Row()).Gap(8).Padded(12),
            ranking = Make(new RankingList(Make<ChallengePopRankingItem>, LanguageID.COMMON_RECORD, 540)),
            Row(
                Amount("icons/challenge_ticket", out playCountText, 42).Wide(190),
                playNorBtn = PushButton(Tone.Gold, StartChallenge, LanguageID.COMMON_START, 44).Sized(360, 104),
                playAdBtn = PushButton(Tone.Green, OnClickAd,
                    Icon("icons/video", 54), Caption(LanguageID.COMMON_WATCH_AD, 30), OneTicket()).Sized(360, 104),
                playJewelBtn = PushButton(Tone.Green, OnClickJewelAdd, Amount("icons/jewel", out jewelPriceText, 42), OneTicket())
                    .Sized(360, 104)))
        .Gap(14);

    /// <summary>
    /// The badge is the same on the video and the jewel button, since either way adds exactly one
    /// ticket. Each call makes a new one, so each button has its own.
    /// </summary>
    private static RowLayout OneTicket() =>
        Row(Icon("icons/challenge_ticket", 48), Caption("+1", 28)).Gap(0).CenterOn(Anchor.TopRight, -30, -4).Rotated(8);
}
