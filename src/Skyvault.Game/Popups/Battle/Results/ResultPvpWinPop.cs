/*
 * Fills the window for a won duel and runs its offer to multiply the coins for a watched video.
 * ShowPopup creates the window, and Show writes the figures, rolls the multiplier and decides
 * whether the offer stands. From there either the countdown runs out and leaves for the lobby, or
 * OnClickMulti stops it and hands Multiply to the ad manager. Multiply saves the larger reward
 * first and only then lets CountUp animate the label.
 */
using Quorvane.Analytics;

namespace Skyvault.Game;

/// <summary>A won duel: its trophies and coins with their bonuses, and the offer to multiply the coins.</summary>
public sealed partial class ResultPvpWinPop : ResultPvpPop
{
    private const float WAIT_TIME = 6;
    private const float CountUpTime = 0.5f;
    private const int ProgressTutorialDone = 3;

    /// <summary>
    /// Coins with the streak bonus but before the multiplier; CountUp starts from it.
    /// </summary>
    private int totalCoin;
    /// <summary>
    /// Rolled once in Show, so the factor on the button is also the one that Multiply pays.
    /// </summary>
    private int multiValue;

    public static ResultPvpWinPop? Instance { get => GetSingle<ResultPvpWinPop>(); private set => SetSingle(value); }

    protected override string OwnName => IsTutorial ? "You" : base.OwnName;

    private static bool IsTutorial => Match.GameType == GameModeType.TUTORIAL;

    public static ResultPvpWinPop ShowPopup(int trophy, int trophyBonusUp, int trophyBonusWS, int coin, int coinBonusWS)
    {
        Instance = GetInstantiateComponent<ResultPvpWinPop>();
        Instance.Show(trophy, trophyBonusUp, trophyBonusWS, coin, coinBonusWS);
        return Instance;
    }

    public void Show(int trophy, int trophyBonusUp, int trophyBonusWS, int coin, int coinBonusWS)
    {
        PresentDuel();
        // The tutorial is saved as done when its result appears, so it does not matter how the
        // player leaves the window.
        if (IsTutorial)
        {
            KeshEvent.ReportProgress(ProgressTutorialDone);
            User.tuto = 1;
            DataManager.Instance.SaveData(DataType.User);
        }

        // The multiplier later covers the streak bonus too: 100 coins and a bonus of 20 at a
        // factor of 4 come to 480.
        totalCoin = coin + coinBonusWS;
        coinValueText.SetNumber(coin);
        totalCoinValueText.SetNumber(totalCoin);
        trophyText.Text = $"+{trophy}";
        totalTrophyText.Text = $"+{trophy + trophyBonusUp + trophyBonusWS}";
        UpdateBonusState(trophyBonusUp, trophyBonusWS, coinBonusWS);

        // Three coin tosses: 3 to 6, and mostly in between.
        multiValue = Rng.Range(1, 3) + Rng.Range(1, 3) + Rng.Range(1, 3);
        // The tutorial, friendly matches and a missing ad get the plain close button instead of
        // the offer.
        SetOffer(!IsTutorial && !Match.IsFriendly && AdMediationManager.Instance.IsRewardedAdReady);
    }

    /// <summary>The countdown of the offer begins once the player can see its button.</summary>
    public void OnShowButtons() => countdown.IsRunning = true;

    /// <summary>
    /// The countdown is hidden first, which stops it; otherwise it could run out during the video
    /// and leave for the lobby.
    /// </summary>
    public void OnClickMulti()
    {
        PlayClick();
        countdown.SetActive(false);
        AdMediationManager.Instance.WatchFor(RewardVideoType.PVP_RESULT_MULTI, Multiply);
    }

    /// <summary>
    /// The close button and the offer take turns. Withdrawing the offer also hides the countdown,
    /// so the window then stays until the player leaves.
    /// </summary>
    private void SetOffer(bool isOffered)
    {
        multiButtonObj.Offer(isOffered, multiValue, isGreatChance: false);
        countdown.SetActive(isOffered);
        CloseBtnObj.SetActive(!isOffered);
    }

    private void UpdateBonusState(int trophyBonusUp, int trophyBonusWS, int coinBonusWS)
    {
        // A single win is no streak: the rows appear from the second win in a row.
        var isOnStreak = User.wStreak > 1 && !Match.IsFriendly;
        winningStreakObj.SetActive(isOnStreak);
        winningStreakTrophyObj.SetActive(isOnStreak);
        winningStreakCoinObj.SetActive(isOnStreak);
        winningStreakCountText.SetNumber(User.wStreak);
        winningStreakTrophyText.Text = $"+{trophyBonusWS}";
        winningStreakCoinText.Text = $"+{coinBonusWS}";
        upgradeTrophyObj.SetActive(trophyBonusUp > 0);
        upgradeTrophyText.Text = $"+{trophyBonusUp}";
    }

    private void Multiply()
    {
        // With the window gone, the lobby has already paid this battle.
        if (IsDestroyed || User.gameInfo is not { } record)
            return;
        // The record is changed and saved before the animation, so leaving while the figure counts
        // up does not cost the player any coins.
        record.coin *= multiValue;
        DataManager.Instance.SaveData(DataType.User);
        SetOffer(false);
        StartRoutine(CountUp(totalCoin, totalCoin * multiValue));
    }

    /// <summary>
    /// Waits half a second, then counts for another half. From 120 to 480 the label reads 300
    /// midway.
    /// </summary>
    private IEnumerator<Wait> CountUp(int before, int after)
    {
        yield return Wait.Seconds(CountUpTime);
        upFx.Play();
        for (var t = 0f; t < CountUpTime; t += Time.SmoothDelta)
        {
            totalCoinValueText.SetNumber((long)MathF.Round(float.Lerp(before, after, t / CountUpTime)), "n0");
            yield return Wait.Frame;
        }
        // The loop ends without drawing the final step, so the exact figure is written here.
        totalCoinValueText.SetNumber(after, "n0");
    }
}
