namespace Skyvault.Game;

// The enemy counts, with the defeat test and the adrenaline that hang on them, and what the party and the challenge add.
public sealed partial class InGameUI
{
    // Doubles on purpose: 26 of 40 as a float lies just below 0.65, and calms the board.
    private const double DangerRate = 0.7;
    private const double CalmRate = 0.65;

    /// <summary>How many enemies short of a board's limit the warning begins.</summary>
    private const int WarningMargin = 10;

    private const float GaugeSpeed = 2;
    private const float JokerGaugeSpeed = 4;
    private const float ClockInterval = 0.03f;

    private float rewardPointRate;
    private int priorReward = 1;
    private float timeDelay;
    private double bestScore;

    public bool IsWarning => inGameWarning.ActiveSelf;

    private static InGameManagerParty Party => (InGameManagerParty)Battle;

    private static InGameManagerChallengeSingle Challenge => (InGameManagerChallengeSingle)Battle;

    /// <summary>Shows a board's count after a spawn or a kill. At the limit this is what ends the battle.</summary>
    public void UpdateEnemyCount(int boardID)
    {
        if (IsParty)
        {
            var rate = Party.CalcEnemyCountRateInParty();
            ShowOwnCount(boardID, rate, OwnBoard.GetEnemyCount() + Battle.OtherBoardManager.GetEnemyCount(), boards: 2);
        }
        else if (Battle.IsOwnBoard(boardID))
        {
            ShowOwnCount(boardID, Battle.CalcEnemyCountRate(boardID), OwnBoard.GetEnemyCount(), boards: 1);
        }
        else if (OtherEnemyGauge != null)
        {
            var rate = Battle.CalcEnemyCountRate(boardID);
            OtherEnemyGauge.Show(Battle.OtherBoardManager.GetEnemyCount(), rate, isInDanger: rate > DangerRate);
            Battle.SetAdrenaline(boardID, rate > DangerRate);
        }
    }

    public void ActiveInGameWarning(bool isOn) => inGameWarning.SetActive(isOn);

    public void UpdateRemoveEnemyCount(int boardID) =>
        currentRecordText?.SetNumber((long)Battle.GetBoardManager(boardID).KillPoint);

    public void UpdateKillPoint()
    {
        if (IsParty)
            priorReward = Party.PartyIncreaseReward;
        rewardPointRate = Battle.CalcKillPointRate();
    }

    /// <summary>The party has earned its next crowns.</summary>
    public void CompleteKillPoint()
    {
        crowns?.Show(Party.PartyReward, next: Party.PartyIncreaseReward, gained: priorReward);
        UpdateKillPoint();
    }

    public void UpdateJokerDots(int step) => Character?.UpdateCardDots(step);

    public void OnDrawJokerCard()
    {
        if (Character == null || Challenge.JokerStep == 0 || !Character.ActionJokerCharacter(OwnBoard.ID))
            return;
        Challenge.ResetJokerStep();
        UpdateJokerDots(0);
        UpdateKillPoint();
    }

    protected override void OnUpdate()
    {
        if (Battle is not ({ IsPlaying: true } or { IsPlayingTutorial: true }))
            return;

        OwnEnemyGauge.Approach(GaugeSpeed);
        OtherEnemyGauge?.Approach(GaugeSpeed);
        rewardGuage?.Approach(rewardPointRate, IsChallenge ? JokerGaugeSpeed : GaugeSpeed);
        if (IsChallenge)
            RunClock();
    }

    private void ShowOwnCount(int boardID, float rate, int count, int boards)
    {
        OwnEnemyGauge.Show(count, rate, isInDanger: rate > DangerRate);
        ActiveInGameWarning(count >= boards * (Battle.LimitEnemyCount - WarningMargin));

        // Between the two rates the status stays, so that it does not flicker with every kill.
        if (rate > DangerRate || rate < CalmRate)
            Battle.SetAdrenaline(boardID, rate > DangerRate);
    }

    private void ShowBestScore()
    {
        bestScore = DataManager.Instance.Challenges.Find(record => record.id == (int)ChallengeId.TIME_ATTACK)?.score ?? 0;
        topRecordText!.Text = RecordTime.Format(TimeSpan.FromMilliseconds(bestScore));
    }

    private void RunClock()
    {
        if (timeDelay >= 0)
        {
            timeDelay -= Time.Delta;
            return;
        }
        timeDelay = ClockInterval;
        var time = Challenge.SurvivalTime;
        currentRecordText!.Text = RecordTime.Format(time);
        if (bestScore < time.TotalMilliseconds)
            topRecordText!.Text = currentRecordText.Text;
    }
}
