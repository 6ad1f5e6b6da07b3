using System.Globalization;

namespace Skyvault.Game;

/// <summary>The game's way into the log. Nothing written here reaches the player.</summary>
public static class Debug
{
    public static bool isDebugBuild =>
#if DEBUG
        true;
#else
        false;
#endif

    public static void Log(object? message, object? context = null) => Engine.Log.Info(Entry(message, context));

    public static void LogColor(object? message, string color) => Log($"<color='{color}'>{message}</color>");

    public static void LogWarning(object? message, object? context = null) => Engine.Log.Warning(Entry(message, context));

    public static void LogError(object? message, object? context = null) => Engine.Log.Error(Entry(message, context));

    public static void LogException(Exception exception) => Engine.Log.Exception(exception);

    public static void LogFormat(string format, params object?[] args) => LogFormat(LogLevel.Info, null, format, args);

    public static void LogFormat(INode? context, string format, params object?[] args) =>
        LogFormat(LogLevel.Info, context, format, args);

    public static void LogFormat(LogLevel level, INode? context, string format, params object?[] args)
    {
        Action<object?, object?> write = level switch
        {
            LogLevel.Error => LogError,
            LogLevel.Warning => LogWarning,
            _ => Log,
        };
        write(string.Format(CultureInfo.InvariantCulture, format, args), context);
    }

    public static void LogFormat(LogLevel level, LogOption options, INode? context, string format, params object?[] args) =>
        LogFormat(level, context, format, args);

    /// <summary>Draws a line in the world for <paramref name="duration"/> seconds of game time, or one frame; only in a
    /// development build.</summary>
    public static void DrawLine(Vector2 start, Vector2 end, Color color, float duration = 0, bool depthTest = true)
    {
        if (!isDebugBuild)
            return;
        var line = new DebugLine { From = start, To = end, Color = color, Until = Time.Now + duration };
        Make(line).Object.Spawn();
    }

    public static void DrawRay(Vector2 start, Vector2 dir, Color color, float duration = 0, bool depthTest = true) =>
        DrawLine(start, start + dir, color, duration, depthTest);

    public static void Assert(bool condition)
    {
        if (!condition)
            throw new Exception();
    }

    public static void LogAssertion(string message) { }

    private static string Entry(object? message, object? context) =>
        context == null ? $"{message}" : $"{message} ({(context as INode)?.Object ?? context})";
}

/// <summary>How a formatted entry is written: with its stack or without. Entries here never carry one.</summary>
public enum LogOption
{
    None,
    NoStacktrace,
}
