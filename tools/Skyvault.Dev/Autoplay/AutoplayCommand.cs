/*
 * Runs in one of three ways: as the monkey, as a worker that answers a BattleFarm, or as the
 * parent that turns the command line into orders and hands them to a farm. The parent prints the
 * battles, a summary and, for online play, the faults by kind. Faults decide the result, while
 * drifts are only shown.
 */
namespace Skyvault.Dev;

/// <summary>Plays whole battles without a window, and reports how they went and whatever went wrong in them.</summary>
internal sealed class AutoplayCommand : Command
{
    /// <summary>Of more battles than this, only those with a fault are listed.</summary>
    private const int MostListed = 20;

    /// <summary>
    /// A battle takes the entry at its seed modulo the length, so repeats act as weights. With
    /// "all", seeds 1 to 5 give PARTY, PVP, CH_SINGLE, PVP, PVP.
    /// </summary>
    private static readonly Dictionary<string, GameModeType[]> Modes = new()
    {
        ["pvp"] = [GameModeType.PVP],
        ["party"] = [GameModeType.PARTY],
        ["challenge"] = [GameModeType.CH_SINGLE],
        ["all"] = [GameModeType.PVP, GameModeType.PARTY, GameModeType.PVP, GameModeType.CH_SINGLE, GameModeType.PVP],
    };

    /// <summary>
    /// Seeds 1 to 3 give PVP, PARTY, PVP, so two battles in three are duels.
    /// </summary>
    private static readonly GameModeType[] OnlineModes = [GameModeType.PVP, GameModeType.PVP, GameModeType.PARTY];

    public override string Usage =>
        "autoplay [--seed N] [--battles N] [--mode pvp|party|challenge|all] [--theme NAME] [--weekday NAME] " +
        "[--deck KIND,...|starter] [--other-deck KIND,...|starter] [--level N] [--other-level N] " +
        "[--player none|novice|...|expert] [--other-player LEVEL] [--online] [--scenario NAME] [--workers N] [--worker] " +
        "[--monkey] [--hours H]";

    public override string Summary => "Lets the computer play both boards, headless. The seed picks whatever is left out.";

    public override bool Run(CommandLine line)
    {
        if (line.Has(MonkeyRun.Option))
            return MonkeyRun.Run(line);
        // The parent reads one line of output per order as a report, so a worker has to return
        // before anything else is printed.
        if (line.Has(BattleFarm.WorkerOption))
        {
            BattleFarm.Work();
            return true;
        }

        var orders = Orders(line);
        using var farm = new BattleFarm(line.Number("--workers", Environment.ProcessorCount));
        var reports = farm.Play(orders);
        foreach (var report in reports.Where(report => reports.Length <= MostListed || report.Faults.Count > 0))
            Console.WriteLine(Describe(report));

        var faulty = reports.Count(report => report.Faults.Count > 0);
        // Both sums run over all battles, so this is the pace of a single worker and not of the
        // farm: 600 played seconds that took 10 real ones give 60.
        var speed = reports.Sum(report => report.Seconds) / reports.Sum(report => report.RealSeconds);
        // Counts each kind once over both sides of all battles. Starter decks are empty lists and
        // add nothing, and challenges are left out because they are described by the weekday's
        // deck.
        var kinds = reports.Where(report => report.Order.Mode != GameModeType.CH_SINGLE)
            .SelectMany(report => report.Order.Own.Deck!.Concat(report.Order.Other.Deck!)).Distinct().Count();
        Console.WriteLine($"{reports.Length} battles, {faulty} with a fault; {reports.Count(report => report.IsWon)} won; " +
            $"median {Clock(MedianSeconds(reports))}; {kinds} kinds dealt; each worker at {speed:0} times real time");
        if (reports.Any(report => report.Order.IsOnline))
        {
            var scenarios = reports.GroupBy(report => $"{OnlineScenarios.Of(report.Order)} {report.Order.Mode}")
                .OrderBy(group => group.Key).Select(group => $"{group.Key} {group.Count()}");
            Console.WriteLine($"battles by scenario: {string.Join(", ", scenarios)}");
            FaultKinds.Summarise(reports);
        }
        return faulty == 0;
    }

