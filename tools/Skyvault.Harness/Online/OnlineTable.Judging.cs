using System.Globalization;

namespace Skyvault.Harness;

// The referee: what the two screens showed of one battle, side by side.
public sealed partial class OnlineTable
{
    /// <summary>Each player's own stars, draws and upgrades are paid as asked for, not as their events come back.</summary>
    private static readonly HashSet<EventCode> PaidAtRequest = [EventCode.DRAW_CARD, EventCode.UPGRADE_CARD];

    /// <summary>Every fault of a finished battle: the sync report's first field of each board, and all other faults.</summary>
    public List<string> Judge() => Judge(new BattleOrder(0)).Faults;

    /// <summary>The faults, and apart from them the drifts that a mirror is allowed, as lines of a sync report.</summary>
    public (List<string> Faults, List<string> Drifts) Judge(BattleOrder order)
    {
        var (faults, drifts) = (new List<string>(playFaults), new List<string>());
        if (isApart)
            return ([.. faults, .. TakeFaults()], drifts);

        var (host, guest) = (Host.Battle, Guest.Battle);
        var isWhole = gone == null && host.Takeover == null && guest.Takeover == null;

        // A player back after the countdown loses at once, before the events it missed arrive.
        var isCut = order.Scenario == OnlineScenario.NearFiveSeconds;

        // A forger may lie about its own board to the other screen alone: only the victim's board is the referee's. Of the
        // forger's it keeps the enemies in flight, which the forger's screen may have landed on the victim's board already.
        var isForged = order.Scenario == OnlineScenario.Hostile;
        ScreenDigest Judged(ScreenDigest seen) => isForged
            ? seen with { Boards = [.. seen.Boards.Select(board => board.Board == Host.Uid ? board : InFlight(board))] }
            : seen;
        JudgeWaves(host, guest, order.Seed, faults, drifts, Judged);
        if (isWhole && !isCut && host.Waves.Count != guest.Waves.Count)
            faults.Add($"waves: {host.Waves.Count} | {guest.Waves.Count}");
        if (isWhole && host.End != null && guest.End != null)
        {
            var (hostEnd, guestEnd) = isCut
                ? (host.End with { Boards = [] }, guest.End with { Boards = [] })
                : (Judged(host.End), Judged(guest.End));

            // Where one screen ended its battle by itself, the game had cleared its enemies before the end was seen.
            if (hostEnd.Moment != guestEnd.Moment)
                (hostEnd, guestEnd) = (WithoutEnemies(hostEnd), WithoutEnemies(guestEnd));
            Add(SyncReport.Describe(SyncReport.Compare(hostEnd, guestEnd), "the end", order.Seed), faults, drifts);
        }
        if (running.Exists(player => !player.Battle.IsSettled))
            faults.Add($"settled: {host.IsSettled} | {guest.IsSettled}");
        if (!GameManager.Instance.IsPartyMode && host.IsWon == guest.IsWon && gone is not { IsKilled: true })
            faults.Add($"won: {host.IsWon} | {guest.IsWon}");
        if ((host.Takeover ?? guest.Takeover) is { } takeover)
            Add(JudgeTakeover(host.Takeover != null ? Guest : Host, takeover, order.Seed), faults, drifts);
        // A forger's enemies in flight land with the hit points it claims for them, which the victim cannot check but caps.
        if (!isForged)
            JudgeLandings(host, guest, order.Seed, faults);
        if (!GameManager.Instance.IsPartyMode)
        {
            JudgeOwnStars(Host, Guest, faults);
            if (!isForged)
                JudgeOwnStars(Guest, Host, faults);
        }

        // The victim's own battle gainsays a forger's lies, as it should.
        const string Doubted = RoomNetworkHandler.DoubtedPrefix;
        var taken = TakeFaults().Where(fault => !isForged || !fault.Contains(Doubted, StringComparison.Ordinal));
        return ([.. faults, .. taken], drifts);
    }

    private static ScreenDigest WithoutEnemies(ScreenDigest seen) =>
        seen with { Boards = [.. seen.Boards.Select(board => board with { Enemies = [] })] };

    /// <summary>Nothing of the board but its enemies in flight, which a screen still counts to it until they land.</summary>
    private static BoardDigest InFlight(BoardDigest board) => board with
    {
        Stars = 0,
        DrawCount = 0,
        Deck = [],
        Cards = [],
        Enemies = [.. board.Enemies.Where(enemy => enemy.IsTeleporting)],
        Installed = [],
        Awaited = [],
    };

    /// <summary>Whatever differs later may only follow from the first wave that does; so the first drift is enough.</summary>
    private static void JudgeWaves(
        BattleView host, BattleView guest, int seed, List<string> faults, List<string> drifts,
        Func<ScreenDigest, ScreenDigest> judged)
    {
        var (faulted, drifted) = (false, false);
        // By the wave's number: a screen whose battle was set up a frame late has not seen its first wave begin.
        var pairs = host.Waves.Join(guest.Waves, wave => wave.Moment, wave => wave.Moment, (a, b) => (a, b));
        foreach (var (onHost, onGuest) in pairs)
        {
            var (waveFaults, waveDrifts) =
                SyncReport.Describe(SyncReport.Compare(judged(onHost), judged(onGuest)), onHost.Moment, seed);
            if (!faulted && waveFaults.Count > 0)
                faults.AddRange(waveFaults);
            if (!drifted && waveDrifts.Count > 0)
                drifts.AddRange(waveDrifts);
            (faulted, drifted) = (faulted || waveFaults.Count > 0, drifted || waveDrifts.Count > 0);
        }
    }

