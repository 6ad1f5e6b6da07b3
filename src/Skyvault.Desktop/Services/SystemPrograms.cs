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

    // An opener that is still busy after this long has found a program for the link.
    private static readonly TimeSpan OpenerVerdict = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Opens a link; <paramref name="onFailed"/> is told, from another thread, when no program took it. A desktop has
    /// nothing that opens a store's own scheme.
    /// </summary>
    internal static void OpenLink(string url, Action? onFailed = null)
    {
        if (SafeLink(url) is not { } link || link.StartsWith("market:", StringComparison.Ordinal))
        {
            Log.Warning($"The link '{url}' is not of a kind that the game opens.");
            onFailed?.Invoke();
            return;
        }
        var opener = OperatingSystem.IsWindows() ? Start("rundll32", "url.dll,FileProtocolHandler", link)
            : Start(OperatingSystem.IsMacOS() ? "open" : "xdg-open", link);
        if (opener == null)
        {
            onFailed?.Invoke();
            return;
        }
        _ = AwaitVerdict(opener, link, onFailed);
    }

    internal static void Notify(string title, string text)
    {
        const string AppleScript = "on run argv\ndisplay notification (item 2 of argv) with title (item 1 of argv)\nend run";
        if (OperatingSystem.IsLinux())
            Start("notify-send", "--app-name=Skyvault", "--", title, text)?.Dispose();
        else if (OperatingSystem.IsMacOS())
            Start("osascript", "-e", AppleScript, "--", title, text)?.Dispose();
    }

    private static async Task AwaitVerdict(Process opener, string link, Action? onFailed)
    {
        using (opener)
        {
            using var patience = new CancellationTokenSource(OpenerVerdict);
            try
            {
                await opener.WaitForExitAsync(patience.Token);
            }
            catch (OperationCanceledException)
            {
                return;
            }
            if (opener.ExitCode == 0)
                return;
            Log.Warning($"No program opened the link '{link}' (the opener answered {opener.ExitCode}).");
            onFailed?.Invoke();
        }
    }

    private static Process? Start(string program, params string[] arguments)
    {
        try
        {
            return Process.Start(program, arguments);
        }
        catch (Win32Exception exception)
        {
            Log.Warning($"{program} could not be started: {exception.Message}");
            return null;
        }
    }
}
