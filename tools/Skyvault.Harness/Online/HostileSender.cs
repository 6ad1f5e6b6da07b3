using Skyvault.Rooms;

namespace Skyvault.Harness;

/// <summary>
/// A modified client in a room: it raises every event code, naming boards that are not its own and items that are out of
/// range, of another type, missing or in excess. It never pauses or gives up for itself, which would be its right.
/// </summary>
/// <param name="ownId">The sender's user id, and so its board's.</param>
/// <param name="victimId">The user id, and so the board, of the player it plays against.</param>
/// <param name="kinds">Card kinds that are in play, so that some forgeries look like the real thing.</param>
public sealed class HostileSender(int seed, int ownId, int victimId, IReadOnlyList<int> kinds)
{
    /// <summary>Past the last code, so that codes the game does not know come too.</summary>
    private static readonly int LastCode = (int)Enum.GetValues<EventCode>().Max() + 3;
    private const int SlotCount = 15;
    /// <summary>Long, but short enough for the service to pass it on: a longer request costs the sender its connection.</summary>
    private static readonly string LongText = new('x', 500);

    /// <summary>One forgery in so many, on the dice, starts the next trick of <see cref="Forgers"/>.</summary>
    private const int TrickEvery = 5;

    private readonly Random dice = new(seed);
    private readonly Queue<Forgery> trick = [];
    private readonly List<int> heardNumbers = [];
    private int nextForger;
    private readonly HashSet<int> heard = [];

    /// <summary>The letter of each read of the game's events, which tells how to forge its item: b board, s slot, k card kind,
    /// t step, v level, i number, f float, o bool, x text, e enum.</summary>
    private static readonly Dictionary<string, char> Letters = new()
    {
        [nameof(EventReader.Board)] = 'b',
        [nameof(EventReader.AnyBoard)] = 'b',
        [nameof(EventReader.Slot)] = 's',
        [nameof(EventReader.AnySlot)] = 's',
        [nameof(EventReader.CardKind)] = 'k',
        [nameof(EventReader.DealtKind)] = 'k',
        [nameof(EventReader.Step)] = 't',
        [nameof(EventReader.StepOrNone)] = 't',
        [nameof(EventReader.Level)] = 'v',
        [nameof(EventReader.InBattleLevel)] = 'v',
        [nameof(EventReader.Int)] = 'i',
        [nameof(EventReader.Stars)] = 'i',
        [nameof(EventReader.HitPoints)] = 'i',
        [nameof(EventReader.EnemyKind)] = 'i',
        [nameof(EventReader.Float)] = 'f',
        [nameof(EventReader.Seconds)] = 'f',
        [nameof(EventReader.Coordinate)] = 'f',
        [nameof(EventReader.Bool)] = 'o',
        [nameof(EventReader.Text)] = 'x',
        [nameof(EventReader.Theme)] = 'e',
        [nameof(EventReader.MapTheme)] = 'e',
        [nameof(EventReader.Shot)] = 'e',
        [nameof(EventReader.Member)] = 'e',
    };

    /// <summary>
    /// Codes by which a player speaks only for itself: a pause, giving up, a rematch. For its own board each would be the
    /// sender's right, so their boards are forged as a capital B, never the sender's own.
    /// </summary>
    private static readonly HashSet<EventCode> OwnRights =
        [EventCode.APPLICATION_PAUSE, EventCode.END_STAGE, EventCode.PLAY_AGAIN];

    /// <summary>The items of every code, one letter an item, in the order in which the game reads them.</summary>
    private static readonly Dictionary<EventCode, string> Shapes =
        EventRecords.ByCode.ToDictionary(pair => pair.Key, pair => Shape(pair.Key, EventReader.ReadsOf(pair.Value.Read)));

    public int Sent { get; private set; }

    /// <summary>Forgers of tricks that take turns with the dice, each trick sent whole.</summary>
    public List<IForger> Forgers { get; } = [];

    /// <summary>The forgeries of the last <see cref="SendThrough"/>, as text.</summary>
    public List<string> Recent { get; } = [];

    /// <summary>Every forgery sent, as text.</summary>
    public List<string> History { get; } = [];

    /// <summary>One forged event: its code, its items and who is to receive it.</summary>
    public (byte Code, object?[] Items, Receivers To) Forge()
    {
        if (trick.Count == 0 && Forgers.Count > 0 && dice.Next(TrickEvery) == 0)
        {
            foreach (var planned in Forgers[nextForger++ % Forgers.Count].Next())
                trick.Enqueue(planned);
        }
        if (trick.TryDequeue(out var next))
            return (next.Code, next.Items, next.To);

        var code = dice.Next(LastCode + 1);
        var shape = Shapes.GetValueOrDefault((EventCode)code, "iob");
        List<object?> items = [.. shape.Select(Item)];
        switch (dice.Next(10))
        {
            case 0 when items.Count > 0:
                items.RemoveAt(items.Count - 1);
                break;
            case 1:
                items.Add(Item("ifxo"[dice.Next(4)]));
                break;
            case 2 when items.Count > 0:
                items[dice.Next(items.Count)] = Stranger();
                break;
        }
        return ((byte)code, [.. items], dice.Next(3) == 0 ? Receivers.Others : Receivers.All);
    }