    /// <summary>
    /// The computer plays on with the mirror's numbers, which from now on count: they must be the gone partner's, once
    /// the events that it never heard of are added.
    /// </summary>
    private (List<string> Faults, List<string> Drifts) JudgeTakeover(IOnlinePlayer owner, Glance takeover, int seed)
    {
        if (!departures.TryGetValue(owner.Uid, out var departure) || departure.Screen.Board(owner.Uid) is not { } last)
            return (["the computer took over a board whose owner the table never saw leave"], []);

        var expected = Expected(last, departure, takeover);
        var taken = takeover.Screen.Board(owner.Uid);
        var differences = SyncReport.Compare(
            new ScreenDigest("the takeover", [expected]),
            new ScreenDigest("the takeover", taken == null ? [] : [taken]),
            isTakeover: true);
        if (backAtTakeover.Contains(owner.Uid))
        {
            differences = [.. differences.Select(difference => difference.Field is "stars" or "drawCount"
                ? difference with { Allowance = SyncReport.BackAtTakeover }
                : difference)];
        }
        return SyncReport.Describe(
            differences,
            $"the takeover of a partner {(gone is { IsKilled: true } ? "killed" : "away")} (owner | computer)", seed);
    }

    /// <summary>
    /// The gone partner's board as it last showed it, with what the events that it never received did on the heir's
    /// screen. Its own draws and upgrades it paid for when it asked; an upgrade still on its way when it left is made.
    /// </summary>
    public static BoardDigest Expected(BoardDigest last, Glance owner, Glance heir)
    {
        var (stars, levels) = (last.Stars, last.Deck.ToDictionary(entry => entry.Kind, entry => entry.Level));
        foreach (var entry in Unheard(owner, heir))
        {
            if (entry.Sender != last.Board || !PaidAtRequest.Contains(entry.Code))
                stars += entry.Changes.Where(change => change.Board == last.Board).Sum(change => change.Stars);
            else if (entry.Code == EventCode.UPGRADE_CARD && Upgrade(entry) is var (board, kind, level) && board == last.Board)
                levels[kind] = Math.Max(levels.GetValueOrDefault(kind), level);
        }
        return last with
        {
            Stars = stars,
            Deck = [.. last.Deck.Select(entry => entry with { Level = levels[entry.Kind] })],
        };
    }

    /// <summary>The heir's events that the owner had not received when it left.</summary>
    private static IEnumerable<LedgerEntry> Unheard(Glance owner, Glance heir)
    {
        var heard = owner.Ledger.CountBy(entry => entry.Key).ToDictionary(pair => pair.Key, pair => pair.Value);
        foreach (var entry in heir.Ledger)
        {
            if (heard.GetValueOrDefault(entry.Key) is > 0 and var count)
                heard[entry.Key] = count - 1;
            else
                yield return entry;
        }
    }

    /// <summary>The board, kind and level of an upgrade, from the items that its ledger key keeps.</summary>
    private static (int Board, CardID Kind, int Level) Upgrade(LedgerEntry entry)
    {
        var items = entry.Key.Split('|')[2].Split(',').Select(item => int.Parse(item, CultureInfo.InvariantCulture)).ToArray();
        return (items[0], (CardID)items[1], items[2]);
    }

    /// <summary>
    /// In a duel nothing that the other player sends may change a player's own stars or draws, but for the kills of the
    /// enemies that the player's germs infected, which pay the player.
    /// </summary>
    private static void JudgeOwnStars(IOnlinePlayer player, IOnlinePlayer other, List<string> faults)
    {
        var ledger = player.Ledger();
        var changed = ledger.Where(entry => entry.Sender == other.Uid && entry.Code != EventCode.REMOVE_ENEMY)
            .SelectMany(entry => entry.Changes.Where(change => change.Board == player.Uid).Select(change => (entry, change)))
            .ToList();
        if (changed.Count > 0)
        {
            var (entry, change) = changed[0];
            faults.Add($"{changed.Count} events of the other player changed board {player.Uid} on its own screen, " +
                $"the first a {entry.Code} by {change.Stars} stars and {change.Draws} draws ({entry.Key})");
        }
    }

    /// <summary>A teleported enemy lands with the hit points of the board that decided for it, on both screens.</summary>
    private static void JudgeLandings(BattleView host, BattleView guest, int seed, List<string> faults)
    {
        foreach (var landings in host.Landings.GroupBy(landing => landing.Number))
        {
            var others = guest.Landings.Where(landing => landing.Number == landings.Key);
            foreach (var (onHost, onGuest) in landings.Zip(others))
            {
                if (onHost.Board == onGuest.Board && (onHost.IsDeciding || onGuest.IsDeciding) && onHost.Hp != onGuest.Hp)
                {
                    faults.Add($"sync: board {onHost.Board}, enemies[#{onHost.Number}].hp after its teleport: " +
                        $"{onHost.Hp} | {onGuest.Hp}, seed {seed}");
                    return;
                }
            }
        }
    }

    private static void Add((List<string> Faults, List<string> Drifts) report, List<string> faults, List<string> drifts)
    {
        faults.AddRange(report.Faults);
        drifts.AddRange(report.Drifts);
    }
}
