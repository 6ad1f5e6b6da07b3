namespace Skyvault.Server;

/// <summary>Numbers the days and weeks from 1. Both turn at 00:00 UTC, weeks on Monday.</summary>
public static class RankingCalendar
{
    private const int DaysPerWeek = 7;

    private static readonly DateTimeOffset FirstMonday = new(1970, 1, 5, 0, 0, 0, TimeSpan.Zero);

    public static int DayOf(DateTimeOffset time) => (time - FirstMonday).Days + 1;

    public static int WeekOf(DateTimeOffset time) => (DayOf(time) - 1) / DaysPerWeek + 1;
}
