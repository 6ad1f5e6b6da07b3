using System.Globalization;

namespace Skyvault.Game;

/// <summary>The daily challenge: alone, with the weekday's deck, against the clock. Kills charge a joker.</summary>
public sealed class InGameManagerChallengeSingle : InGameManager
{
    /// <summary>The kill points of the joker's first step; the second takes twice as many, and so on.</summary>
    public const float TARGET_POINT = 150;

    /// <summary>The step at which the joker would be placed now; 0 while there is none.</summary>
    public int JokerStep { get; private set; }

    /// <summary>Every wave survived counts as a minute.</summary>
    public TimeSpan SurvivalTime =>
        TimeSpan.FromMinutes(Math.Max(0, (long)TimeResetCount - 1), milliseconds: (long)Math.Round(GameTime * 1000.0));

    protected override float OvertimeGrowth => 1;

    private static ChallengeData Challenge => Data.Challenges.First(record => record.id == (int)ChallengeId.TIME_ATTACK);

    private static NetworkManager Network => NetworkManager.Instance;

    public override void MissionRollingEndAction() => CompleteSetOtherBoardInfoRemote();

    public override void StartWaveRemote(int seq)
    {
        Debug.LogColor(nameof(StartWaveRemote), "yellow");
        base.StartWaveRemote(seq);
    }

    public override float CalcKillPointRate()
    {
        if (JokerStep == InGameCard.MaxStep)
            return 1;

        var rate = OwnBoardManager.KillPoint / ((JokerStep + 1) * TARGET_POINT);
        if (rate >= 1)
        {
            Display.UpdateJokerDots(++JokerStep);
            OwnBoardManager.ResetKillPoint();
            Debug.LogColor($"Joker step {JokerStep}", "yellow");
        }
        return rate;
    }

    public void ResetJokerStep()
    {
        Debug.LogColor("Reset", "yellow");
        JokerStep = 0;
        OwnBoardManager.ResetKillPoint();
    }

    /// <summary>Posts the time to the day's ranking, and opens the result whether that works or not.</summary>
    public void RequestRankingData(TimeSpan span, bool isNewRecord)
    {
        LoadingPop.ShowPopup();
        var key = ((int)ChallengeId.TIME_ATTACK).ToString(CultureInfo.InvariantCulture);
        var info = new RankInfo { lv = User.level };
        Network.UpdateDailyRanking(key, (long)span.TotalMilliseconds, Data.UserTimeData.dateNumber, info, (state, result) =>
        {
            if (state != NetworkState.NORMAL)
                ToastPop.ShowPop(LanguageID.MSG_CHECK_NETWORK, Duration.NORMAL);
            else
                result?.myInfo?.data = info;
            LoadingPop.HidePopup();
            if (!IsDestroyed)
                ResultChallengePop.ShowPopup(
                    span, isNewRecord, result?.myInfo?.rank.ToString(CultureInfo.InvariantCulture) ?? "");
        });
    }

    protected override void LoadThemeObject(ThemeType themeType)
    {
        Debug.LogColor("LoadTheme", "yellow");
        base.LoadThemeObject(themeType);
    }

    protected override List<CardData> GetOwnDeck() =>
        SpecDataManager.Instance.GetChallengeDeckData((int)Match.GameType, (int)NetworkManager.UtcNow.DayOfWeek);

    protected override void PrepareOtherBoard()
    {
        OtherBoardManager.SetBoardType(BoardType.AI);
        IsCompleteOtherBoardSetting = true;
    }

    // A kill counts twice, and each half may fill a step of its own.
    protected override void PayKill(BoardManager killer, Enemy enemy, int stars, bool isGermAttached)
    {
        killer.AddKillPoint(enemy.KillPoint);
        PayStars(OwnBoardManager, enemy, stars);
        killer.AddKillPoint(enemy.KillPoint);
    }

    protected override void ShowResult(bool isWinner)
    {
        Rooms.Disconnect();
        Record.isGameOver = true;

        var score = (long)SurvivalTime.TotalMilliseconds;
        var isNewRecord = Challenge.score < score;
        if (isNewRecord)
        {
            Challenge.score = score;
            Data.SaveData(DataType.Challenge);
        }
        RequestRankingData(SurvivalTime, isNewRecord);
        Network.BattleLog(NewSoloLog());
    }
}
