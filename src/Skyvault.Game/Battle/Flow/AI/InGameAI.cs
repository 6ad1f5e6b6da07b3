namespace Skyvault.Game;

/// <summary>
/// The computer opponent: on a timer it picks one move and makes it through the requests a player's hand would.
/// </summary>
public sealed partial class InGameAI : Component
{
    private const int OpeningDraws = 4;
    private const int LateGameDraws = 20;
    private const int ComputerUid = -1;

    private Dictionary<AIActionType, InGameAIAction> actions = [];
    private float accTime;
    private int waitEmptySlotCount = 3;

    public BoardManager Board { get; private set; } = null!;

    /// <summary>NONE never acts.</summary>
    public AILevel Level { get; set; }

    private static GameModeType Mode => GameManager.Instance.GameType;

    /// <summary>Plays a board that has not been set up yet.</summary>
    public void SetBoard(BoardManager board)
    {
        Play(board);
        StartBoard();
    }

    /// <summary>Takes over the board of a partner who has left, with its deck, name and rank.</summary>
    public void ChangeAI(BoardManager board)
    {
        board.SetBoardType(BoardType.AI);
        Play(board);
    }

    /// <summary>Starts making the moves of a board, which otherwise stays as it is.</summary>
    public void Play(BoardManager board)
    {
        Board = board;
        Init();
    }

    public void Init()
    {
        actions = new()
        {
            [AIActionType.IDLE] = new InGameAIAction(this),
            [AIActionType.WAIT] = new InGameAIAction(this),
            [AIActionType.DRAW_CARD] = new AIActionDrawCard(this),
            [AIActionType.MERGE_CARD] = new AIActionMergeCard(this),
            [AIActionType.UPGRADE_CARD] = new AIActionUpgradeCard(this),
            [AIActionType.SWITCH_CARD] = new AIActionSwitchCard(this),
        };
        waitEmptySlotCount = Rng.Range(0, 6);
        Level = GetAILevel();
        Debug.LogColor($"{Level}, wStreak : {Player.UserData.wStreak}, lStreak : {Player.UserData.lStreak}", "yellow");
    }

    public void StartBoard()
    {
        var (name, rank) = Mode == GameModeType.TUTORIAL ? ("Tutorial", 1) : (LanguageManager.Instance.GetAIName(), GetAIRank());
        Board.ReadyForStart(BoardType.AI, ComputerUid, name, rank, GetAIDeck(rank));
    }

    public void UpdateState()
    {
        if (Board.DrawCount > LateGameDraws)
            waitEmptySlotCount = 0;
    }

    /// <summary>Seconds until the next decision. The weaker levels slow down as their boards grow.</summary>
    public float GetDelay()
    {
        var draws = Board.DrawCount;
        return (Mode, Level) switch
        {
            _ when draws <= OpeningDraws => Rng.Range(0.3f, 1),
            (GameModeType.TUTORIAL, _) => draws < 8 ? Rng.Range(10f, 20) : Rng.Range(100f, 200),
            (GameModeType.PVP, AILevel.NOVICE) => Rng.Range(3f, 6) * draws,
            (GameModeType.PVP, AILevel.BEGINNER) => Rng.Range(2f, 4) * draws,
            (GameModeType.PVP, AILevel.COMPETENT) => Rng.Range(1, 1.5f) * (draws / 2),
            (GameModeType.PVP, AILevel.PROFICIENT) => Rng.Range(0.5f, 1) * (draws / 3),
            (GameModeType.PVP, _) => Rng.Range(1, 1.5f),
            _ => Rng.Range(1f, 3),
        };
    }

    protected override void OnUpdate()
    {
        if (Level == AILevel.NONE || Board is not { IsSpawnStarted: true } || InGameManager.Instance.IsGameOver)
            return;
        if (accTime > 0)
        {
            accTime -= Time.Delta;
            return;
        }
        actions[PickAction(Level)].DoAction(Level);
        UpdateState();
        accTime = GetDelay();
    }
}
