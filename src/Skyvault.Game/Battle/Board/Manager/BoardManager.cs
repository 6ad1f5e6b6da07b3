namespace Skyvault.Game;

/// <summary>One player's half of a battle: the grid, the path, the deck, the stars, and the cards and enemies in play.</summary>
public sealed partial class BoardManager(InGameBoard inGameBoard, InGamePath inGamePath, InGamePathGuide inGamePathGuide)
    : Component
{
    private const int DefaultStartStar = 100;
    private const float ChallengeCriticalPower = 2;

    private readonly HashSet<int> pooledKinds = [];
    private readonly HashSet<int> openedHoles = [];
    private int cardIndex;
    private int obstacleIndex;

    /// <summary>The owner's user id; the computer's board keeps 0.</summary>
    public int ID { get; private set; }

    public BoardType BoardType { get; private set; }

    public InGamePlayerInfo? PlayerInfo { get; private set; }

    public InGameBoard GameBoard => inGameBoard;

    public List<DeckData> DeckData { get; private set; } = [];

    public List<InGameInstalled> InstalledObjects { get; } = [];

    /// <summary>The owner has asked for a rematch.</summary>
    public bool IsplayAgainSet { get; private set; }

    // The owner's account upgrades.
    public float OutPowerRate { get; set; }
    public float OutCriticalDamageRate { get; set; }
    public int OutStartStar { get; set; }

    /// <summary>What a critical hit multiplies the damage by.</summary>
    public float CriticalPower { get; set; }

    public float CriticalRate { get; set; }

    private static InGameManager Battle => InGameManager.Instance;

    /// <summary>Gives the board its role and, unless it is a mirror, announces its deck.</summary>
    public void ReadyForStart(BoardType boardType, int uid, string? nickName, int rank, IReadOnlyList<CardData>? deckCards)
    {
        BoardType = boardType;
        cardIndex = 0;
        IsplayAgainSet = false;

        // A mirror's numbers are its owner's, and may have arrived already.
        if (boardType == BoardType.OTHER)
            return;

        ArgumentNullException.ThrowIfNull(deckCards);
        OutPowerRate = DataManager.Instance.GetCardPowerRate();
        OutCriticalDamageRate = DataManager.Instance.GetCriticalDamageRate();
        OutStartStar = DataManager.Instance.GetStartStar();
        if (boardType == BoardType.OWN)
            SetBoardID(uid, [.. deckCards.Select(card => new DeckData(card.id, card.TotalLv))]);

        // The computer's board is filled like a remote player's: by the arrival of its own announcement.
        Raise(
            new SetOtherBoardInfoEvent(
                ID, nickName ?? "", rank, [.. deckCards.Select(card => card.id)], [.. deckCards.Select(card => card.TotalLv)],
                OutPowerRate, OutCriticalDamageRate, OutStartStar),
            boardType == BoardType.OWN ? SendOption.OTHER : SendOption.ALL);
    }

    public void SetBoardID(
        int id,
        int deck1, int deck2, int deck3, int deck4, int deck5,
        int deck1_lv, int deck2_lv, int deck3_lv, int deck4_lv, int deck5_lv) =>
        SetBoardID(id,
            [new(deck1, deck1_lv), new(deck2, deck2_lv), new(deck3, deck3_lv), new(deck4, deck4_lv), new(deck5, deck5_lv)]);

    public void SetPlayerInfo(InGamePlayerInfo info) => PlayerInfo = info;

    /// <summary>Hands the board to another driver, whose ids go on above those that the last one gave out.</summary>
    public void SetBoardType(BoardType type)
    {
        BoardType = type;
        foreach (var installed in InstalledObjects)
            obstacleIndex = Math.Max(obstacleIndex, installed.ID + 1);
    }

    public void SetPlayAgain() => IsplayAgainSet = true;

    public void SetPuzzleStyle(PuzzleType style)
    {
        Action? build = style switch
        {
            PuzzleType.BIG_CROSS => inGameBoard.SetPuzzleCross,
            PuzzleType.LINE => inGameBoard.SetPuzzleLine,
            PuzzleType.RECT => inGameBoard.SetPuzzleRect,
            PuzzleType.SHAPE_X => inGameBoard.SetPuzzleShapeX,
            PuzzleType.SHAPE_U => inGameBoard.SetPuzzleShapeU,
            PuzzleType.SMALL_CROSS => inGameBoard.SetPuzzleSmallCross,
            _ => null,
        };
        build?.Invoke();
    }

    public List<InGameCardSlot> GetMissionSlot() => inGameBoard.GetMissionSlots();

    public List<int> GetDeckDataIdList() => DeckData.ConvertAll(entry => entry.cardId);

    public DeckData GetRandomDeckCard() => Torvale.Utils.RandomPick(DeckData);

    /// <summary>The deck's entry for a kind, which holds its in-battle level.</summary>
    public DeckData? FindDeckCard(CardID kind)
    {
        foreach (var entry in DeckData)
        {
            if (entry.cardId == (int)kind)
                return entry;
        }
        return null;
    }

    public int GetNextCardIndex() => cardIndex++;

    public int GetObstacleIndex() => obstacleIndex++;

    /// <summary>Remembers a black hole after it has closed: a catch it made may still be on its way.</summary>
    public void NoteHole(int id) => openedHoles.Add(id);

    public bool HasOpenedHole(int id) => openedHoles.Contains(id);

    public InGameInstalled? GetInstalledObj(int id)
    {
        foreach (var installed in InstalledObjects)
        {
            if (installed.ID == id)
                return installed;
        }
        return null;
    }

    public void CreateObjectPool()
    {
        foreach (var entry in DeckData)
            CreateObjectPool(entry.cardId);
    }

    /// <summary>Makes the pools of a kind, unless this board has done so already.</summary>
    public void CreateObjectPool(int kind)
    {
        if (pooledKinds.Add(kind))
            CardPools.Create(kind);
    }

    private void SetBoardID(int id, List<DeckData> deck)
    {
        ID = id;
        inGameBoard.SetBoardID(id);
        DeckData = deck;

        // The day's ranking is played on equal terms.
        var isChallenge = GameManager.Instance.IsSingleChallengeMode;
        CriticalPower = isChallenge ? ChallengeCriticalPower : OutCriticalDamageRate;
        Star = isChallenge ? DefaultStartStar : OutStartStar;
        CreateObjectPool();
    }
}