    /// <summary>
    /// Both sides need a deck that is not null, even in a challenge, since the names are built
    /// before the mode is looked at. The fingerprint is left out for online battles.
    /// </summary>
    public static string Describe(BattleReport report)
    {
        var order = report.Order;
        var decks = $"{NameOf(order.Own)} | {NameOf(order.Other)}";
        var outcome = order.Mode switch
        {
            GameModeType.PVP => $"{decks}: the {(report.IsWon ? "own" : "other")} board won",
            GameModeType.PARTY => $"{decks}: {report.Crowns} crowns",
            _ => $"{order.Weekday}'s deck: over",
        };
        return $"seed {order.Seed}, {order.Mode}{(order.Scenario is { } scenario ? $" ({scenario})" : "")} on {order.Theme}, " +
            $"{outcome} after {Clock(Math.Max(0, report.Seconds))}, " +
            $"in wave {report.Waves}{(order.IsOnline ? "" : $" [{report.Fingerprint:x8}]")}" +
            string.Concat(report.Faults.Select(fault => $"\n    {fault}")) +
            string.Concat(report.Drifts.Select(drift => $"\n    drift: {drift}"));

        static string NameOf(Side side) => side.Deck!.Count == 0 ? "starter" : string.Join(',', side.Deck);
    }

    /// <summary>
    /// Cuts off fractions before dividing, so 125.9 gives 2:05. A negative value is not handled
    /// here, which is why Describe raises it to zero first.
    /// </summary>
    public static string Clock(double seconds) => $"{(int)seconds / 60}:{(int)seconds % 60:00}";

    /// <summary>
    /// Takes the upper of the two middle values when the count is even: of 4 reports, the third
    /// shortest. An empty collection throws.
    /// </summary>
    public static double MedianSeconds(IReadOnlyCollection<BattleReport> reports) =>
        reports.Select(report => report.Seconds).Order().ElementAt(reports.Count / 2);

    private static List<BattleOrder> Orders(CommandLine line)
    {
        // Without the option the mode is pvp; an unknown name gives null from the lookup and ends
        // in the exception.
        var modes = Modes.GetValueOrDefault(line["--mode"] ?? "pvp")
            ?? throw new StartupException($"The mode is one of {string.Join(", ", Modes.Keys)}.");
        var isOnline = line.Has("--online");
        // The pattern covers both a missing mode and "all", so online play without a mode mixes
        // duels and parties instead of using the pvp default.
        if (isOnline && line["--mode"] is null or "all")
            modes = OnlineModes;
        // "all" has been replaced by now, so only an explicit challenge gets here.
        if (isOnline && modes.Contains(GameModeType.CH_SINGLE))
            throw new StartupException("The challenge is played alone.");

        var level = line.Number("--level", 1);
        // Holds what all battles share. Options that were not given stay null, for the seed to
        // settle later.
        var model = new BattleOrder(0)
        {
            IsOnline = isOnline,
            Scenario = line["--scenario"] is { } scenario ? OneOf(Enum.GetValues<OnlineScenario>(), scenario) : null,
            Theme = line["--theme"] is { } theme ? OneOf(Autoplayer.DuelThemes, theme) : null,
            Weekday = line["--weekday"] is { } day ? OneOf(Enum.GetValues<DayOfWeek>(), day) : null,
            Own = SideOf(line["--deck"], level, line["--player"]),
            Other = SideOf(line["--other-deck"], line.Number("--other-level", level), line["--other-player"]),
        };
        // Seeds are consecutive and there is at least one battle: seed 5 with 3 battles gives 5, 6
        // and 7, which under "all" are PVP, PARTY and PVP.
        return
        [
            .. Enumerable.Range(line.Number("--seed", 1), Math.Max(1, line.Number("--battles", 1)))
                .Select(seed => model with { Seed = seed, Mode = modes[seed % modes.Length] }),
        ];
    }

    /// <summary>
    /// A missing deck stays null, which means undecided, while "starter" becomes an empty list.
    /// Levels below 1 are raised to 1, and the player is an expert unless told otherwise.
    /// </summary>
    private static Side SideOf(string? deck, int level, string? player) => new()
    {
        Deck = deck == "starter" ? [] : deck?.Split(',').Select(kind => OneOf(Autoplayer.Kinds, kind)).ToList(),
        CardLevel = Math.Max(1, level),
        Player = OneOf(Enum.GetValues<AILevel>(), player ?? nameof(AILevel.EXPERT)),
    };

    /// <summary>
    /// TryParse also accepts numbers, even ones without a name, and the choices may be only part of
    /// the enum, so the parsed value must be among them too.
    /// </summary>
    private static T OneOf<T>(IReadOnlyList<T> choices, string name) where T : struct, Enum =>
        Enum.TryParse<T>(name, ignoreCase: true, out var value) && choices.Contains(value)
            ? value
            : throw new StartupException($"'{name}' is none of {string.Join(", ", choices)}.");
}
