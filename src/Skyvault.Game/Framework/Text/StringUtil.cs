using static System.FormattableString;

namespace Skyvault.Game;

/// <summary>Writes the time left on a timer in the current language.</summary>
public static class StringUtil
{
    private const int SecondsPerMinute = 60;
    private const int SecondsPerHour = 60 * SecondsPerMinute;
    private const int SecondsPerDay = 24 * SecondsPerHour;

    private static readonly Units English = new("D", "H", "M", "S");
    private static readonly Units Korean = new("일", "시간", "분", "초");
    private static readonly Units Japanese = new("日", "時間", "分", "秒");
    private static readonly Units Traditional = new("天", "小時", "分", "秒");
    private static readonly Units Simplified = new("天", "小时", "分", "秒");

    /// <summary>The two largest units of the time, such as "01H 05M", and with the postfix "01H 05M LEFT".</summary>
    /// <param name="postfixSeparator">What stands before the postfix: a line break keeps it on a line of its own.</param>
    public static string GetLeftTimeString(long sec, bool usingPostFix, char postfixSeparator = ' ')
    {
        var texts = LanguageManager.Instance;
        var time = texts.Language.Choose(English, Korean, Japanese, Traditional, Simplified)?.Write(sec) ?? "";
        return usingPostFix ? $"{time}{postfixSeparator}{texts.GetText(LanguageID.COMMON_LEFT).ToUpperInvariant()}" : time;
    }

    private sealed record Units(string Day, string Hour, string Minute, string Second)
    {
        public string Write(long total)
        {
            var days = total / SecondsPerDay;
            var hours = total % SecondsPerDay / SecondsPerHour;
            var minutes = total % SecondsPerHour / SecondsPerMinute;
            var seconds = total % SecondsPerMinute;
            if (days > 0)
                return Invariant($"{days:00}{Day} {hours:00}{Hour}");
            if (hours > 0)
                return Invariant($"{hours:00}{Hour} {minutes:00}{Minute}");
            return minutes != 0 ? Invariant($"{minutes:00}{Minute} {seconds:00}{Second}") : Invariant($"{seconds:00}{Second}");
        }
    }
}
