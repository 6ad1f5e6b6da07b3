namespace Skyvault.Desktop;

/// <summary>A picture at one density, and where in the atlas it lies while it is there.</summary>
public sealed class Tile(Picture picture, float density)
{
    public Picture Picture { get; } = picture;

    /// <summary>Texture pixels for each pixel of the picture's own size.</summary>
    public float Density { get; } = density;

    public AtlasPage? Page { get; internal set; }

    /// <summary>On the page, from 0 to 1.</summary>
    public Rect Place { get; internal set; }

    internal bool IsOpaque { get; set; }
    internal float Area => Picture.Size.X * Picture.Size.Y * Density * Density;
    internal bool IsOrdered { get; set; }

    /// <summary>Ordered for a quad that goes undrawn until it comes.</summary>
    internal bool IsAwaited { get; set; }

    private long WantedSince { get; set; }
    private long LastWanted { get; set; } = long.MinValue;

    /// <summary>Notes that this frame would have drawn the tile, and tells for how many frames that has been so.</summary>
    internal long Want(long frame)
    {
        if (LastWanted < frame - 1)
            WantedSince = frame;
        LastWanted = frame;
        return frame - WantedSince;
    }
}
