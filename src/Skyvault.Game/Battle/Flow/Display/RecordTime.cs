using System.Globalization;

namespace Skyvault.Game;

/// <summary>How the challenge writes a time.</summary>
public static class RecordTime
{
    /// <summary>Minutes, seconds and hundredths; whole hours are left out.</summary>
    public static string Format(TimeSpan time) => time.ToString(@"mm\:ss\.ff", CultureInfo.InvariantCulture);
}
