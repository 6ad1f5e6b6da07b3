using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;
using Xna = Microsoft.Xna.Framework;

namespace Skyvault.Desktop;

/// <summary>The window that is played in: it ticks the application on the real clock and feeds it the player's input.</summary>
public sealed class PlayWindow(PixelSize size) : DesktopWindow(size, waitsForDisplay: true)
{
    private const int MinimisedFrameRate = 20;
    private const int IconSide = 128;

    private readonly FramePacer pacer = new();
    private readonly List<IDisposable> watches = [];
    private Task<SKBitmap>? icon;
    private bool hasShownFrame;
    private volatile bool isClosing;

    /// <summary>Raised once the window is ready, to start the application.</summary>
    public event Action? Opened;

    /// <summary>Raised after every frame of the application.</summary>
    public event Action? Ticked;

    protected override void Initialize()
    {
        base.Initialize();
        watches.Add(new InputWatch(this));
        watches.Add(PosixSignalRegistration.Create(PosixSignal.SIGINT, CloseOnSignal));
        watches.Add(PosixSignalRegistration.Create(PosixSignal.SIGTERM, CloseOnSignal));
        var iconSprite = Sprites.Get("brand/window_icon");
        icon = Task.Run(() => DrawIcon(iconSprite));
        Opened?.Invoke();
    }

    protected override void Update(Xna.GameTime gameTime)
    {
        if (icon is { IsCompletedSuccessfully: true })
            ShowIcon(icon.Result);

        var closes = isClosing;
        App.SetPaused(!closes && (Sdl.GetWindowFlags(Window.Handle) & Sdl.Minimised) != 0);
        if (App.IsPaused)
        {
            SuppressDraw();
            App.TickPaused();
            Notifications.ShowDue();
            pacer.WaitForTurn(MinimisedFrameRate);
            return;
        }

        App.Tick(pacer.TakeElapsed());
        Ticked?.Invoke();

        // After the tick, so that time spent minimised does not use up the time left for saving.
        if (closes)
            App.Quit();
        if (App.HasQuit)
            Exit();
    }

    // The release of a press held as the focus goes elsewhere comes to another window, or never.
    protected override void OnDeactivated(object sender, EventArgs args)
    {
        base.OnDeactivated(sender, args);
        Input.CancelTouch();
    }

    protected override void Draw(Xna.GameTime gameTime) => Renderer.Draw(App.DrawList.Quads, Size);

    protected override void EndDraw()
    {
        base.EndDraw();
        if (!hasShownFrame)
        {
            hasShownFrame = true;
            using var process = Process.GetCurrentProcess();
            Log.Info($"The first frame showed {(DateTime.Now - process.StartTime).TotalMilliseconds:0} ms after launch.");
        }
        pacer.WaitForTurn(App.TargetFrameRate);
    }

    protected override void OnExiting(object sender, Xna.ExitingEventArgs args)
    {
        isClosing = true;
        args.Cancel = !App.HasQuit;
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            watches.ForEach(watch => watch.Dispose());
            watches.Clear();
        }
        base.Dispose(disposing);
    }

    private static SKBitmap DrawIcon(Sprite sprite)
    {
        var bitmap = new SKBitmap(IconSide, IconSide, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(IconSide / sprite.Size.X);
        Raster.Paint(canvas, sprite);
        return bitmap;
    }

    private void ShowIcon(SKBitmap bitmap)
    {
        Sdl.SetWindowIcon(Window.Handle, bitmap.GetPixels(), IconSide);
        bitmap.Dispose();
        icon = null;
    }

    // A second signal is left to end the process, in case the game no longer answers.
    private void CloseOnSignal(PosixSignalContext signal)
    {
        signal.Cancel = !isClosing;
        isClosing = true;
    }
}
