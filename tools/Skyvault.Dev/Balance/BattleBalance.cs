/*
 * Plays batches of automatic battles through a BalanceSheet and writes each outcome as a row
 * beside the range it is held to. MeasureSkill counts wins where one side has the better player or
 * the higher cards, while MeasureLength looks at how long battles last by theme, mode and weekday.
 * Both vary one blank order through "with" copies, so the shared records stay as they are.
 * UsualLevel supplies the card level of an even fight, for the card and progress measurements as
 * well.
 */
using static Skyvault.Dev.AutoplayCommand;

namespace Skyvault.Dev;

/// <summary>Whether skill and levels decide a battle, and how long battles last.</summary>
internal static class BattleBalance
{
    private const int Minute = 60;

    private static readonly BattleOrder Any = new(0);
    /// <summary>
    /// The deck is empty, not unset: an order whose side names no deck is the one that the rows
    /// call random.
    /// </summary>
    private static readonly Side Starter = new() { Deck = [] };

    public static void MeasureSkill(BalanceSheet sheet)
    {
        BalanceSheet.Section("Skill and levels");
        var first = Any with { Theme = ThemeType.FOREST, Own = Starter, Other = Starter };

        var duels = sheet.Play(30, first with { Other = Starter with { Player = AILevel.NOVICE } });
        var wins = duels.Count(duel => duel.IsWon);
        sheet.Row("The expert beats the novice, starting decks", $"{wins} of {duels.Length}", "9 in 10",
            wins >= 0.9 * duels.Length);

        var idle = sheet.Play(8, first with { Own = Starter with { Player = AILevel.NONE } });
        var longest = idle.Max(duel => duel.Seconds);
        // The slowest battle must end by 120 seconds and none may be won, so a single win fails
        // the row.
        sheet.Row("Doing nothing loses", $"by {Clock(longest)}", "within 2:00", longest <= 2 * Minute
            && !idle.Any(duel => duel.IsWon));

        var uneven =
            sheet.Play(60, Any with { Theme = ThemeType.DESERT, Own = new() { CardLevel = 6 }, Other = new() { CardLevel = 3 } });
        wins = uneven.Count(duel => duel.IsWon);
        sheet.Row("Level 6 beats level 3, random decks", $"{wins} of {uneven.Length}", "more than half",
            wins > uneven.Length / 2);
    }

    public static void MeasureLength(BalanceSheet sheet)
    {
        BalanceSheet.Section("Length: median, shortest and longest");
        foreach (var theme in Autoplayer.DuelThemes)
        {
            // UsualLevel averages the middle of lv_min and lv_max over four difficulties: 1 to 4
            // belong to FOREST, 5 to 8 to the next theme. Average throws when no row matches, so a
            // theme measured here needs its rows.
            var side = new Side { CardLevel = UsualLevel(theme) };
            var even = Any with { Theme = theme, Own = side, Other = side };
            var duels = sheet.Play(16, even);
            var withBoss = duels.Count(duel => duel.HadBoss);
            sheet.Row($"Battle, {theme}, level {side.CardLevel}", $"{Spread(duels)}; a boss in {withBoss} of {duels.Length}",
                "2 to 5, none 12; nearly all",
                Lasts(duels, 2, 5) && duels.All(duel => duel.Seconds < 12 * Minute) && withBoss >= 0.9 * duels.Length);
            var parties = sheet.Play(8, even with { Mode = GameModeType.PARTY });
            sheet.Row($"Co-op, {theme}, level {side.CardLevel}", Spread(parties), "4 to 10", Lasts(parties, 4, 10));
        }
        foreach (var weekday in Enum.GetValues<DayOfWeek>())
        {
            var runs = sheet.Play(8, Any with { Mode = GameModeType.CH_SINGLE, Weekday = weekday });
            sheet.Row($"Challenge, {weekday}", Spread(runs), "3 to 8", Lasts(runs, 3, 8));
        }
    }

    /// <summary>What the computer brings to the four ranks of the theme's tier.</summary>
    public static int UsualLevel(ThemeType theme) => (int)Math.Round(SpecDataManager.Instance.AIDecks
        .Where(row => (row.difficulty - 1) / 4 == theme - ThemeType.FOREST)
        .Average(row => (row.lv_min + row.lv_max) / 2.0));

    /// <summary>
    /// Both ends count, so 2 to 5 accepts a median of 120 to 300 seconds. Single long battles pass
    /// here, which is why the duels get their 12 minute ceiling separately.
    /// </summary>
    private static bool Lasts(BattleReport[] reports, int fromMinutes, int toMinutes) =>
        MedianSeconds(reports) >= fromMinutes * Minute && MedianSeconds(reports) <= toMinutes * Minute;

    private static string Spread(BattleReport[] reports) =>
        $"{Clock(MedianSeconds(reports))} ({Clock(reports.Min(report => report.Seconds))} to " +
        $"{Clock(reports.Max(report => report.Seconds))})";
}
