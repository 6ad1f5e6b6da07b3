using System.Collections.Concurrent;
using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;

namespace Skyvault.Desktop;

/// <summary>
/// Chooses the tile that a quad is drawn with. A picture is rasterised on the spot only when there is nothing to show
/// for it and the frame has the time: otherwise it appears a frame or two late, mostly while its window is still fading in.
/// A better fit for a new size is made in the background, once that size has lasted.
/// </summary>
public sealed class TileCache(GraphicsDevice device) : IDisposable
{
    // With more texture pixels than window pixels, a picture stays crisp between two pixels and while it turns.
    private const float Oversampling = 1.3f;
    private const float ScaleThatNeedsNone = 1.5f;

    private const int FramesToSettle = 6;
    private const int UploadedPixelsPerFrame = 1 << 19;
    private const int LargestOnTheSpot = 200 * 200;
    private const long BudgetAtDesignSize = 56 << 20;

    /// <summary>
    /// The pictures that a scene's first frame makes side by side. Each thread that draws one holds its pixels and the
    /// drawing's own memory, which on every processor at once came to 5 to 10 MB more at the peak, for a first frame no
    /// sooner on the screen.
    /// </summary>
    private const int PicturesAtOnce = 4;

    private static readonly TimeSpan RasterisingPerFrame = TimeSpan.FromMilliseconds(4);

    private readonly ConcurrentQueue<(Tile Tile, Raster Raster)> finished = new();
    private Task orders = Task.CompletedTask;
    private long frame;
    private bool isSceneNew;
    private TimeSpan spentRasterising;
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

    /// <summary>The tile for a quad, on a page that stays until the next frame begins. Null while it is being made.</summary>
    public Tile? Resolve(in Quad quad)
    {
        var ladder = LadderOf(quad.Picture);
        var tile = ladder.IsBackdrop ? ResolveBackdrop(ladder, quad.Picture) : ResolveRung(ladder, quad);
        if (tile == null)
            return null;
        ladder.LastDrawn = tile.Page!.LastDrawn = frame;
        tile.Page.HasBeenDrawn = true;
        return tile;
    }

    /// <summary>Called between scenes, behind the fade: the next frame takes the time to make all of its pictures.</summary>
    public void StartAfresh()
    {
        Atlas.StartAfresh();
        isSceneNew = true;
    }

    public void Dispose() => Atlas.Dispose();

    internal bool FitsWindow(Tile tile) => tile.Density == scale && tile.Picture.Size == Screen.Bounds.Size;

    internal void SetScale(float windowScale)
    {
        scale = windowScale;
        density = MathF.Max(scale, MathF.Min(scale * Oversampling, ScaleThatNeedsNone * Oversampling));
        Atlas.Budget = (long)(BudgetAtDesignSize * MathF.Max(1, scale * scale));
    }

    internal void BeginFrame(ReadOnlySpan<Quad> quads)
    {
        frame++;
        spentRasterising = TimeSpan.Zero;
        Atlas.Trim(frame);
        if (isSceneNew && !IsExact)
            RasteriseTogether(quads);
        isSceneNew = false;
        for (var pixels = 0; pixels < UploadedPixelsPerFrame && finished.TryDequeue(out var done); pixels += done.Raster.Area)
        {
            done.Tile.IsOrdered = done.Tile.IsAwaited = false;
            if (done.Tile.Page == null)
                Atlas.Add(done.Tile, done.Raster, frame);
            done.Raster.Dispose();
        }
    }

    private void RasteriseTogether(ReadOnlySpan<Quad> quads)
    {
        var missing = new HashSet<Tile>();
        foreach (ref readonly var quad in quads)
        {
            var ladder = LadderOf(quad.Picture);
            missing.Add(ladder.IsBackdrop ? BackdropTile(ladder, quad.Picture) : ladder[ladder.RungFor(quad.Detail * density)]);
        }

        var made = missing.Where(tile => tile.Page == null).ToList().AsParallel()
            .WithDegreeOfParallelism(PicturesAtOnce).WithMergeOptions(ParallelMergeOptions.NotBuffered)
            .Select(tile => (tile, new Raster(tile.Picture, tile.Density)));
        foreach (var (tile, raster) in made)
        {
            Atlas.Add(tile, raster, frame);
            raster.Dispose();
        }
        ProcessMemory.ReturnFreed();
    }

    private TileLadder LadderOf(Picture picture)
    {
        if (picture.RenderData is not TileLadder ladder || ladder.Owner != this)
            picture.RenderData = ladder = new TileLadder(this, picture);
        return ladder;
    }

    private Tile? ResolveRung(TileLadder ladder, in Quad quad)
    {
        var rung = ladder.RungFor(quad.Detail * quad.Zoom * density);
        var wanted = ladder[rung];
        if (wanted.Page != null)
            return wanted;

        var resting = ladder.RungFor(quad.Detail * density);
        if (IsExact || rung == resting && quad.Picture is GlyphImage && HasTimeFor(wanted))
            return RasteriseNow(wanted);
        if (wanted.Want(frame) >= FramesToSettle)
            Order(wanted);
        return ladder.StandInFor(rung, lowest: Math.Min(rung, resting) - 2) ?? FirstTile(ladder, ladder[resting]);
    }

    private Tile? FirstTile(TileLadder ladder, Tile tile)
    {
        // Neither a fade nor a picture that has just lost its page may blink.
        if (tile.Page != null || tile.Picture == Sprite.White || ladder.LastDrawn >= frame - 1 || HasTimeFor(tile))
            return RasteriseNow(tile);
        if (!tile.IsAwaited)
        {
            // Past the queue of pictures that are only being prepared.
            tile.IsAwaited = tile.IsOrdered = true;
            Task.CompletedTask.ContinueWith(RasteriseOrdered, tile, TaskScheduler.Default);
        }
        return null;
    }

    private bool HasTimeFor(Tile tile) =>
        !tile.IsAwaited && spentRasterising < RasterisingPerFrame && tile.Area <= LargestOnTheSpot
        && (tile.Picture is not Sprite { SvgPath: not null } || SvgLibrary.IsWarm);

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
        var start = Stopwatch.GetTimestamp();
        using var raster = new Raster(tile.Picture, tile.Density);
        Atlas.Add(tile, raster, frame);
        spentRasterising += Stopwatch.GetElapsedTime(start);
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
