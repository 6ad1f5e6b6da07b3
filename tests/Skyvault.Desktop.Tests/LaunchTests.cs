/*
 * Starts the desktop game as a child process and checks its exit code, printed lines and log, and
 * tests the settings file, data folder and embedded server directly inside the test process. The
 * launches without a display end before a window opens; the one on a Desk runs two games on the
 * same folder and drives them by key presses. Temporary folders made here are deleted only after
 * the process or the objects that use them have finished.
 */
using System.Diagnostics;
using System.Net;

namespace Skyvault.Desktop.Tests;

public sealed class LaunchTests
{
    private const string Game = "Skyvault.Desktop";

    [Theory]
    [InlineData("--fullscreen", "Unknown option '--fullscreen'")]
    [InlineData("--server", "needs a value")]
    [InlineData("--server ftp://example.org", "not a server's address")]
    [InlineData("--server http://example.org", "needs an https address")]
    [InlineData("--size 720", "not a size")]
    [InlineData("--data /dev/null/skyvault", "cannot be written to")]
    [InlineData("", "no display")]
    public void BadInputGetsOneLineAndAFailingExit(string arguments, string message)
    {
        var folder = Directory.CreateTempSubdirectory("skyvault-");
        // The valid folder comes first, so the case that names /dev/null/skyvault gives --data
        // twice and the later value has to win. The empty case adds no words, since Split drops
        // empty entries, and so gets as far as looking for a display.
        string[] words = ["--data", folder.FullName, .. arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries)];
        using var game = Child.Dotnet(display: null, Game, words);

        Assert.Equal(1, game.WaitForExit());
        // Assert.Single fails on no line as well as on several, so a stack trace beside the
        // message would fail the test.
        Assert.Contains(message, Assert.Single(game.Lines));
        folder.Delete(recursive: true);
    }

    [Fact]
    public void TheHelpNamesTheDataFolderAndTheLog()
    {
        using var game = Child.Dotnet(display: null, Game, ["--help"]);

        Assert.Equal(0, game.WaitForExit());
        var help = string.Join('\n', game.Lines);
        Assert.Contains(LaunchOptions.DefaultDataFolder, help);
        Assert.Contains(LogFile.FileName, help);
    }

    [Theory]
    [InlineData("""{ "Server": "https://a.example", "DeveloperPanel": true }""", null, "https://a.example/")]
    [InlineData("""{ "Server": "https://a.example", "DeveloperPanel": true }""", "https://b.example/", "https://b.example/")]
    [InlineData("""{ "DeveloperPanel": true }""", null, null)]
    public void TheCommandLineHoldsOverTheSettingsFile(string json, string? named, string? expected)
    {
        var settings = ReadSettings(json, named);

        // AbsoluteUri writes out the root path, which is why the expected addresses end in a slash
        // that the JSON lacks.
        Assert.Equal(expected, settings.Server?.AbsoluteUri);
        // The address given to For ends up as the server of the result, even where the file or the
        // command line names another, while DeveloperPanel still comes from the file.
        Assert.True(settings.For(new Uri("http://127.0.0.1/")) is { DeveloperPanel: true, Server.IsLoopback: true });
    }

    /// <summary>
    /// The cases are cut-off JSON, an unknown key, a word where true or false belongs and an
    /// address that is not absolute. Assert.Throws wants exactly StartupException, so a JSON
    /// exception that slips through fails too.
    /// </summary>
    [Theory]
    [InlineData("""{ "Server": """)]
    [InlineData("""{ "Sever": "https://a.example" }""")]
    [InlineData("""{ "DeveloperPanel": "perhaps" }""")]
    [InlineData("""{ "ContentServer": "content" }""")]
    public void ABadSettingIsRefusedInOneLine(string json) =>
        Assert.DoesNotContain('\n', Assert.Throws<StartupException>(() => ReadSettings(json, null)).Message);

    [Fact]
    public void ARegionCanHaveARoomServerOfItsOwn()
    {
        var region = Enum.GetValues<Skyvault.Game.RegionCode>()[^1];
        // With $$ only doubled braces are filled in, so the single ones stay part of the JSON.
        var file = ReadSettings($$"""{ "RoomServers": { "{{region}}": "https://rooms.example/" } }""", null);

        Assert.Equal("rooms.example", file.For(new Uri("http://127.0.0.1/")).RoomServerOf(region).Host);
    }

    [Fact]
    public void TheGameKeepsItsFolderToItself_AndClosesWithoutAnError()
    {
        using var desk = new Desk();
        using var game = Child.Dotnet(desk.Display, Game, "--data", desk.Folder, "--size", "360x640");
        // The result is dropped: the lookup makes sure that the first game is up before the second
        // one asks for the same folder.
        desk.WindowOf(game);

        // The second game says why on its terminal and in a message box of the system's, which Return closes.
        using var second = Child.Dotnet(desk.Display, Game, "--data", desk.Folder);
        second.Expect("The data folder");

        // The box takes the keyboard once it stands, which on a busy machine may be a while; a window manager finds no
        // name or process on it to wait for.
        for (var waited = Stopwatch.StartNew(); !second.HasExited && waited.Elapsed < Child.Patience; Thread.Sleep(500))
            desk.Do("key", "Return");
        Assert.Equal(1, second.WaitForExit());
        Assert.Single(second.Lines, line => line.Contains("in use", StringComparison.Ordinal));

        // The second game has exited by now, so the key goes to the first one's window.
        desk.Do("key", "alt+F4");
        Assert.Equal(0, game.WaitForExit());

        // A machine without a sound card plays in silence, and its sound library keeps its complaints to itself.
        Assert.DoesNotContain(game.Lines.Concat(second.Lines), line => line.StartsWith("ALSA lib", StringComparison.Ordinal));
        var log = File.ReadAllText(Path.Combine(desk.Folder, LogFile.FileName));
        Assert.Contains("Playing on http://127.0.0.1:", log);
        // The log itself is the failure message, so a failed run shows the error it found.
        Assert.False(log.Contains("Error:"), log);
    }

    [Fact]
    public async Task ACallMadeBeforeTheOwnServerIsUpIsAnswered()
    {
        var root = Directory.CreateTempSubdirectory("skyvault-");
        // The block disposes the client, the server and the folder, in that order, before the root
        // is deleted. The request goes out as soon as the server's constructor returns, with no
        // wait in between.
        using (var folder = new DataFolder(root.FullName))
        using (var server = new EmbeddedServer(folder))
        using (var client = new HttpClient())
        {
            var answer = await client.GetAsync(new Uri(server.Address, "emberline/prod/tips/tip_0.png"));
            Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        }
        root.Delete(recursive: true);
    }

    /// <summary>
    /// Writes the JSON as the settings file of a new folder and loads it. Callers use the result
    /// after the folder is deleted, so SettingsFile must have read what it needs when its
    /// constructor returns. An exception from loading reaches the caller, and the folder is still
    /// removed.
    /// </summary>
    private static SettingsFile ReadSettings(string json, string? namedServer)
    {
        var root = Directory.CreateTempSubdirectory("skyvault-");
        try
        {
            using var folder = new DataFolder(root.FullName);
            File.WriteAllText(folder.PathOf(SettingsFile.FileName), json);
            return new SettingsFile(folder, namedServer == null ? null : new Uri(namedServer));
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }
}
