namespace Skyvault.Game;

/// <summary>
/// The battle controller: owns the state and the clock, checks the player's actions and applies the room's events.
/// </summary>
public abstract partial class InGameManager : GameObjectSingleton<InGameManager>
{
    private InGameState priorGameState;

    public required BoardManager OwnBoardManager { get; init; }

    /// <summary>The other player's mirror or the computer's board. In the challenge it takes no part.</summary>
    public required BoardManager OtherBoardManager { get; init; }

    public InGameState GameState { get; private set; }

    public bool IsPlaying => GameState is InGameState.PLAYING_NORMAL or InGameState.FINISH_WAVE;

    public bool IsPause => GameState == InGameState.PAUSE;

    public bool IsGameOver => GameState == InGameState.FINISH;

    /// <summary>The tutorial's script is running, and holds back the stage.</summary>
    public bool IsPlayingTutorial { get; set; }

    public float GameSpeed => 1;

    /// <summary>
    /// The spawns so far, counted on the scale of the enemies' draw order: one above the highest number given out, so
    /// that a teleported enemy rises in front of every enemy that walks.
    /// </summary>
    public int EnemySpawnCount { get; private set; }

    /// <summary>The number of enemies at which a board is lost.</summary>
    public float LimitEnemyCount => 40;

    public float CriticalPowerUpRate { get; set; }

    public float CriticalRateUpRate { get; set; }

    /// <summary>The chance that a hit kills anything but a boss outright.</summary>
    public float DeathUpRate { get; set; }

    public float SkillSpeedUpRate { get; set; }

    public float SkillDebuffUpRate { get; set; }

    public float SkillDurationUpRate { get; set; }

    /// <summary>The events left aside in this battle, of which a flood is summed up as it ends.</summary>
    public DroppedEvents Drops { get; } = new();

    /// <summary>What the master brought sooner than <see cref="OwnClock"/> allows, and all that came after it.</summary>
    public HeldEvents Held { get; } = new();

    /// <summary>The other player's merge shot that waits for its merge.</summary>
    public MergeShots MergeShots => field ??= new(Drops);

    protected static GameManager Match => GameManager.Instance;

    protected static RoomNetworkManager Rooms => RoomNetworkManager.Instance;

    protected static DataManager Data => DataManager.Instance;

    protected static UserData User => Data.UserData;

    protected static InGameUI Display => InGameUI.Instance;

    /// <summary>The boards on which waves are played.</summary>
    protected BoardManager[] Boards => field ??= Match.IsChallengeMode ? [OwnBoardManager] : [OwnBoardManager, OtherBoardManager];

    /// <summary>
    /// The state behind a pause: what happens during one takes effect when it ends. Nothing follows the game over.
    /// </summary>
    private InGameState Progress
    {
        get => IsPause ? priorGameState : GameState;
        set
        {
            if (IsPause)
                priorGameState = value;
            else if (!IsGameOver)
                GameState = value;
        }
    }

    public bool IsOwnBoard(int id) => id == OwnBoardManager.ID;

    public BoardManager GetBoardManager(int id) => IsOwnBoard(id) ? OwnBoardManager : OtherBoardManager;

    public BoardManager GetOtherBoardManager(int id) => IsOwnBoard(id) ? OtherBoardManager : OwnBoardManager;

    /// <summary>The leading digit of a board's enemy numbers, the same on both clients.</summary>
    public int GetBoardIdentifier(int boardID)
    {
        // The challenge's other board takes no part, so its own is the only one.
        if (Boards.Length == 1 || GetBoardManager(boardID).ID != boardID)
            return 3;
        return boardID == Math.Max(OwnBoardManager.ID, OtherBoardManager.ID) ? 1 : 2;
    }

    public List<DeckData> GetOtherBoardDeck() => OtherBoardManager.DeckData;

    public bool IsBossStage() => false;

    public void SetAdrenaline(int boardID, bool isOn) => GetBoardManager(boardID).GameBoard.SetCardStatusAdrenailine(isOn);

    /// <summary>To the nearest whole number, halves to the even one.</summary>
    protected static int Round(float value) => (int)MathF.Round(value);

    protected override void OnDestroy()
    {
        // The scene may be left in the middle of a pause, or of a squall.
        RunTime();
        SoundManager.Instance?.StopSFX(SoundFX.sv_sfx_card_squall_loop);
        Drops.EndAll();
        base.OnDestroy();
    }
}
