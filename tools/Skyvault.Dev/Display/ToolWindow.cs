using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using Xna = Microsoft.Xna.Framework;

namespace Skyvault.Dev;

/// <summary>The game's real window and renderer, lent to a tool that steps the clock itself and draws when it chooses.</summary>
internal sealed class ToolWindow : DesktopWindow
{
    private readonly uint[] pixel = new uint[1];
    private readonly PixelSize size;
    private readonly Action<ToolWindow> job;

    private ToolWindow(PixelSize size, Action<ToolWindow> job) : base(size, waitsForDisplay: false)
    {
        this.size = size;
        this.job = job;
    }

    public event Action? Presented;

    public SystemFonts Fonts { get; } = new();

    /// <summary>Opens the window, on a virtual display where there is no other, and closes it when the job is done.</summary>
    public static void Open(PixelSize size, Action<ToolWindow> job)
    {
        SvgLibrary.WarmUp();
        VirtualDisplay.Ensure(size);
        OpenDisplay();
        using var window = new ToolWindow(size, job);
        HeadlessPlatform.RealFonts = window.Fonts;
        window.Show();
    }

    /// <summary>Shows the scene as it stands and returns its picture.</summary>
    public SKBitmap Capture()
    {
        App.Draw();
        Renderer.Tiles.IsExact = true;

        // A desktop may have made the window smaller than was asked, so the picture comes from a surface of its own.
        using var target = new RenderTarget2D(GraphicsDevice, size.Width, size.Height);
        GraphicsDevice.SetRenderTarget(target);
        Renderer.Draw(App.DrawList.Quads, size);
        GraphicsDevice.SetRenderTarget(null);
        var pixels = new uint[size.Width * size.Height];
        target.GetData(pixels);

        using var batch = new SpriteBatch(GraphicsDevice);
        batch.Begin(blendState: BlendState.Opaque, samplerState: SamplerState.PointClamp);
        batch.Draw(target, GraphicsDevice.Viewport.Bounds, Xna.Color.White);
        batch.End();
        Present();

        var picture = new SKBitmap(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        MemoryMarshal.AsBytes(pixels.AsSpan()).CopyTo(picture.GetPixelSpan());
        return picture;
    }

    public void Present()
    {
        EndDraw();

        // The loop that a tool stands in for would do this: it takes back the sources of finished sounds.
        Xna.FrameworkDispatcher.Update();
        Presented?.Invoke();
    }

    /// <summary>Presents the frame once it is really drawn, which reading a pixel back waits for.</summary>
    public void Finish()
    {
        GraphicsDevice.GetBackBufferData(new Xna.Rectangle(0, 0, 1, 1), pixel, 0, 1);
        Present();
    }

    protected override void BeginRun()
    {
        job(this);
        Exit();
    }
}
