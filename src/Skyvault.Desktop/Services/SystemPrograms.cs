using System.ComponentModel;
using System.Diagnostics;

namespace Skyvault.Desktop;

/// <summary>Asks the system's own programs to open a link or show a notice. Nothing passes through a shell.</summary>
public static class SystemPrograms
{
    /// <summary>The link in its escaped form, or null when opening it could run a program or show a file.</summary>
    public static string? SafeLink(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var link) && link.Scheme is "http" or "https" or "mailto" or "market"
            ? link.AbsoluteUri
            : null;

    /// <summary>Whether the system's opener took the link; a desktop has nothing that opens a store's own scheme.</summary>
    internal static bool OpenLink(string url)
    {
        if (SafeLink(url) is not { } link || link.StartsWith("market:", StringComparison.Ordinal))
        {
            Log.Warning($"The link '{url}' is not of a kind that the game opens.");
            return false;
        }
        if (OperatingSystem.IsWindows())
            return Start("rundll32", "url.dll,FileProtocolHandler", link);
        return Start(OperatingSystem.IsMacOS() ? "open" : "xdg-open", link);
    }

    internal static void Notify(string title, string text)
    {
        const string AppleScript = "on run argv\ndisplay notification (item 2 of argv) with title (item 1 of argv)\nend run";
        if (OperatingSystem.IsLinux())
            Start("notify-send", "--app-name=Skyvault", "--", title, text);
        else if (OperatingSystem.IsMacOS())
            Start("osascript", "-e", AppleScript, "--", title, text);
    }

    private static bool Start(string program, params string[] arguments)
    {
        try
        {
            Process.Start(program, arguments).Dispose();
            return true;
        }
        catch (Win32Exception exception)
        {
            Log.Warning($"{program} could not be started: {exception.Message}");
            return false;
        }
    }
}
