namespace Skyvault.Dev;

/// <summary>Plays the battles of a balance run, each with a seed of its own, and keeps the score.</summary>
internal sealed class BalanceSheet(BattleFarm farm, int firstSeed)
{
    /// <summary>Half the frames of the real game, for twice the battles.</summary>
    private const int FrameRate = 30;

    private int nextSeed = firstSeed;
    private int played, faulty, missed;

    public BattleReport[] Play(int count, BattleOrder model)
    {
        var reports =
            farm.Play(Enumerable.Range(nextSeed, count).Select(seed => model with { Seed = seed, FrameRate = FrameRate }));
        nextSeed += count;
        played += count;
        foreach (var report in reports.Where(report => report.Faults.Count > 0))
        {
            faulty++;
            Console.Error.WriteLine(AutoplayCommand.Describe(report));
        }
        return reports;
    }

    public static void Section(string title) =>
        Console.WriteLine($"\n### {title}\n\n| what | measured | target | |\n| --- | --- | --- | --- |");

    /// <summary>A row without a verdict is there for information.</summary>
    public void Row(string what, string measured, string target = "", bool? isMet = null)
    {
        missed += isMet == false ? 1 : 0;
        var verdict = isMet switch { true => "met", false => "**missed**", null => "" };
        Console.WriteLine($"| {what} | {measured} | {target} | {verdict} |");
    }

    public bool Close()
    {
        Console.WriteLine($"\n{played} battles, {faulty} with a fault; {missed} targets missed.");
        return faulty + missed == 0;
    }
}
