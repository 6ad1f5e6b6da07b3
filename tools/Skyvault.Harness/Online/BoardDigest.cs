namespace Skyvault.Harness;

/// <summary>A card as a screen shows it. <paramref name="IsLocked"/> is a lock shot's hold, which both screens play.</summary>
public sealed record CardDigest(string Slot, CardID Kind, int Id, int Step, int Level, bool IsLocked);

/// <summary>A deck card's in-battle level.</summary>
public sealed record DeckDigest(CardID Kind, int Level);

/// <summary>An enemy as a screen shows it; the statuses are those it wears, by name and in a fixed order.</summary>
public sealed record EnemyDigest(int Number, EnemyID Kind, int Hp, int MaxHp, string Statuses, bool IsTeleporting);

/// <summary>An object on the field, with the seconds for which this screen has had it.</summary>
public sealed record InstalledDigest(int Id, string Kind, int CardId, double Age);

/// <summary>
/// One board, as one screen shows it. <see cref="Type"/> says whether that screen decides for it. <see cref="Awaited"/>
/// are the slots whose change this screen has asked for and not yet seen: a card on its way, or a merge or switch.
/// <see cref="JustEnded"/> are the objects that this screen has had end within the time an event takes to cross.
/// </summary>
public sealed record BoardDigest(
    int Board,
    BoardType Type,
    int Stars,
    int DrawCount,
    IReadOnlyList<DeckDigest> Deck,
    IReadOnlyList<CardDigest> Cards,
    IReadOnlyList<EnemyDigest> Enemies,
    IReadOnlyList<InstalledDigest> Installed,
    IReadOnlyList<string> Awaited,
    IReadOnlyList<int>? JustEnded = null)
{
    /// <summary>The screen that plays this board, for the player or for the computer, and whose values count.</summary>
    public bool IsDeciding => Type != BoardType.OTHER;

    /// <param name="ages">When this screen first saw each installed object, by board and id.</param>
    /// <param name="ended">When this screen last saw each object that has ended, by board and id.</param>
    public static BoardDigest Of(
        BoardManager board,
        IReadOnlyDictionary<(int Board, int Id), double> ages,
        IReadOnlyDictionary<(int Board, int Id), double>? ended = null) => new(
        board.ID,
        board.BoardType,
        board.Star,
        board.DrawCount,
        [.. board.DeckData.Select(entry => new DeckDigest((CardID)entry.cardId, entry.inGameLv))],
        [
            .. board.Cards.Where(card => card.Slot != null)
                .Select(card => new CardDigest(
                    card.Slot!.Name, card.Kind, card.CardID, card.Step, card.Level, IsLocked: card.LockCount > 0))
                .OrderBy(card => card.Slot, StringComparer.Ordinal),
        ],
        [
            .. board.Enemies.Select(enemy => new EnemyDigest(
                    enemy.Data.number, (EnemyID)enemy.Data.id, enemy.HP, enemy.Data.maxHp, StatusesOf(enemy),
                    enemy.IsTeleporting))
                .OrderBy(enemy => enemy.Number),
        ],
        [
            // A hole that has begun to close catches nothing more; the owner's word ends a copy that has not begun outright.
            .. board.InstalledObjects.Where(installed => installed is not InGameInstalledBlackHole { IsClosing: true })
                .Select(installed => new InstalledDigest(
                    installed.ID, installed.GetType().Name, installed.CardID,
                    Time.Now - ages.GetValueOrDefault((board.ID, installed.ID), Time.Now)))
                .OrderBy(installed => installed.Id),
        ],
        [
            .. board.GameBoard.Slots
                .Where(slot => slot.Card == null ? slot.IsLock : slot.Card.IsCardLocked && slot.Card.LockCount == 0)
                .Select(slot => slot.Name),
        ],
        [
            // Ended a while ago by this screen's clock, or since the last frame: seen then, and no longer here.
            .. (ended ?? new Dictionary<(int, int), double>())
                .Where(entry => entry.Key.Board == board.ID && Time.Now - entry.Value < SyncReport.InFlight)
                .Select(entry => entry.Key.Id),
            .. ages.Keys.Where(key => key.Board == board.ID && board.GetInstalledObj(key.Id) == null).Select(key => key.Id),
        ]);

    private static string StatusesOf(Enemy enemy) => string.Join(' ', new (string Name, bool Worn)[]
    {
        ("poison", enemy.PoisonAttached != null),
        ("broken-shield", enemy.BrokenShieldAttached != null),
        ("lock", enemy.LockAttached != null),
        ("infection", enemy.InfectionAttached != null),
        ("vampire", enemy.VampireAttached != null),
        ("nets", enemy.NetsAttached != null),
        ("tarantula", enemy.TarantulaAttached != null),
        ("germ", enemy.GermAttached != null),
    }.Where(status => status.Worn).Select(status => status.Name));
}

/// <summary>Both boards as one screen showed them at one moment of the battle.</summary>
/// <param name="Moment">"wave 3", "the end", "the takeover" and the like.</param>
/// <param name="Result">At the end: the board that lost a duel, or a party's crowns; empty before.</param>
public sealed record ScreenDigest(string Moment, IReadOnlyList<BoardDigest> Boards, string Result = "")
{
    public BoardDigest? Board(int id) => Boards.FirstOrDefault(board => board.Board == id);
}
