namespace Skyvault.Game;

/// <summary>Two partners on one road, who share their stars and earn crowns for as long as they hold out.</summary>
public sealed class InGameManagerParty : InGameManager
{
    /// <summary>Named as the loser, it makes winners of both partners.</summary>
    private const int NoBoard = 0;
    private const int GermStarFactor = 2;
    private const float FriendBonusRate = 0.5f;

    private int partyRewardCompleteCount = 1;
    private float partyTargetKillPoint;
    private int loggedEnemyCountQuarter = -1;

    /// <summary>The crowns earned so far.</summary>
    public int PartyReward { get; private set; } = 1;

    /// <summary>The crowns that the next step adds.</summary>
    public int PartyIncreaseReward { get; private set; } = 1;

    private static BattleType BattleType =>
        Match.IsAI ? BattleType.PARTY_AI : Match.IsFriendly ? BattleType.PARTY_FRIEND : BattleType.PARTY_USER;

    public override FrameList<Enemy> GetEnemyByRocation(int boardID) =>
        Gather(base.GetEnemyByRocation(boardID), GetOtherBoardManager(boardID), EnemyTargetState.OWN, EnemyLocation.AWAY);

    public override FrameList<Enemy> GetEnemyByTarget(TargetType type, int boardID, Vector2 position, int count) =>
        CalcEnemyByTarget(GetEnemyByRocation(boardID), type, position, count);

    public override FrameList<Enemy> GetEnemyForChain(int boardID, Enemy? enemy, Vector2 position, int count, float range) =>
        CalcEnemyForChain(enemy, GatherBoth(NewList(), EnemyTargetState.OWN), position, count, range);

    public override FrameList<Enemy> GetEnemiesByRange(int boardID, Vector2 center, float distance, bool isInstalled)
    {
        var enemies = GatherBoth(NewList(), EnemyTargetState.OWN);
        return CalcEnemiesByRange(isInstalled ? GatherBoth(enemies, EnemyTargetState.OTHER) : enemies, center, distance);
    }

    /// <summary>The partners share one limit, of twice the size.</summary>
    public override float GetEnemyCountRate(int boardID)
    {
        var rate = (OwnBoardManager.GetEnemyCount() + OtherBoardManager.GetEnemyCount()) / (2 * LimitEnemyCount);

        // Asked at every shot, spawn and kill; the log hears of it only as the shared road fills or empties by a quarter.
        var quarter = (int)MathF.Floor(rate * 4);
        if (quarter != loggedEnemyCountQuarter)
            Debug.LogColor("GetEnemyCountRate", "yellow");
        loggedEnemyCountQuarter = quarter;
        return rate;
    }

    public float CalcEnemyCountRateInParty() => CalcEnemyCountRate(NoBoard);

    public override float CalcKillPointRate()
    {
        var rate = (OwnBoardManager.KillPoint + OtherBoardManager.KillPoint) / Math.Max(1, partyTargetKillPoint);
        if (rate >= 1)
            CompleteTargetPartyReward();
        return rate;
    }

    /// <summary>Both clients count the step and start again from nothing; the master says what it is worth.</summary>
    public void CompleteTargetPartyReward()
    {
        partyRewardCompleteCount++;
        var growth = Data.GetFloatConfig(ConfigType.party_reward_inc) * partyRewardCompleteCount;
        var nextIncrease = (int)MathF.Ceiling(growth * growth);
        var nextTarget = partyTargetKillPoint + Data.GetFloatConfig(ConfigType.party_value_inc);
        OwnBoardManager.ResetKillPoint();
        OtherBoardManager.ResetKillPoint();
        Raise(new AddPartyRewardEvent(PartyReward + PartyIncreaseReward, nextIncrease, nextTarget));
    }

    public void AddPartyRewardRemote(int reward, int IncreaseReward, float targetKillPoint)
    {
        if (IsGameOver)
            return;

        PartyReward = reward;
        PartyIncreaseReward = IncreaseReward;
        partyTargetKillPoint = targetKillPoint;
        Display.CompleteKillPoint();

        // Saved step by step, so that the crowns count even if the battle is left.
        Record.crown = PartyReward;
        Data.SaveData(DataType.User);
    }

    protected override IEnumerator<Wait> WaitOtherMoveGameScene()
    {
        partyTargetKillPoint = Data.GetFloatConfig(ConfigType.party_reward_default);
        return base.WaitOtherMoveGameScene();
    }

    protected override void PayKill(BoardManager killer, Enemy enemy, int stars, bool isGermAttached)
    {
        killer.AddKillPoint(enemy.KillPoint);
        foreach (var board in Boards)
            PayStars(board, enemy, isGermAttached ? stars * GermStarFactor : stars);
    }

    protected override void OnOtherPlayerGone()
    {
        if (OtherBoardManager.BoardType != BoardType.AI)
            Match.CreateInGameAI().ChangeAI(OtherBoardManager);
    }

    protected override void ShowResult(bool isWinner) => Settle(isWinner, RegularEnd, leavesRoom: true);

    // The room is gone with the connection; what the partners earned until then still counts.
    protected override void GameOverDisconnected(string status) =>
        EndBattle(() => Settle(isWinner: true, status, leavesRoom: false));

    private void Settle(bool isWinner, string status, bool leavesRoom)
    {
        PartCompany(leavesRoom);
        var bonusCrown = Round(Data.GetCrownBonusRate() * PartyReward);
        var friendlyCrown = Match.IsFriendly ? Round(PartyReward * FriendBonusRate) : 0;
        Record.isGameOver = true;
        Record.crown = PartyReward + bonusCrown + friendlyCrown;
        User.partyC++;
        User.bCrown = Math.Max(User.bCrown, Record.crown);

        QuestManager.Instance.ReportQuest(QuestID.PARTY_CROWN, Record.crown);
        QuestManager.Instance.ReportQuest(QuestID.PARTY_PLAY, 1);
        MissionManager.Instance.UpdateMission();
        Data.SaveData(DataType.User | DataType.Quest);
        ResultPartyPop.ShowPopup(PartyReward, bonusCrown, friendlyCrown);
        AppEventManager.Instance.LogBattleEvent(BattleType);
        Debug.LogColor(nameof(ReportBattleLog), "yellow");
        ReportBattleLog(isWinner, status);
    }

    private FrameList<Enemy> GatherBoth(FrameList<Enemy> into, EnemyTargetState state) =>
        Gather(Gather(into, OwnBoardManager, state), OtherBoardManager, state);
}
