using Microsoft.Xna.Framework.Graphics;

namespace Skyvault.Desktop;

/// <summary>The textures, shared by small pictures and not by large ones. Past a budget the longest unused go.</summary>
public sealed class Atlas(GraphicsDevice device) : IDisposable
{
    private const int PageSide = 2048;
    private const int LargestShared = 600 * 600;

    private readonly List<AtlasPage> pages = [];

    public long Bytes { get; private set; }

    public long Budget { get; internal set; }

    public void Dispose()
    {
        pages.ForEach(page => page.Dispose());
        pages.Clear();
        Bytes = 0;
    }

    internal void Add(Tile tile, Raster raster, long frame)
    {
        var isShared = raster.Area <= LargestShared;
        for (var i = pages.Count - 1; isShared && i >= 0; i--)
        {
            if (pages[i].TryAdd(tile, raster))
            {
                pages[i].LastDrawn = frame;
                return;
            }
        }

        var page = isShared ? new AtlasPage(device, PageSide, PageSide) : new AtlasPage(device, raster.Width, raster.Height);
        page.TryAdd(tile, raster);
        page.LastDrawn = frame;
        pages.Add(page);
        Bytes += page.Bytes;
    }

    /// <summary>Called between frames, so that no quad is left pointing at a page that has gone.</summary>
    internal void Trim(long frame)
    {
        while (Bytes > Budget && pages.MinBy(static page => page.LastDrawn) is { } oldest)
        {
            // Pages in use are spared, unless a few lasting pictures on each have kept far too many alive.
            if (oldest.LastDrawn >= frame - 1 && Bytes <= Budget * 3 / 2)
                return;
            pages.Remove(oldest);
            Bytes -= oldest.Bytes;
            oldest.Dispose();
        }
    }
}
