/*
 * Boils each fault or drift line down to a kind by removing what differs from battle to battle,
 * then groups equal kinds and prints the most widespread first. KindOf does the reduction with the
 * three patterns at the end.
 */
using System.Text.RegularExpressions;

namespace Skyvault.Dev;

/// <summary>Groups the faults and drifts of many battles by kind, with the count of battles and one example each.</summary>
internal static partial class FaultKinds
{
    public static void Summarise(IReadOnlyCollection<BattleReport> reports)
    {
        Print("faults", reports.Select(report => (report, report.Faults)));
        Print("allowed drift", reports.Select(report => (report, report.Drifts)));
    }

    private static void Print(string title, IEnumerable<(BattleReport Report, IReadOnlyList<string> Lines)> lines)
    {
        // Sorted by the number of different battles, so a fault that repeats within one battle
        // counts once. The list is built once because it is both counted and walked through.
        var kinds = lines
            .SelectMany(battle => battle.Lines.Select(line => (battle.Report, Line: line, Kind: KindOf(line))))
            .GroupBy(entry => entry.Kind)
            .OrderByDescending(kind => kind.Select(entry => entry.Report).Distinct().Count())
            .ToList();
        Console.WriteLine($"{title} by kind: {kinds.Count}");
        foreach (var kind in kinds)
        {
            var battles = kind.Select(entry => entry.Report).Distinct().Count();
            // Groups keep the order of the reports, so this is the earliest battle with the kind,
            // and its seed is the one to replay.
            var example = kind.First();
            Console.WriteLine($"  {battles,4} battles: {kind.Key}\n        e.g. seed {example.Report.Order.Seed} " +
                $"({example.Report.Order.Mode}, {example.Report.Order.Scenario}): {example.Line.Split('\n')[0].Trim()}");
        }
    }

    /// <summary>A line without its numbers, names of slots and values; a sync line by its field and moment alone.</summary>
    private static string KindOf(string line)
    {
        // Only the first line tells kinds apart; details below it would split them.
        line = line.Split('\n')[0].Trim();
        var sync = SyncLine().Match(line);
        var kind = sync.Success ? $"{sync.Groups["field"].Value} at {sync.Groups["moment"].Value}" : line;
        kind = kind.Replace("Aria: ", "").Replace("Bram: ", "");
        return Numbers().Replace(Indexes().Replace(kind, "[…]"), "N");
    }

    /// <summary>
    /// From "sync: board, hp: 3 or 4, at wave 2, seed 9" this takes the field "hp" and the moment
    /// "wave 2", which ends up as the kind "hp at wave N".
    /// </summary>
    [GeneratedRegex(@"^sync: [^,]+, (?<field>[^:]+): .*, at (?<moment>.+?), seed")]
    private static partial Regex SyncLine();

    [GeneratedRegex(@"\[[^\]]*\]")]
    private static partial Regex Indexes();

    /// <summary>
    /// Takes sign and decimals along, so -12.5 becomes one N.
    /// </summary>
    [GeneratedRegex(@"-?\d+(\.\d+)?")]
    private static partial Regex Numbers();
}
