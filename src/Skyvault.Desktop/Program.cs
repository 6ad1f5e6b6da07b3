using Skyvault.Game;

namespace Skyvault.Desktop;

/// <summary>Starts the game in its window, with a server of its own unless the player names another.</summary>
internal static class Program
{
    private static int Main(string[] arguments)
    {
        ProcessMemory.KeepLargeBlocksApart();
        try
        {
            var line = new CommandLine(arguments, LaunchOptions.Usage);
            if (line.Has("--help"))
                Console.WriteLine(LaunchOptions.Help);
            else
                Play(LaunchOptions.From(line));
            return 0;
        }
        catch (StartupException exception)
        {
            Console.Error.WriteLine(exception.Message);
            if (exception.IsForPlayer)
                Sdl.ShowError("Skyvault", exception.Message);
            return 1;
        }
    }

    private static void Play(LaunchOptions options)
    {
        using var folder = new DataFolder(options.DataFolder);
        using var log = new LogFile(folder);
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => Log.Error($"{crash.ExceptionObject}");
        SvgLibrary.WarmUp();
        var settings = new SettingsFile(folder, options.Server);
        var largest = DesktopWindow.OpenDisplay();

        using var ownServer = settings.Server == null ? new EmbeddedServer(folder) : null;
        var server = settings.Server ?? ownServer!.Address;
        using var window = new PlayWindow(options.Size ?? largest);

        // The speakers and the graphics driver are both slow to open, and need not wait for each other.
        QuietAlsa.Silence();
        var audio = Task.Run(AudioDevice.Open);
        window.Opened += () =>
        {
            App.Start(new DesktopPlatform(window, folder, server) { Audio = audio.Result });
            Log.Info($"Playing on {server}.");
            SkyvaultGame.Start(settings.For(server));
        };
        Scenes.Unloaded += () => window.ForgetScene(audio.Result);
        window.Ticked += () => ownServer?.ThrowIfFailed();
        window.Ticked += () => audio.Result?.Update();
        // The window closes the sound card as it closes itself, so the music fades out before it is told to.
        window.Ticked += () =>
        {
            if (App.HasQuit)
                audio.Result?.FadeOut();
        };
        try
        {
            window.Show();
            Prefs.Save();
            App.Stop();
        }
        finally
        {
            audio.Result?.Dispose();
        }
    }
}
