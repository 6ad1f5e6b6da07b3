using System.Runtime.CompilerServices;

namespace Skyvault.Game;

/// <summary>An event whose items are not what its code promises.</summary>
public sealed class BadEventException(string message) : Exception(message);

/// <summary>Reads an event's items in order, checking each. Items beyond the last one asked for are ignored.</summary>
/// <remarks>Arguments are evaluated left to right and before the call, so a handler never sees half an event.</remarks>
/// <exception cref="BadEventException">From any read.</exception>
public ref struct EventReader(ReadOnlySpan<object?> items)
{
    private const int MostStars = 1_000_000;
    private const float LongestDelay = 60;
    private const float FarthestPoint = 100;

    private static readonly Dictionary<SpecialProjectileID, CardID> Shooters = new()
    {
        [SpecialProjectileID.LOCK] = CardID.Lock,
        [SpecialProjectileID.SNIPER] = CardID.Life,
        [SpecialProjectileID.RAISER] = CardID.Raiser,
    };

    private readonly ReadOnlySpan<object?> items = items;
    private readonly List<string>? reads;
    private int count;

    private EventReader(List<string> reads) : this(ReadOnlySpan<object?>.Empty) => this.reads = reads;

    /// <summary>
    /// The reads that a record makes of its items, by name and in order: the shape of its event, for tools that forge
    /// events. Nothing is checked and each item reads as its type's default, which walks a record through all of its items,
    /// since no record reads an item on condition.
    /// </summary>
    public static IReadOnlyList<string> ReadsOf(EventRead read)
    {
        var reader = new EventReader(reads: []);
        read(ref reader);
        return reader.reads!;
    }

    public int Int() => Next<int>();

    public bool Bool() => Next<bool>();

    public string Text() => Next<string>();

    public float Float() => Next<float>(float.IsFinite, "a finite number");

    public int Step() => Next<int>(static step => step is >= 1 and <= InGameCard.MaxStep, "a step");

    /// <summary>A step, or 0 for a card that leaves no successor.</summary>
    public int StepOrNone() => Next<int>(static step => step is >= 0 and <= InGameCard.MaxStep, "a step or 0");

    public int CardKind() => Next<int>(static id => SpecDataManager.Instance.GetCardMeta(id) != null, "a card kind");

    /// <summary>A card kind that one of the decks has brought into this battle.</summary>
    public int DealtKind() =>
        Next<int>(static id => ObjectPoolManager.Instance.HasPool((CardPoolObjectType)id), "a card in play");

    public int EnemyKind() => Next<int>(
        static id => SpecDataManager.Instance.GetEnemyMeta(id) != null
            && ObjectPoolManager.Instance.HasPool((EnemyPoolObjectType)id),
        "an enemy of the theme");

    public string Slot() =>
        Next<string>(static name => InGameManager.Instance.OwnBoardManager.GameBoard.GetSlot(name) != null, "a slot");

    /// <summary>A slot's name, which need not be one of the board's: what is aimed at none of them meets nothing.</summary>
    public string AnySlot() => Next<string>();

    public ThemeType Theme() => (ThemeType)Next<int>(static id => BattleTheme.Find((ThemeType)id) != null, "a theme");

    /// <summary>A theme that two players can meet on: the challenge's has no waves for a duel or a party.</summary>
    public ThemeType MapTheme() =>
        (ThemeType)Next<int>(static id => BattleTheme.Find((ThemeType)id) is { IsChallenge: false }, "a map theme");

    /// <summary>One of the two boards of this battle.</summary>
    public int Board() => Next<int>(static id => IsBoardOfBattle(InGameManager.Instance, id), "a board of this battle");

    /// <summary>
    /// A board, by its player's user id, that need not be of this battle: it may come before the battle's boards are set or
    /// after its player has gone, and the event's right to be sent is judged by it.
    /// </summary>
    public int AnyBoard() => Next<int>();

    /// <summary>A player's level of a card.</summary>
    public int Level() => Next<int>(static level => level >= 0 && level <= MostCardLevel, "a card level");

    /// <summary>A deck card's level within the battle, which starts at 1 and is bought up to the last price.</summary>
    public int InBattleLevel() =>
        Next<int>(static level => level >= 1 && level <= BoardManager.UpgradePriceList.Count + 1, "an in-battle level");

    /// <summary>A price, a reward or an income: never below nothing, nor beyond any battle's sums.</summary>
    public int Stars() => Next<int>(static stars => stars is >= 0 and <= MostStars, "a number of stars");

    public int HitPoints() => Next<int>(static hp => hp > 0, "hit points");

    public float Seconds() => Next<float>(static seconds => seconds is >= 0 and <= LongestDelay, "a delay");

    /// <summary>A point of the field, which lies within a few units of its middle.</summary>
    public float Coordinate() => Next<float>(static value => MathF.Abs(value) <= FarthestPoint, "a point of the field");

    /// <summary>A special projectile that a card in play shoots: its hit takes effects that only that card brings.</summary>
    public SpecialProjectileID Shot() => (SpecialProjectileID)Next<int>(
        static shot => Shooters.TryGetValue((SpecialProjectileID)shot, out var kind)
            && ObjectPoolManager.Instance.HasPool((CardPoolObjectType)kind),
        "a shot of a card in play");

    public T Member<T>() where T : struct, Enum =>
        Unsafe.BitCast<int, T>(Next<int>(static value => Enum.IsDefined(Unsafe.BitCast<int, T>(value)), typeof(T).Name));

    private static int MostCardLevel => SpecDataManager.Instance.Cards.Max(static card => card.max_level);

    private static bool IsBoardOfBattle(InGameManager? battle, int id) =>
        battle != null && (id == battle.OwnBoardManager.ID || id == battle.OtherBoardManager.ID);

    private T Next<T>(Func<T, bool>? isValid = null, string? meaning = null, [CallerMemberName] string read = "")
    {
        if (reads != null)
        {
            reads.Add(read);
            return default!;
        }
        if (count == items.Length)
            throw new BadEventException($"it has only {count} items");
        if (items[count++] is T item && (isValid == null || isValid(item)))
            return item;
        throw new BadEventException($"item {count - 1} is not {meaning ?? typeof(T).Name}");
    }
}
