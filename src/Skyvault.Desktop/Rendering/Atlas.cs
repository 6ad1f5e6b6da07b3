using Microsoft.Xna.Framework.Graphics;

namespace Skyvault.Desktop;

/// <summary>The textures, shared by small pictures and not by large ones. Past a budget the longest unused go.</summary>
public sealed class Atlas(GraphicsDevice device) : IDisposable
{
    private const int PageSide = 2048;
    private const int LargestShared = 600 * 600;

    /// <summary>
    /// Enough for any one scene at the design size. Making a page takes frames where the processor does the drawing.
    /// </summary>
    private const int StandingPages = 2;

    private readonly List<AtlasPage> standing = [];
    private readonly List<AtlasPage> extra = [];

    public long Bytes { get; private set; }

    public long Budget { get; internal set; }

    public void Dispose()
    {
        standing.ForEach(page => page.Dispose());
        extra.ForEach(page => page.Dispose());
        standing.Clear();
        extra.Clear();
        Bytes = 0;
    }

    internal void Add(Tile tile, Raster raster, long frame)
    {
        if (raster.Area > LargestShared)
            AddPage(extra, raster.Width, raster.Height).TryAdd(tile, raster);
        else if (!TryAdd(standing, tile, raster) && !TryAdd(extra, tile, raster))
            AddPage(standing.Count < StandingPages ? standing : extra, PageSide, PageSide).TryAdd(tile, raster);
        tile.Page!.LastDrawn = frame;
    }

    /// <summary>Forgets the pictures of a scene, so that the next one's lie together and take few draw calls.</summary>
    internal void StartAfresh()
    {
        standing.ForEach(page => page.Empty());
        extra.FindAll(page => page.HasBeenDrawn).ForEach(Remove);
        while (standing.Count < StandingPages)
            AddPage(standing, PageSide, PageSide);
    }

    /// <summary>Called between frames, so that no quad is left pointing at a page that has gone.</summary>
    internal void Trim(long frame)
    {
        while (Bytes > Budget && extra.MinBy(static page => page.LastDrawn) is { } oldest)
        {
            // Pages in use are spared, unless a few lasting pictures on each have kept far too many alive.
            if (oldest.LastDrawn >= frame - 1 && Bytes <= Budget * 3 / 2)
                return;
            Remove(oldest);
        }
    }

    private static bool TryAdd(List<AtlasPage> pages, Tile tile, Raster raster)
    {
        foreach (var page in pages)
        {
            if (page.TryAdd(tile, raster))
                return true;
        }
        return false;
    }

    private AtlasPage AddPage(List<AtlasPage> pages, int width, int height)
    {
        var page = new AtlasPage(device, width, height);
        pages.Add(page);
        Bytes += page.Bytes;
        return page;
    }

    private void Remove(AtlasPage page)
    {
        extra.Remove(page);
        Bytes -= page.Bytes;
        page.Dispose();
    }
}
