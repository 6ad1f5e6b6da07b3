namespace Skyvault.Harness;

/// <summary>
/// One field in which two digests of a board differ. An allowance names the rule by which a mirror may show it
/// otherwise; without one the difference is a fault.
/// </summary>
public sealed record Difference(int Board, string Field, string OnA, string OnB, string? Allowance = null)
{
    public bool IsFault => Allowance == null;
}

/// <summary>Compares what two screens show of the same boards, and words the differences as a sync report.</summary>
public static class SyncReport
{
    /// <summary>
    /// A screen's newest objects may not have reached the other one yet, nor have its newest removals: on the slowest line
    /// an event takes two legs of 150 ms and 200 ms of jitter each, and a frame more to be applied.
    /// </summary>
    public const double InFlight = 2 * (OnlineScenarios.LongestDelay + OnlineScenarios.LongestJitter) / 1000.0 + 0.05;

    public const string MirrorStars = "a mirror's stars are bookkeeping that nothing shows or reads";
    public const string MirrorDraws = "a mirror does not count its owner's draws";
    public const string ReplayedHp =
        "each screen rolls the chances of the hits it replays, and only the board that decides reports the kill";
    public const string ReplayedStatus = "a replayed shot lands by the mirror's own clock";
    public const string MirrorLock = "a lock shot wears off by each screen's own clock";
    public const string MirrorObject =
        "a mirror's object ends at its owner's word, or by its own timer, a line's delay after its owner's";
    public const string MirrorHole =
        "a mirror's black hole catches nothing of its own, and the owner's catches reach it after its copy has closed; " +
        "after pauses the mirror's clock may run ahead of the owner's";
    public const string GoneOwner = "the copy of a gone partner's enemies is all there is";
    public const string BackAtTakeover =
        "the partner was back by its own clock as the countdown on it ran out, and its last moves crossed the takeover";
    public const string Missing = "nothing";

    /// <summary>Every difference, board by board in the order of the first digest and field by field.</summary>
    /// <param name="isTakeover">
    /// <paramref name="a"/> is what the owner last showed of its board, <paramref name="b"/> the same board as the
    /// computer takes it over: from now on a mirror's drift counts, and only its enemies may have moved on.
    /// </param>
    public static List<Difference> Compare(ScreenDigest a, ScreenDigest b, bool isTakeover = false)
    {
        List<Difference> differences = [];
        if (a.Result != b.Result)
            differences.Add(new Difference(0, "result", a.Result, b.Result));

        var ids = a.Boards.Select(board => board.Board).Union(b.Boards.Select(board => board.Board));
        foreach (var id in ids)
        {
            var (onA, onB) = (a.Board(id), b.Board(id));
            if (onA == null || onB == null)
            {
                differences.Add(new Difference(id, "board", onA == null ? Missing : "shown", onB == null ? Missing : "shown"));
                continue;
            }
            differences.AddRange(new BoardComparison(onA, onB, isTakeover).Run());
        }
        if (!isTakeover)
            differences.AddRange(CompareEnemies(a, b));
        return differences;
    }

    /// <summary>The first fault and the first allowed drift of each board, as lines of a sync report.</summary>
    public static (List<string> Faults, List<string> Drifts) Describe(
        IEnumerable<Difference> differences, string moment, int seed)
    {
        var (faults, drifts) = (new List<string>(), new List<string>());
        foreach (var board in differences.GroupBy(difference => difference.Board))
        {
            if (board.FirstOrDefault(difference => difference.IsFault) is { } fault)
                faults.Add(Line(fault, board.Count(difference => difference.IsFault)));
            if (board.FirstOrDefault(difference => !difference.IsFault) is { } drift)
                drifts.Add($"{Line(drift, board.Count(difference => !difference.IsFault))} (allowed: {drift.Allowance})");
        }
        return (faults, drifts);

        string Line(Difference first, int count) =>
            $"sync: {(first.Board == 0 ? "battle" : $"board {first.Board}")}, {first.Field}: {first.OnA} | {first.OnB}, " +
            $"at {moment}, seed {seed}{(count > 1 ? $" (and {count - 1} more fields)" : "")}";
    }

    /// <summary>Enemies by number over both boards, since a teleport moves one from a board to the other.</summary>
    private static IEnumerable<Difference> CompareEnemies(ScreenDigest a, ScreenDigest b)
    {
        var (onA, onB) = (EnemiesOf(a), EnemiesOf(b));
        foreach (var number in onA.Keys.Union(onB.Keys).Order())
        {
            var (here, there) = (onA.GetValueOrDefault(number), onB.GetValueOrDefault(number));
            if (here.Enemy is { IsTeleporting: true } || there.Enemy is { IsTeleporting: true })
                continue;

            var board = (here.Board ?? there.Board)!;
            var field = $"enemies[#{number}]";
            if (here.Enemy == null || there.Enemy == null)
            {
                yield return new Difference(board.Board, field, Show(here), Show(there));
                continue;
            }
            if (here.Board!.Board != there.Board!.Board)
            {
                yield return new Difference(board.Board, $"{field}.board", $"{here.Board.Board}", $"{there.Board.Board}");
                continue;
            }
            if ((here.Enemy.Kind, here.Enemy.MaxHp) != (there.Enemy.Kind, there.Enemy.MaxHp))
                yield return new Difference(board.Board, field, Show(here), Show(there));
            if (here.Enemy.Hp != there.Enemy.Hp)
                yield return new Difference(board.Board, $"{field}.hp", $"{here.Enemy.Hp}", $"{there.Enemy.Hp}", ReplayedHp);
            if (here.Enemy.Statuses != there.Enemy.Statuses)
            {
                yield return new Difference(
                    board.Board, $"{field}.statuses", Named(here.Enemy.Statuses), Named(there.Enemy.Statuses), ReplayedStatus);
            }
        }

        static string Show((BoardDigest? Board, EnemyDigest? Enemy) seen) =>
            seen.Enemy is { } enemy ? $"{enemy.Kind} of {enemy.MaxHp} hit points" : Missing;
    }

