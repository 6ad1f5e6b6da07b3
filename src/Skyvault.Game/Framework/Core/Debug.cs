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

    public static void Assert(bool condition)
    {
        if (!condition)
            throw new Exception();
    }

    private static string Entry(object? message, object? context) =>
        context == null ? $"{message}" : $"{message} ({(context as INode)?.Object ?? context})";
}
