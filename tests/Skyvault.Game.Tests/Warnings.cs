namespace Skyvault.Game.Tests;

/// <summary>What the game warns of.</summary>
internal static class Warnings
{
    /// <summary>The warnings logged while <paramref name="act"/> runs.</summary>
    public static List<string> During(Action act)
    {
        var warnings = new List<string>();
        void Record(LogLevel level, string message)
        {
            if (level == LogLevel.Warning)
                warnings.Add(message);
        }

        Log.Written += Record;
        try
        {
            act();
        }
        finally
        {
            Log.Written -= Record;
        }
        return warnings;
    }
}
