/*
 * Builds the window for a won duel and keeps references to the pieces that the rest of the class
 * fills, hides or animates. Layout puts confetti behind a podium of five rows: the players, the
 * streak, the two reckonings, the buttons and the countdown. When the clip over the whole group
 * ends, OnShowButtons sets the countdown going, and the countdown calls Leave when its time is up.
 */
namespace Skyvault.Game;

public sealed partial class ResultPvpWinPop
{
    /// <summary>
    /// Equals the length of the entrance clip in Podium, so the rows have landed by its end. With
    /// five rows the last, at index 4, starts at 0.15 + 0.6 * 4 / 5 = 0.63 and is fully visible at
    /// 0.83.
    /// </summary>
    private const float EntranceTime = 0.9f;

    private Label trophyText = null!, totalTrophyText = null!, coinValueText = null!, totalCoinValueText = null!;
    private Label winningStreakCountText = null!, winningStreakTrophyText = null!, winningStreakCoinText = null!;
    private Label upgradeTrophyText = null!;
    private RowLayout winningStreakObj = null!, winningStreakTrophyObj = null!, winningStreakCoinObj = null!;
    private RowLayout upgradeTrophyObj = null!;
    private MultiplierButton multiButtonObj = null!;
    /// <summary>
    /// Made without running. It is set going even when there is no offer, but then SetOffer has
    /// hidden it and it does not count.
    /// </summary>
    private LeaveCountdown countdown = null!;
    private ParticleEmitter upFx = null!;

    /// <summary>
    /// CloseBtnObj is created on first use and then kept, so the button placed here is the same one
    /// that SetOffer and OnClickAgain show or hide.
    /// </summary>
    protected override INode Layout() => Group(
        Confetti(),
        Podium("packs/result_win", Tone.Gold, LanguageID.INGAME_TEXT_RESULT_WIN, CloseBtnObj,
            Duellists(),
            winningStreakObj = Row(
                Sparkles(340, 50),
                Icon("icons/fire", 44).Pulsing(0.1f, 0.6f),
                Caption(LanguageID.COMMON_WINING_STREAK),
                winningStreakCountText = Caption("", 38).Tinted(Palette.Gold)),
            Row(Trophies(), Coins()).Aligned(Align.Start).Gap(44).Padded(24, 14).FillX().On("ui/well"),
            Buttons(multiButtonObj = Make(new MultiplierButton(LanguageID.COMMON_COIN, OnClickMulti)).Tall(96)),
            countdown = Make(new LeaveCountdown(WAIT_TIME, Leave)))
    ).Playing(new Clip("appear", EntranceTime).OnEnd(OnShowButtons));

    private static ColumnLayout Reckoning(params ReadOnlySpan<INode?> lines) => Column(lines).Gap(4).Flex();

    private ColumnLayout Trophies() => Reckoning(
        Total("icons/trophy", out totalTrophyText),
        Entry(LanguageID.INGAME_TEXT_RESULT_BASIC_TROPHY, out trophyText),
        winningStreakTrophyObj = Entry(LanguageID.INGAME_TEXT_RESULT_WINNING_STREAK, out winningStreakTrophyText, Palette.Green),
        upgradeTrophyObj = Entry(LanguageID.COMMON_UPAGRDE, out upgradeTrophyText, Palette.Green));

    /// <summary>
    /// Coins have no upgrade row, as their total is only the basic reward plus the streak bonus.
    /// </summary>
    private ColumnLayout Coins() => Reckoning(
        Total("icons/coin", out totalCoinValueText).With(upFx = StarBurst()),
        Entry(LanguageID.INGAME_TEXT_RESULT_BASIC_REWARD, out coinValueText),
        winningStreakCoinObj = Entry(LanguageID.INGAME_TEXT_RESULT_WINNING_STREAK, out winningStreakCoinText, Palette.Green));
}
