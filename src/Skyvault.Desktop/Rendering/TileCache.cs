using System.Collections.Concurrent;
using Microsoft.Xna.Framework.Graphics;

namespace Skyvault.Desktop;

/// <summary>
/// Chooses the tile that a quad is drawn with. A picture is rasterised on the spot only when there is nothing to show
/// for it; a better fit for a new size is made in the background, once that size has lasted.
/// </summary>
public sealed class TileCache(GraphicsDevice device) : IDisposable
{
    // With more texture pixels than window pixels, a picture stays crisp between two pixels and while it turns.
    private const float Oversampling = 1.3f;
    private const float ScaleThatNeedsNone = 1.5f;

    private const int FramesToSettle = 6;
    private const int UploadedPixelsPerFrame = 1 << 19;
    private const long BudgetAtDesignSize = 72 << 20;

    private readonly ConcurrentQueue<(Tile Tile, Raster Raster)> finished = new();
    private Task orders = Task.CompletedTask;
    private long frame;
    private float scale = 1;
    private float density = Oversampling;

    public Atlas Atlas { get; } = new(device);

    /// <summary>Never makes do with a stand-in, for a frame that is captured rather than played.</summary>
    public bool IsExact { get; set; }

    /// <summary>Rasterises sprites in the background, ready to be drawn at their own size.</summary>
    public void Prepare(IEnumerable<Sprite> sprites)
    {
        foreach (var sprite in sprites)
        {
            var ladder = LadderOf(sprite);
            Order(ladder.IsBackdrop ? BackdropTile(ladder, sprite) : ladder[ladder.RungFor(density)]);
        }
    }

    /// <summary>The tile for a quad, on a page that stays until the next frame begins.</summary>
    public Tile Resolve(in Quad quad)
    {
        var ladder = LadderOf(quad.Picture);
        var tile = ladder.IsBackdrop ? ResolveBackdrop(ladder, quad.Picture) : ResolveRung(ladder, quad);
        tile.Page!.LastDrawn = frame;
        return tile;
    }

    public void Dispose() => Atlas.Dispose();

    internal bool FitsWindow(Tile tile) => tile.Density == scale && tile.Picture.Size == Screen.Bounds.Size;

    internal void SetScale(float windowScale)
    {
        scale = windowScale;
        density = MathF.Max(scale, MathF.Min(scale * Oversampling, ScaleThatNeedsNone * Oversampling));
        Atlas.Budget = (long)(BudgetAtDesignSize * MathF.Max(1, scale * scale));
    }

    internal void BeginFrame()
    {
        frame++;
        Atlas.Trim(frame);
        for (var pixels = 0; pixels < UploadedPixelsPerFrame && finished.TryDequeue(out var done); pixels += done.Raster.Area)
        {
            done.Tile.IsOrdered = false;
            if (done.Tile.Page == null)
                Atlas.Add(done.Tile, done.Raster, frame);
            done.Raster.Dispose();
        }
    }

    private TileLadder LadderOf(Picture picture)
    {
        if (picture.RenderData is not TileLadder ladder || ladder.Owner != this)
            picture.RenderData = ladder = new TileLadder(this, picture);
        return ladder;
    }

    private Tile ResolveRung(TileLadder ladder, in Quad quad)
    {
        var rung = ladder.RungFor(quad.Detail * quad.Zoom * density);
        var wanted = ladder[rung];
        if (wanted.Page != null)
            return wanted;

        var resting = ladder.RungFor(quad.Detail * density);
        if (IsExact || rung == resting && quad.Picture is GlyphImage)
            return RasteriseNow(wanted);
        if (wanted.Want(frame) >= FramesToSettle)
            Order(wanted);
        return ladder.StandInFor(rung, lowest: Math.Min(rung, resting) - 2) ?? RasteriseNow(ladder[resting]);
    }

    private Tile ResolveBackdrop(TileLadder ladder, Picture picture)
    {
        var wanted = BackdropTile(ladder, picture);
        if (wanted.Page != null || IsExact || ladder.ShownBackdrop is not { Page: not null } shown)
            return ladder.ShownBackdrop = RasteriseNow(wanted);
        if (wanted.Want(frame) >= FramesToSettle)
            Order(wanted);
        return shown;
    }

    private Tile BackdropTile(TileLadder ladder, Picture picture) =>
        ladder.NextBackdrop is { } tile && tile.Density == scale ? tile : ladder.NextBackdrop = new Tile(picture, scale);

    private Tile RasteriseNow(Tile tile)
    {
        if (tile.Page != null)
            return tile;
        using var raster = new Raster(tile.Picture, tile.Density);
        Atlas.Add(tile, raster, frame);
        return tile;
    }

    private void Order(Tile tile)
    {
        if (tile.IsOrdered || tile.Page != null)
            return;
        tile.IsOrdered = true;
        orders = orders.ContinueWith(RasteriseOrdered, tile, TaskScheduler.Default);
    }

    private void RasteriseOrdered(Task previous, object? order)
    {
        var tile = (Tile)order!;
        finished.Enqueue((tile, new Raster(tile.Picture, tile.Density)));
    }
}
