using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Skyvault.Desktop;

/// <summary>
/// Draws the engine's quads with SpriteBatch's shader, one call for each run that shares a texture. SpriteBatch itself
/// takes neither a slanted or clipped quad nor a fraction of a texture pixel.
/// </summary>
public sealed class Renderer : IDisposable
{
    private const int CornersPerCall = 1 << 14;

    private static readonly Xna.Color Bars = new(0x0b, 0x0d, 0x22);
    private static readonly short[] QuadCorners = [0, 1, 2, 0, 2, 3];
    private static readonly short[] Indices =
        [.. Enumerable.Range(0, CornersPerCall / 4).SelectMany(quad => QuadCorners.Select(corner => (short)(quad * 4 + corner)))];

    private readonly GraphicsDevice device;
    private readonly SpriteEffect shader;
    private readonly Mesh mesh = new();
    private readonly List<Batch> batches = [];

    public Renderer(GraphicsDevice device)
    {
        this.device = device;
        shader = new SpriteEffect(device);
        Tiles = new TileCache(device);
        var surface = device.PresentationParameters;
        Tiles.SetScale(Letterbox.In(new PixelSize(surface.BackBufferWidth, surface.BackBufferHeight)).Scale);
    }

    public TileCache Tiles { get; }
    public int DrawCalls => batches.Count;

    /// <summary>Draws a frame, letterboxed, on the current render target, which has the given size.</summary>
    public void Draw(ReadOnlySpan<Quad> quads, PixelSize target)
    {
        var box = Letterbox.In(target);
        Tiles.SetScale(box.Scale);
        Tiles.BeginFrame(quads);

        // Every new picture is uploaded here, before the first draw call: an upload waits for all drawing to end.
        var isCovered = Build(quads);

        device.Viewport = new Viewport(0, 0, target.Width, target.Height);
        if (!isCovered || box.Width != target.Width || box.Height != target.Height)
            device.Clear(ClearOptions.Target, Bars, 0, 0);
        device.Viewport = new Viewport(box.X, box.Y, box.Width, box.Height);
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = RasterizerState.CullNone;
        shader.TransformMatrix = Xna.Matrix.CreateScale(box.Width / (float)Screen.Width, box.Height / (float)Screen.Height, 1);
        shader.CurrentTechnique.Passes[0].Apply();
        Submit();
    }

    public void Dispose()
    {
        Tiles.Dispose();
        shader.Dispose();
    }

    private static bool FillsScreen(in Quad quad) =>
        quad is { IsAdditive: false, Color.A: >= 1 } && quad.Clip == Screen.Bounds && quad.Source == Rect.Unit
        && IsNear(quad.Origin, Vector2.Zero)
        && IsNear(quad.AxisX, new Vector2(Screen.Width, 0))
        && IsNear(quad.AxisY, new Vector2(0, Screen.Height));

    private static bool IsNear(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < 0.01f;

    /// <summary>Fills the mesh, and tells whether a backdrop covers the screen. What lies behind one is left out.</summary>
    private bool Build(ReadOnlySpan<Quad> quads)
    {
        mesh.Clear();
        batches.Clear();
        var isCovered = false;
        Batch open = default;
        foreach (ref readonly var quad in quads)
        {
            if (Tiles.Resolve(quad) is not { } tile)
                continue;
            var covers = tile.IsOpaque && FillsScreen(quad);
            if (covers)
            {
                mesh.Clear();
                batches.Clear();
                isCovered = true;
            }
            if (covers || open.IsBackdrop || open.Page != tile.Page)
                batches.Add(open = new Batch(tile.Page!, mesh.Count, covers, covers && Tiles.FitsWindow(tile)));
            mesh.Add(quad, tile.Place);
        }
        return isCovered;
    }

    private void Submit()
    {
        for (var i = 0; i < batches.Count; i++)
        {
            var batch = batches[i];
            var end = i + 1 < batches.Count ? batches[i + 1].Start : mesh.Count;

            // Without blending and filtering a backdrop is a plain copy, which matters where the processor does the drawing.
            device.BlendState = batch.IsBackdrop ? BlendState.Opaque : BlendState.AlphaBlend;
            device.SamplerStates[0] = batch.IsPixelForPixel ? SamplerState.PointClamp : SamplerState.LinearClamp;
            device.Textures[0] = batch.Page.Texture;
            for (var start = batch.Start; start < end; start += CornersPerCall)
            {
                var corners = Math.Min(CornersPerCall, end - start);
                device.DrawUserIndexedPrimitives(
                    PrimitiveType.TriangleList, mesh.Vertices, start, corners, Indices, 0, corners / 2, Vertex.Declaration);
            }
        }
    }

    private readonly record struct Batch(AtlasPage Page, int Start, bool IsBackdrop, bool IsPixelForPixel);
}