    private static Dictionary<int, (BoardDigest? Board, EnemyDigest? Enemy)> EnemiesOf(ScreenDigest screen)
    {
        Dictionary<int, (BoardDigest?, EnemyDigest?)> enemies = [];
        foreach (var board in screen.Boards)
        {
            foreach (var enemy in board.Enemies)
                enemies[enemy.Number] = (board, enemy);
        }
        return enemies;
    }

    private static string Named(string statuses) => statuses.Length == 0 ? "none" : statuses;

    /// <summary>Field by field, the owner's values before the mirror's.</summary>
    private sealed class BoardComparison(BoardDigest a, BoardDigest b, bool isTakeover)
    {
        private readonly List<Difference> differences = [];

        /// <summary>The screen that shows the board as a mirror, when one does.</summary>
        private bool HasMirror => !isTakeover && !(a.IsDeciding && b.IsDeciding);

        public List<Difference> Run()
        {
            Note("stars", a.Stars, b.Stars, HasMirror ? MirrorStars : null);
            Note("drawCount", a.DrawCount, b.DrawCount, HasMirror ? MirrorDraws : null);
            foreach (var kind in a.Deck.Select(entry => entry.Kind).Union(b.Deck.Select(entry => entry.Kind)))
            {
                Note($"deck[{kind}].level", LevelOf(a), LevelOf(b));

                int? LevelOf(BoardDigest board) => board.Deck.FirstOrDefault(entry => entry.Kind == kind)?.Level;
            }
            CompareCards();
            if (isTakeover)
                CompareGoneEnemies();
            else
                CompareInstalled();
            return differences;
        }

        private void CompareCards()
        {
            var slots = a.Cards.Select(card => card.Slot).Union(b.Cards.Select(card => card.Slot)).Order(StringComparer.Ordinal);

            // The owner's last moves were still on their way when it left, and have been made on the other screen since.
            foreach (var slot in isTakeover ? slots.Except(a.Awaited) : slots)
            {
                var (here, there) = (OnSlot(a), OnSlot(b));
                var field = $"cards[{slot}]";
                if (here == null || there == null)
                {
                    Note(field, Show(here), Show(there));
                    continue;
                }
                Note($"{field}.kind", here.Kind, there.Kind);
                Note($"{field}.id", here.Id, there.Id);
                Note($"{field}.step", here.Step, there.Step);
                Note($"{field}.level", here.Level, there.Level);
                // At a takeover too: the owner's last view is older than the computer's.
                Note($"{field}.lock", here.IsLocked, there.IsLocked, HasMirror || isTakeover ? MirrorLock : null);

                CardDigest? OnSlot(BoardDigest board) => board.Cards.FirstOrDefault(card => card.Slot == slot);
            }

            static string Show(CardDigest? card) => card == null ? Missing : $"{card.Kind} {card.Id} at step {card.Step}";
        }

        /// <summary>An object that only one screen has is in flight while young; the owner's must reach the mirror.</summary>
        private void CompareInstalled()
        {
            foreach (var key in a.Installed.Select(KeyOf).Union(b.Installed.Select(KeyOf)).Order(StringComparer.Ordinal))
            {
                var (here, there) = (Keyed(a), Keyed(b));
                var field = $"installed[{key}]";
                if (here != null && there != null)
                {
                    Note(field, $"{here.Kind} of card {here.CardId}", $"{there.Kind} of card {there.CardId}");
                    continue;
                }

                var (only, isOnDecidingScreen) = here != null ? (here, a.IsDeciding) : (there!, b.IsDeciding);
                var lacking = here != null ? b : a;
                if (only.Age < InFlight || (lacking.JustEnded?.Contains(only.Id) ?? false))
                    continue;
                var shown = $"{only.Kind} of card {only.CardId}, {only.Age:0.0} s old";
                var allowance = !isOnDecidingScreen || (a.IsDeciding && b.IsDeciding) ? MirrorObject
                    : only.Kind == nameof(InGameInstalledBlackHole) ? MirrorHole
                    : null;
                differences.Add(
                    new Difference(a.Board, field, here != null ? shown : Missing, there != null ? shown : Missing, allowance));

                InstalledDigest? Keyed(BoardDigest board) => board.Installed.FirstOrDefault(item => KeyOf(item) == key);
            }

            // A mirror makes its light swords itself, under ids of its own; a card has one sword at most.
            static string KeyOf(InstalledDigest item) =>
                item.Kind == nameof(InGameInstalledLightSword) ? $"sword of card {item.CardId}" : $"#{item.Id}";
        }

        /// <summary>The enemies walked on while the partner's absence was counted; what they were is worth a line.</summary>
        private void CompareGoneEnemies()
        {
            foreach (var enemy in a.Enemies)
            {
                if (b.Enemies.FirstOrDefault(other => other.Number == enemy.Number) is { } taken && taken.Hp != enemy.Hp)
                    Note($"enemies[#{enemy.Number}].hp", enemy.Hp, taken.Hp, GoneOwner);
            }
        }

        private void Note<T>(string field, T onA, T onB, string? allowance = null)
        {
            if (!EqualityComparer<T>.Default.Equals(onA, onB))
            {
                differences.Add(
                    new Difference(a.Board, field, onA?.ToString() ?? Missing, onB?.ToString() ?? Missing, allowance));
            }
        }
    }
}
