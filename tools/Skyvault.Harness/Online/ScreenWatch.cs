using System.Globalization;
using Skyvault.Rooms;

namespace Skyvault.Harness;

/// <summary>What a board's stars and paid draws did on one screen when an event arrived.</summary>
public sealed record StarChange(int Board, int Stars, int Draws);

/// <summary>
/// An event that may change stars or draws, or did, as one screen received it. The key is the same on both screens, so that the
/// events that only one of them got can be found.
/// </summary>
public sealed record LedgerEntry(string Key, int Sender, EventCode Code, IReadOnlyList<StarChange> Changes);

/// <summary>An enemy set down after a teleport, with the hit points that it arrived with on this screen.</summary>
public sealed record Landing(int Number, int Board, bool IsDeciding, int Hp);

/// <summary>Both boards now, and the events so far that moved stars or draws.</summary>
public sealed record Glance(ScreenDigest Screen, IReadOnlyList<LedgerEntry> Ledger);

/// <summary>
/// Follows one screen of a battle for the referee: its digests as each wave starts, at the end and when the computer takes
/// over the partner's board, and where its stars came from.
/// </summary>
public sealed class ScreenWatch(InGameManager battle)
{
    private static readonly HashSet<EventCode> StarCodes =
        [EventCode.DRAW_CARD, EventCode.UPGRADE_CARD, EventCode.REMOVE_ENEMY, EventCode.ADD_STAR, EventCode.ADD_STAR_PRODUCTION];

    private readonly Dictionary<(int Board, int Id), double> installedSince = [];
    private readonly Dictionary<(int Board, int Id), double> endedAt = [];
    /// <summary>The enemies in flight, by number, with the hit points they had in the latest frame of it.</summary>
    private readonly Dictionary<int, int> teleporting = [];
    private readonly Dictionary<int, (int Stars, int Draws)> lastSeen = [];
    private bool wasMirrored;
    private ScreenDigest? beforeEnd;

    /// <summary>The end of a battle that ended here by itself, whose enemies were gone before anything could see them.</summary>
    public const string ClearedEnd = "the end, the field cleared";

    public List<ScreenDigest> Waves { get; } = [];
    public List<LedgerEntry> Ledger { get; } = [];
    public List<Landing> Landings { get; } = [];
    public ScreenDigest? End { get; private set; }
    public Glance? Takeover { get; private set; }

    private IEnumerable<BoardManager> Boards => [battle.OwnBoardManager, battle.OtherBoardManager];

    public ScreenDigest Digest(string moment) =>
        new(moment, [.. Boards.Select(board => BoardDigest.Of(board, installedSince, endedAt))]);

    /// <summary>Called before the game applies the event: one that ends the battle clears the field.</summary>
    public void Receiving(RoomEvent raised)
    {
        NoteTakeover();
        beforeEnd = (EventCode)raised.Code == EventCode.END_STAGE && battle.GameState != InGameState.FINISH
            ? Digest("the end")
            : null;
    }

    /// <summary>Called after the game has applied the event.</summary>
    public void Received(RoomEvent raised)
    {
        var code = (EventCode)raised.Code;
        if (code == EventCode.START_WAVE && battle.Seq > Waves.Count)
            Waves.Add(Digest($"wave {battle.Seq}"));

        // The end is the moment the battle ends: both screens have applied the same events by then. What arrives later,
        // in the same frame or after it, changes a field that counts for nothing.
        if (battle.GameState == InGameState.FINISH)
            End ??= beforeEnd ?? Digest(ClearedEnd);
        var changes = ChangesSinceLastSeen();
        if (StarCodes.Contains(code) || changes.Count > 0)
            Ledger.Add(new LedgerEntry(KeyOf(raised), raised.Sender.UserId, code, changes));
    }

    /// <summary>Called after each frame of the battle, whatever its state: the computer may move even while it stands.</summary>
    public void Stepped()
    {
        // Before this frame's own moves are counted in: the computer may have made its first in it.
        if (battle.IsPlaying)
            NoteTakeover();
        ChangesSinceLastSeen();
        if (battle.GameState == InGameState.FINISH)
        {
            End ??= Digest(ClearedEnd);
            return;
        }
        if (!battle.IsPlaying)
            return;

        NoteInstalled();
        NoteLandings();
    }

    /// <summary>
    /// Called after each frame, before each event, and as soon as the partner has left the room: the computer may make its
    /// first move in the very frame in which it gets the board, before or after the events of that frame.
    /// </summary>
    public void NoteTakeover()
    {
        var taken = battle.OtherBoardManager;
        wasMirrored |= taken.BoardType == BoardType.OTHER;
        if (!wasMirrored || Takeover != null || taken.BoardType != BoardType.AI)
            return;

        // A mirror's stars and draws change only by events, which are counted as they come: what has changed since the last
        // one is the computer's first move. What it was given is the board before that.
        var screen = Digest("the takeover");
        if (lastSeen.TryGetValue(taken.ID, out var given))
        {
            screen = screen with
            {
                Boards = [.. screen.Boards.Select(board =>
                    board.Board == taken.ID ? board with { Stars = given.Stars, DrawCount = given.Draws } : board)],
            };
        }
        Takeover = new Glance(screen, [.. Ledger]);
    }

    private static string KeyOf(RoomEvent raised)
    {
        var items = raised.Items.Select(item => Convert.ToString(item, CultureInfo.InvariantCulture));
        return $"{raised.Code}|{raised.Sender.UserId}|{string.Join(',', items)}";
    }

    private List<StarChange> ChangesSinceLastSeen()
    {
        List<StarChange> changes = [];
        foreach (var board in Boards)
        {
            var now = (board.Star, board.DrawCount);
            if (lastSeen.TryGetValue(board.ID, out var before) && before != now)
                changes.Add(new StarChange(board.ID, now.Star - before.Stars, now.DrawCount - before.Draws));
            lastSeen[board.ID] = now;
        }
        return changes;
    }

    private void NoteInstalled()
    {
        var present = Boards
            .SelectMany(board => board.InstalledObjects.Select(installed => (board.ID, installed.ID)))
            .ToHashSet();
        foreach (var key in installedSince.Keys.Where(key => !present.Contains(key)).ToList())
        {
            installedSince.Remove(key);
            endedAt[key] = Time.Now;
        }
        foreach (var key in present)
            installedSince.TryAdd(key, Time.Now);
    }

    private void NoteLandings()
    {
        // One that left the field in flight, as a party's teleport does, has not landed; its number comes round again.
        var present = Boards.SelectMany(board => board.Enemies, (_, enemy) => enemy.Data.number).ToHashSet();
        foreach (var number in teleporting.Keys.Where(number => !present.Contains(number)).ToList())
            teleporting.Remove(number);

        foreach (var board in Boards)
        {
            foreach (var enemy in board.Enemies)
            {
                // Nothing can hit an enemy in flight, but on landing the board's field objects may hit it in the same
                // frame, each screen by its own clock: it has landed with the hit points it had in flight.
                var number = enemy.Data.number;
                if (enemy.IsTeleporting)
                    teleporting[number] = enemy.HP;
                else if (teleporting.Remove(number, out var hp) && enemy.IsAlive)
                    Landings.Add(new Landing(number, board.ID, board.BoardType != BoardType.OTHER, hp));
            }
        }
    }
}
