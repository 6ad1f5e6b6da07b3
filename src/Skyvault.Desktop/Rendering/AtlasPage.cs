using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Skyvault.Desktop;

/// <summary>One texture and the tiles on it, which go when it goes.</summary>
public sealed class AtlasPage(GraphicsDevice device, int width, int height) : IDisposable
{
    /// <summary>
    /// Pixels reach a texture through this, a band of rows at a time, since the device takes only arrays and a raster's
    /// pixels are kept out of the collector's heap. Only the thread that draws uploads.
    /// </summary>
    private static readonly uint[] Staging = new uint[1 << 18];

    private readonly List<Tile> tiles = [];
    private ShelfPacker packer = new(width, height);

    public Texture2D Texture { get; } = new(device, width, height);

    internal long Bytes => (long)width * height * sizeof(uint);
    internal long LastDrawn { get; set; }

    /// <summary>Whether any of its pictures has been drawn, rather than only prepared.</summary>
    internal bool HasBeenDrawn { get; set; }

    public void Dispose()
    {
        Empty();
        Texture.Dispose();
    }

    internal void Empty()
    {
        foreach (var tile in tiles)
        {
            if (tile.Page == this)
                tile.Page = null;
        }
        tiles.Clear();
        packer = new ShelfPacker(width, height);
    }

    internal bool TryAdd(Tile tile, Raster raster)
    {
        if (packer.Place(raster.Width, raster.Height) is not var (x, y))
            return false;
        Upload(raster, x, y);
        var inner = new Rect(x, y, raster.Width, raster.Height).Inflate(-Raster.Border);
        tile.Page = this;
        tile.Place = Rect.Between(inner.Min / new Vector2(width, height), inner.Max / new Vector2(width, height));
        tile.IsOpaque = raster.IsOpaque;
        tiles.Add(tile);
        return true;
    }

    private void Upload(Raster raster, int x, int y)
    {
        var rows = Staging.Length / raster.Width;
        for (var top = 0; top < raster.Height; top += rows)
        {
            var band = Math.Min(rows, raster.Height - top);
            var length = band * raster.Width;
            raster.Pixels.Slice(top * raster.Width, length).CopyTo(Staging);
            Texture.SetData(0, new Xna.Rectangle(x, y + top, raster.Width, band), Staging, 0, length);
        }
    }
}
