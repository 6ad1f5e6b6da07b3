/*
 * Plays monkey sessions one after another until their reported seconds fill the requested hours,
 * prints a line for each, and sums up which windows were reached. The run succeeds only if no
 * session had a fault.
 */
namespace Skyvault.Dev;

/// <summary><c>./dev autoplay --monkey</c>: hands one player after another to the monkey, a seed each.</summary>
internal static class MonkeyRun
{
    public const string Option = "--monkey";

    private const double SecondsPerPlayer = 600;
    private const double SecondsPerHour = 3600;

    /// <summary>Plays at least one player, so that <c>--hours 0</c> replays a single seed.</summary>
    public static bool Run(CommandLine line)
    {
        var (seed, seconds) = (line.Number("--seed", 1), line.Number("--hours", 1) * SecondsPerHour);
        var reports = new List<MonkeyReport>();
        // One hour takes six players of 600 seconds. A player who stops early adds only the
        // seconds it reports, so more players follow.
        do
        {
            // The next player gets the next seed, and the one used is printed for a replay.
            var report = Monkey.Play(seed++, SecondsPerPlayer);
            reports.Add(report);
            Console.WriteLine($"seed {report.Seed}, {report.Actions} actions in {report.Seconds:0} s: {report.Fault ?? "ok"}");
        }
        while (reports.Sum(report => report.Seconds) < seconds);

        Summarise(reports);
        return reports.TrueForAll(report => report.Fault == null);
    }

    private static void Summarise(List<MonkeyReport> reports)
    {
        var reached = reports.SelectMany(report => report.Places).Distinct().Order().ToList();
        // Finds the concrete windows by reflection, so a new subclass is listed without a change
        // here. Places must carry the type's name to count as reached.
        var windows = typeof(UEPopup).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(UEPopup)) && !type.IsAbstract);
        Console.WriteLine($"reached: {string.Join(", ", reached)}");
        Console.WriteLine($"not reached: {string.Join(", ", windows.Select(type => type.Name).Except(reached).Order())}");

        var hours = reports.Sum(report => report.Seconds) / SecondsPerHour;
        Console.WriteLine($"{reports.Count} players, {reports.Count(report => report.Fault != null)} with a fault; " +
            $"{reports.Sum(report => report.Actions):N0} actions in {hours:0.0} h");
    }
}
