using System.Diagnostics;
using Skyvault.Dev;

namespace Skyvault.Desktop.Tests;

/// <summary>A virtual display with a window manager, a mouse and a keyboard, and a scratch folder.</summary>
public sealed class Desk : IDisposable
{
    // By default Openbox grabs each press and replays it, and loses some of a quick run before any program sees them.
    private const string WindowManagerSettings = """
        <openbox_config xmlns="http://openbox.org/3.4/rc">
          <keyboard><keybind key="A-F4"><action name="Close"/></keybind></keyboard>
          <mouse/>
          <theme><animateIconify>no</animateIconify></theme>
        </openbox_config>
        """;

    private readonly VirtualDisplay display = new(new PixelSize(1280, 900), outlivesClients: true);
    private readonly Child windowManager;

    public Desk()
    {
        var settings = Path.Combine(Folder, "openbox.xml");
        File.WriteAllText(settings, WindowManagerSettings);
        windowManager = new Child(Display, "openbox", "--sm-disable", "--config-file", settings, "--startup", "echo managing");
        windowManager.Expect("managing");
    }

    public string Display => display.Name;
    public string Folder { get; } = Directory.CreateTempSubdirectory("skyvault-").FullName;

    /// <summary>Waits for the program's window, gives it the keyboard and returns its id.</summary>
    public string WindowOf(Child program)
    {
        // A window that goes while xdotool looks at it fails the search, as Wine's first start of a program may do.
        for (var waited = Stopwatch.StartNew(); ; Thread.Sleep(200))
        {
            using var search = new Child(
                Display, "xdotool", "search", "--sync", "--all", "--onlyvisible", "--pid", $"{program.Id}", "--name", "Skyvault");
            var found = search.WaitForExit() == 0 ? search.Lines.LastOrDefault(line => line.Length > 0) : null;
            if (found != null && TryDo("windowactivate", "--sync", found))
                return found;
            Assert.True(waited.Elapsed < Child.Patience, $"No window of the program stood.\n{string.Join('\n', search.Lines)}");
        }
    }

    private bool TryDo(params string[] words)
    {
        using var tool = new Child(Display, "xdotool", words);
        return tool.WaitForExit() == 0;
    }

    /// <summary>Runs xdotool and returns what it printed.</summary>
    public string Do(params object[] words)
    {
        using var tool = new Child(Display, "xdotool", [.. words.Select(word => FormattableString.Invariant($"{word}"))]);
        Assert.True(tool.WaitForExit() == 0, string.Join('\n', tool.Lines));
        return string.Join('\n', tool.Lines);
    }

    public void Click(string window, PixelSize size, Vector2 designPoint, int times = 1)
    {
        var point = Letterbox.In(size).ToWindow(designPoint);
        Do("mousemove", "--window", window, (int)point.X, (int)point.Y, "click", "--repeat", times, "--delay", 1, 1);
    }

    public void Drag(string window, PixelSize size, Vector2 fromDesignPoint, Vector2 toDesignPoint)
    {
        const double FewFrames = 0.06;
        object[] MoveTo(float share)
        {
            var point = Letterbox.In(size).ToWindow(Vector2.Lerp(fromDesignPoint, toDesignPoint, share));
            return ["mousemove", "--window", window, (int)point.X, (int)point.Y, "sleep", FewFrames];
        }
        Do([.. MoveTo(0), "mousedown", 1, "sleep", FewFrames, .. MoveTo(0.5f), .. MoveTo(1), "mouseup", 1]);
    }

    /// <summary>
    /// Where <see cref="Keep"/> puts its pictures: the folder that SKYVAULT_SHOTS names. Without it none are taken.
    /// </summary>
    public static string? ShotFolder { get; } = Environment.GetEnvironmentVariable("SKYVAULT_SHOTS") is { Length: > 0 } folder
        ? Directory.CreateDirectory(folder).FullName
        : null;

    /// <summary>Keeps a picture of the window as NAME.png in <see cref="ShotFolder"/>, if there is one.</summary>
    public void Keep(string window, string name)
    {
        if (ShotFolder == null)
            return;
        // Openbox's frame shifts what xdotool reports as the window's place, so the focused window is taken whole instead.
        Do("windowactivate", "--sync", window);
        using var camera = new Child(Display, "scrot", "--overwrite", "--focused", Path.Combine(ShotFolder, name + ".png"));
        Assert.True(camera.WaitForExit() == 0, string.Join('\n', camera.Lines));
    }

    public void Dispose()
    {
        windowManager.Dispose();
        display.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
