/*
 * Turns the split command line into checked values, or throws a StartupException with the line
 * that the user reads. ParseServer also checks the addresses that SettingsFile takes from settings
 * and variables, so its rules hold for those too.
 */
namespace Skyvault.Desktop;

/// <summary>What the player asked for on the command line.</summary>
public sealed record LaunchOptions(Uri? Server, string DataFolder, PixelSize? Size)
{
    /// <summary>
    /// CommandLine finds options by searching a text of this form: "[--help]" takes no value,
    /// "[--size " takes one. Changing a bracket or space changes what is accepted.
    /// </summary>
    public const string Usage = "play [--server URL] [--data DIR] [--size WxH] [--help]";

    /// <summary>Where the settings and the log are kept unless the player names another folder.</summary>
    public static string DefaultDataFolder { get; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Skyvault");

    /// <summary>The usage, and where the game keeps what it writes.</summary>
    public static string Help => $"""
        Usage: {Usage}
          --server URL  play on that server instead of the game's own
          --data DIR    keep your progress, the settings and the log in DIR (by default {DefaultDataFolder})
          --size WxH    open the window at that size
        The log is {LogFile.FileName} in that folder, and the run before's {LogFile.PreviousFileName}.
        """;

    public static LaunchOptions From(CommandLine line)
    {
        if (line.Words is [var stray, ..])
            throw new StartupException($"Unknown option '{stray}'. Usage: {Usage}");
        // A relative folder is resolved against the current directory here, so a later change of
        // directory cannot move it.
        return new LaunchOptions(
            line["--server"] is { } server ? ParseServer(server) : null,
            Path.GetFullPath(line["--data"] ?? DefaultDataFolder),
            line["--size"] is { } size ? PixelSize.Parse(size) : null);
    }

    public static Uri ParseServer(string text)
    {
        if (!Uri.TryCreate(text.TrimEnd('/') + "/", UriKind.Absolute, out var address)
            || address.Scheme is not ("http" or "https"))
            throw new StartupException($"'{text}' is not a server's address, such as https://example.org/.");
        if (address.Scheme == "http" && !address.IsLoopback)
            throw new StartupException($"A server on another machine needs an https address, not '{text}'.");
        return address;
    }
}
