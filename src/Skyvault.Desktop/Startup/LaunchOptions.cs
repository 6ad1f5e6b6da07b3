namespace Skyvault.Desktop;

/// <summary>What the player asked for on the command line.</summary>
public sealed record LaunchOptions(Uri? Server, string DataFolder, PixelSize? Size)
{
    public const string Usage = "play [--server URL] [--data DIR] [--size WxH] [--help]";

    public static LaunchOptions From(CommandLine line)
    {
        if (line.Words is [var stray, ..])
            throw new StartupException($"Unknown option '{stray}'. Usage: {Usage}");
        var userData = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        return new LaunchOptions(
            line["--server"] is { } server ? ParseServer(server) : null,
            Path.GetFullPath(line["--data"] ?? Path.Combine(userData, "Skyvault")),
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
