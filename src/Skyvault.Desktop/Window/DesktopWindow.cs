using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Skyvault.Desktop;

/// <summary>A resizable window with a renderer. The game and the tools each run their own loop in it.</summary>
public abstract class DesktopWindow : Xna.Game
{
    private const int TitleBarAllowance = 48;

    /// <param name="size">From <see cref="OpenDisplay"/>, which has to come before any window.</param>
    /// <param name="waitsForDisplay">Whether a frame is shown at the display's next refresh.</param>
    protected DesktopWindow(PixelSize size, bool waitsForDisplay)
    {
        _ = new Xna.GraphicsDeviceManager(this)
        {
            GraphicsProfile = GraphicsProfile.HiDef,
            PreferredBackBufferWidth = size.Width,
            PreferredBackBufferHeight = size.Height,
            PreferredDepthStencilFormat = DepthFormat.None,
            SynchronizeWithVerticalRetrace = waitsForDisplay,
        };
        Window.Title = "Skyvault";
        Window.AllowUserResizing = true;
        IsMouseVisible = true;
        IsFixedTimeStep = false;
        InactiveSleepTime = TimeSpan.Zero;
    }

    /// <summary>False on Linux when the environment names no display. SDL would search for one, noisily.</summary>
    public static bool IsDisplayNamed => !OperatingSystem.IsLinux() || IsSet("DISPLAY") || IsSet("WAYLAND_DISPLAY");

    public Renderer Renderer { get; private set; } = null!;

    public PixelSize Size =>
        new(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);

    /// <summary>Connects to the display and gives the largest 9:16 window that fits on it.</summary>
    public static PixelSize OpenDisplay()
    {
        // The click that brings a window to the front counts too: two games may be played side by side.
        Sdl.SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");
        Sdl.SetHint("SDL_IME_SHOW_UI", "1");
        Sdl.SetHint("SDL_VIDEO_ALLOW_SCREENSAVER", "1");
        Sdl.SetHint("SDL_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR", "0");
        var hasDisplay = IsDisplayNamed && Sdl.Init(Sdl.Video) == 0 && Sdl.VideoDriver is not ("offscreen" or "dummy");
        if (!hasDisplay || Sdl.GetDisplayUsableBounds(0, out var room) != 0)
            throw new StartupException("There is no display to open the window on.");
        var steps = Math.Min(room.Width / 9, (room.Height - TitleBarAllowance) / 16);
        return steps * 9 < PixelSize.SmallestWindow.Width ? PixelSize.SmallestWindow : new PixelSize(steps * 9, steps * 16);
    }

    /// <summary>Runs until the window closes.</summary>
    public void Show()
    {
        try
        {
            Run();
        }
        catch (Exception exception) when (Renderer == null)
        {
            Log.Exception(exception);
            throw new StartupException("The window could not be opened. It needs a graphics driver with OpenGL 2.");
        }
    }

    /// <summary>Lets go of what the scene that has just ended needed. The sound is fed ahead, to play through it.</summary>
    public void ForgetScene(AudioDevice? audio)
    {
        Renderer.Tiles.StartAfresh();
        audio?.FillAhead();
        ProcessMemory.ReturnUnused();
    }

    protected override void Initialize()
    {
        base.Initialize();
        Renderer = new Renderer(GraphicsDevice);
        Sdl.SetWindowMinimumSize(Window.Handle, PixelSize.SmallestWindow.Width, PixelSize.SmallestWindow.Height);
        Sdl.StopTextInput();
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            Renderer?.Dispose();
        base.Dispose(disposing);
    }

    private static bool IsSet(string variable) => Environment.GetEnvironmentVariable(variable) is { Length: > 0 };
}
