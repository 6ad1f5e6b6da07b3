/*
 * Sets up one farm and one sheet and runs the chosen sections on them, or all when none is named.
 * The sheet collects faults and missed targets, and its Close decides the result.
 */
namespace Skyvault.Dev;

/// <summary>Measures the tables against their targets, and prints the result as Markdown.</summary>
internal sealed class BalanceCommand : Command
{
    public override string Usage => "balance [skill|length|cards|progress...] [--seed N] [--battles N] [--workers N]";

    public override string Summary => "Plays seeded battles on all cores and holds them against the balance targets.";

    public override bool Run(CommandLine line)
    {
        using var game = GameSession.NewPlayer();
        using var farm = new BattleFarm(line.Number("--workers", Environment.ProcessorCount));
        // Shared by the sections, so seeds run on from one to the next, and leaving a section out
        // can shift the seeds of those after it.
        var sheet = new BalanceSheet(farm, line.Number("--seed", 1));
        (string Name, Action Measure)[] sections =
        [
            ("skill", () => BattleBalance.MeasureSkill(sheet)),
            ("length", () => BattleBalance.MeasureLength(sheet)),
            ("cards", () => CardBalance.Measure(sheet, line.Number("--battles", CardBalance.UsualBattles))),
            ("progress", () => ProgressBalance.Measure(sheet, game)),
        ];
        // Sections run in the order of the table, whatever the order of the words.
        foreach (var (_, measure) in sections.Where(section => line.Words.Count == 0 || line.Words.Contains(section.Name)))
            measure();
        return sheet.Close();
    }
}
