
namespace Skyvault.Dev;

/// <summary>
/// Publishes the game for a desktop, moves it to a folder of its own, and plays the real-window journey with it: from the
/// launch through the tutorial battle to the lobby, then a relaunch that must find the player there. The system's fonts
/// are hidden from it, so that it draws only with the faces it carries. Windows is played under Wine.
/// </summary>
internal sealed class PublishedCommand : Command
{
    private static readonly string[] Locales = ["en_US.UTF-8", "ja_JP.UTF-8"];

    public override string Usage => "published [linux] [windows] [--keep]";

    public override string Summary =>
        "Publishes the game, moves it away and plays it from launch to lobby and back, in English and Japanese, "
        + "under Wine for Windows.";

    public override bool Run(CommandLine line)
    {
        List<Desktop> chosen = line.Words.Count == 0
            ? [Desktop.Linux, Desktop.Windows]
            : [.. line.Words.Select(word => Desktop.All.Find(desktop => desktop.Name == word)
                ?? throw new StartupException($"No desktop is called '{word}': linux or windows."))];
        return chosen.Count(desktop => Play(desktop, keep: line.Has("--keep"))) == chosen.Count;
    }

    private static bool Play(Desktop desktop, bool keep)
    {
        var root = Repository.Root;
        var published = Path.Combine(root, "artifacts", "published", desktop.Runtime);
        Console.WriteLine($"{desktop.Name}: publishing for {desktop.Runtime}");
        Repository.Run("dotnet", "publish", Path.Combine(root, "src", "Skyvault.Desktop"), "-r", desktop.Runtime, "-c", "Release",
            "-o", published, "-v", "quiet", "-nologo");
        Console.WriteLine($"{desktop.Name}: {FolderSize(published) / (1 << 20)} MiB in {published}");

        var away = Directory.CreateTempSubdirectory($"skyvault-{desktop.Name}-");
        try
        {
            var game = Path.Combine(away.FullName, "Skyvault");
            Repository.Run("cp", "-r", published, game);
            var launcher = desktop.WriteLauncher(away.FullName, game);

            var holds = true;
            foreach (var locale in Locales)
            {
                var shots = Path.Combine(root, "artifacts", "published", "shots", $"{desktop.Name}-{locale[..2]}");
                Console.WriteLine($"{desktop.Name}, {locale}: playing; pictures in {shots}");
                var passed = Repository.TryRun(
                    new Dictionary<string, string>
                    {
                        ["SKYVAULT_PUBLISHED"] = launcher,
                        ["SKYVAULT_LOCALE"] = locale,
                        ["SKYVAULT_SHOTS"] = shots,
                    },
                    "dotnet", "test", Path.Combine(root, "tests", "Skyvault.Desktop.Tests"), "-c", "Release",
                    "-nologo", "--filter", "FirstBattleTests");
                Console.WriteLine($"{desktop.Name}, {locale}: {(passed ? "passed" : "FAILED")}");
                holds &= passed;
            }
            return holds;
        }
        finally
        {
            if (keep)
                Console.WriteLine($"{desktop.Name}: kept in {away.FullName}");
            else
                away.Delete(recursive: true);
        }
    }

    private static long FolderSize(string folder) =>
        new DirectoryInfo(folder).EnumerateFiles("*", SearchOption.AllDirectories).Sum(file => file.Length);

    /// <summary>A desktop that the game is published for, and how it is started here.</summary>
    private sealed record Desktop(string Name, string Runtime, Func<string, string, string> WriteLauncher)
    {
        public static readonly Desktop Linux = new("linux", "linux-x64", (folder, game) =>
            Launcher(folder, [], $"exec \"{game}/Skyvault.Desktop\" \"$@\""));

        // The Windows game is started under Wine as the note in its folder says, so that the note is tried with it. The prefix
        // is kept between runs, since making one takes a while, and outside the checkout, since its drive Z: leads back to
        // the root of the file system. It is made without Wine's offers to install its own .NET and browser, which would
        // wait for a click.
        public static readonly Desktop Windows = new("windows", "win-x64", (folder, game) => Launcher(
            folder,
            [$"WINEPREFIX=\"{WinePrefix}\"", "WINEDEBUG=-all"],
            "[ -f \"$WINEPREFIX/system.reg\" ] || "
            + "{ mkdir -p \"$WINEPREFIX\" && WINEDLLOVERRIDES=\"mscoree,mshtml=\" wineboot --init; }\n"
            + $"cd \"{game}\"\n"
            + "start=$(sed -n 's/^ *\\(.* wine Skyvault\\.Desktop\\.exe\\)$/\\1/p' WINE.txt)\n"
            + "[ -n \"$start\" ] || { echo 'WINE.txt says nowhere how to start the game.' >&2; exit 1; }\n"
            + "eval \"exec env $start \\\"\\$@\\\"\""));

        public static readonly List<Desktop> All = [Linux, Windows];

        private static string WinePrefix => Path.Combine(
            Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } cache
                ? cache
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache"),
            "skyvault",
            "wine");

        /// <summary>A script starting the game with an empty font configuration, so that only its own faces are found.</summary>
        private static string Launcher(string folder, string[] settings, string start)
        {
            var fonts = Path.Combine(folder, "fonts.conf");
            File.WriteAllText(fonts, "<?xml version=\"1.0\"?>\n<fontconfig></fontconfig>\n");
            var path = Path.Combine(folder, "launch");
            File.WriteAllLines(path, [
                "#!/bin/sh",
                $"export FONTCONFIG_FILE=\"{fonts}\" {string.Join(' ', settings)}",
                start,
            ]);
            if (OperatingSystem.IsWindows())
                throw new StartupException("The published games are played on Linux, the Windows one under Wine.");
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            return path;
        }
    }
}
