using Quorvane.Analytics;

namespace Skyvault.Game;

// The enemy limit, the one game over of a battle, and what the modes' results have in common.
public abstract partial class InGameManager
{
    /// <summary>The status in the battle log of a battle that ran its course.</summary>
    protected const string RegularEnd = "None";

    /// <summary>
    /// How many enemies short of its limit a board may be when the master sees it full: the kills made on it meanwhile are
    /// still on their way to the master.
    /// </summary>
    private const int EnemiesOnTheLine = 5;

    private const float ResultDelay = 1;
    private const int ProgressBattleOver = 4;

    /// <summary>This client has sent the end of the battle, and waits for it to come back.</summary>
    private bool isGameEnd;

    /// <summary>The record of this battle, which the lobby turns into rewards.</summary>
    protected static GameInfo Record => User.gameInfo ??= new GameInfo(Match.GameType, Match.IsFriendly);

    /// <summary>A battle can end before the other player has been heard from; they then count as an equal.</summary>
    protected InGamePlayerInfo OtherPlayer => OtherBoardManager.PlayerInfo ?? new InGamePlayerInfo(0, "", User.rank);

    /// <summary>How near the board is to its limit, from 0 to 1.</summary>
    public virtual float GetEnemyCountRate(int boardID) => GetBoardManager(boardID).GetEnemyCount() / LimitEnemyCount;

    /// <summary>As <see cref="GetEnemyCountRate"/>, but ends the battle at the limit.</summary>
    public float CalcEnemyCountRate(int boardID)
    {
        var rate = GetEnemyCountRate(boardID);
        if (rate >= 1)
            ResultGame(isSurrender: false, boardID);
        return rate;
    }

    /// <summary>How near the kill points are to their next reward. A mode that has one grants it here.</summary>
    public virtual float CalcKillPointRate() => 0;

    /// <summary>Asks for the end of the battle, with the given board as the loser. Only the master may call the limit.</summary>
    public void ResultGame(bool isSurrender, int boardID)
    {
        if (isGameEnd || IsGameOver || !(isSurrender || Rooms.IsMasterClient))
            return;

        isGameEnd = true;
        SoundManager.Instance.StopSFX(SoundFX.sv_sfx_card_squall_loop);
        Debug.LogColor(nameof(ResultGame), "yellow");
        Raise(new EndStageEvent(boardID));
    }

    /// <summary>
    /// Why this game does not believe another player's word that its battle is over, or null when it does. Its own road
    /// must be at the limit, give or take the kills on the line, or this player away long enough, and lately enough, to
    /// have been counted out.
    /// </summary>
    public string? DoubtEnd(int losingBoard)
    {
        var rate = GetEnemyCountRate(OwnBoardManager.ID);
        if (rate >= 1 - EnemiesOnTheLine / LimitEnemyCount)
            return null;
        if (IsOwnBoard(losingBoard))
            return DoubtTakenForGone() is { } absence ? $"the road here is {rate:P0} full, and {absence}" : null;
        // Partners share one road, and its end makes winners of both.
        return Match.IsPartyMode ? $"the road here is {rate:P0} full" : "it names no board that plays here";
    }

    public void EndStageRemote(int boardID)
    {
        Debug.LogColor(nameof(EndStageRemote), "yellow");
        GameOver(isWinner: !IsOwnBoard(boardID));
    }

    public void RequestGameOver(bool isWinner) => GameOver(isWinner);

    public void GameOver(bool isWinner) => EndBattle(() => ShowResult(isWinner));

    public void PlayAgainRemote(int boardID)
    {
        var board = GetBoardManager(boardID);
        if (board.IsplayAgainSet)
            return;

        board.SetPlayAgain();
        if (!OtherBoardManager.IsplayAgainSet)
            return;

        ResultPvpPop.UpdateOpenAgainState();
        if (Match.IsFriendly && OwnBoardManager.IsplayAgainSet)
            RoomNetworkHandler.Instance.CheckRoomState();
    }

    /// <summary>Writes the mode's result into the player's state and opens its window.</summary>
    protected abstract void ShowResult(bool isWinner);

    /// <summary>Clears the field and lets it sink in before the result. Whichever end comes first is the only one.</summary>
    protected void EndBattle(Action showResult)
    {
        if (IsGameOver)
            return;

        KeshEvent.ReportProgress(ProgressBattleOver);
        Drops.EndAll();
        Match.EndMatchStart();
        StopAllRoutines();
        EndPause();

        // A board goes on reporting the count it last gave, by which a lost connection is judged.
        foreach (var board in Boards)
            board.GetEnemyCount();
        GameState = InGameState.FINISH;
        foreach (var board in Boards)
            board.FinishAllEnemies();

        SoundManager.Instance.StopSFX(SoundFX.sv_sfx_card_squall_loop);
        SoundManager.Instance.PlaySFX(SoundFX.em_sfx_fail);
        After(Wait.Seconds(ResultDelay), showResult);
    }

    /// <summary>Friends keep their room, for a rematch.</summary>
    protected static void PartCompany(bool leavesRoom = true)
    {
        if (Match.IsFriendly)
            QuestManager.Instance.ReportQuest(QuestID.PLAY_WITH_FRIEND, 1);
        else if (leavesRoom)
            Rooms.Disconnect();
    }

    protected BattleLogData NewSoloLog() => new()
    {
        mode = Match.GameType.ToString(),
        mTrophy = User.trophy,
        mDeck = OwnBoardManager.DeckData,
        isAI = Match.IsAI,
        isForceAI = Match.IsForceAI,
        isFriendly = Match.IsFriendly,
    };

    protected void ReportBattleLog(bool isWinner, string? status = null)
    {
        var log = NewSoloLog();
        log.oNick = OtherPlayer.nickName;
        log.oRank = OtherPlayer.rank;
        log.oDeck = OtherBoardManager.DeckData;
        log.win = isWinner;
        log.crown = Record.crown;
        log.status = status ?? log.status;
        NetworkManager.Instance.BattleLog(log);
    }
}