    /// <summary>
    /// Notes the enemies and cards that the room speaks of, as a modified client would, to name them in its forgeries.
    /// </summary>
    public void Hear(RoomEvent raised)
    {
        var number = (EventCode)raised.Code switch
        {
            EventCode.SPAWN_ENEMY => raised.Items.ElementAtOrDefault(2),
            EventCode.BOSS_SKILL_SPAWN => raised.Items.ElementAtOrDefault(3),
            EventCode.DRAW_CARD => raised.Items.ElementAtOrDefault(2),
            _ => null,
        };
        if (number is int spoken)
            Notice(spoken);
    }

    /// <summary>Notes the number of a card or an enemy that the sender's own screen shows, to name it in its forgeries.</summary>
    public void Notice(int number)
    {
        if (heard.Add(number))
            heardNumbers.Add(number);
    }

    /// <summary>Raises forgeries through a client that is in the victim's room.</summary>
    public void SendThrough(RoomClient client, int count)
    {
        Recent.Clear();
        for (var i = 0; i < count; i++)
        {
            var (code, items, to) = Forge();
            if (!client.RaiseEvent(code, items, to))
                continue;
            Sent++;
            Recent.Add($"{(EventCode)code} [{string.Join(", ", items.Select(Show))}]");
            History.Add(Recent[^1]);
        }
    }

    /// <exception cref="InvalidOperationException">A read that no letter forges, so that no item goes unforged unnoticed.
    /// </exception>
    private static string Shape(EventCode code, IEnumerable<string> reads) => string.Concat(reads.Select(read =>
        Letters.TryGetValue(read, out var letter)
            ? letter == 'b' && OwnRights.Contains(code) ? 'B' : letter
            : throw new InvalidOperationException($"The hostile sender has no forgery for the read {read} of {code}.")));

    private static string Show(object? item) => item switch
    {
        null => "null",
        string text => $"\"{text[..Math.Min(text.Length, 12)]}\"",
        object?[] items => $"[{string.Join(", ", items.Select(Show))}]",
        IFormattable number => number.ToString(null, System.Globalization.CultureInfo.InvariantCulture),
        _ => $"{item}",
    };

    private object? Item(char kind) => kind switch
    {
        'b' => Board(mayBeOwn: true),
        'B' => Board(mayBeOwn: false),
        's' => Pick(0.7) ? $"Slot{dice.Next(1, SlotCount + 1)}" : Pick("Slot0", "Slot16", "", "Slot", null, LongText),
        'k' => Pick(0.6) && kinds.Count > 0 ? kinds[dice.Next(kinds.Count)] : Pick(0, -1, 10999, 20001, dice.Next()),
        't' => Pick(0.8) ? dice.Next(0, 8) : Pick(-1, 100, int.MinValue),
        'v' => Pick(0.8) ? dice.Next(0, 20) : Pick(-1, 1000, int.MaxValue),
        'i' => Number(),
        'f' => Pick(0.5) ? (float)(dice.NextDouble() * 10 - 5) : Pick(float.NaN, float.PositiveInfinity,
            float.NegativeInfinity, 1e30f, -1e30f, float.Epsilon, 0f),
        'o' => dice.Next(2) == 0,
        'x' => Pick(0.7) ? "Mallory" : Pick("", LongText, "<color=red>", "\0"),
        _ => Pick(0.7) ? dice.Next(-1, 16) : Pick(int.MinValue, int.MaxValue, 999),
    };

    /// <summary>Mostly the victim's; some of its own, where that is not a pause or an end; the computer's, none or any.</summary>
    private int Board(bool mayBeOwn)
    {
        var board = dice.NextDouble() switch
        {
            < 0.5 => victimId,
            < 0.7 => ownId,
            < 0.8 => -1,
            < 0.9 => 0,
            _ => dice.Next(),
        };
        return mayBeOwn || board != ownId ? board : victimId;
    }

    private object Number() => dice.Next(5) switch
    {
        0 when heardNumbers.Count > 0 => heardNumbers[dice.Next(heardNumbers.Count)],
        0 or 4 => dice.Next(0, 20),
        1 => dice.Next(1, 200),
        2 => dice.Next(-1, 1000),
        _ => Pick(int.MinValue, int.MaxValue, -1, 0, 1_000_000_000),
    };

    private object? Stranger() => Pick<object?>(null, "", 1.5f, 7L, new byte[3], new object?[] { 1, "a" }, true, -3);

    private bool Pick(double chance) => dice.NextDouble() < chance;

    private T Pick<T>(params T[] choices) => choices[dice.Next(choices.Length)];
}
