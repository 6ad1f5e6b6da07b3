namespace Skyvault.Engine;

/// <summary>Something the host can rasterise: a sprite or one layer of a glyph.</summary>
public abstract class Picture(Vector2 size)
{
    /// <summary>In design pixels, at a detail of 1.</summary>
    public Vector2 Size { get; } = size;

    /// <summary>For the host's renderer to find its texture again without a lookup.</summary>
    public object? RenderData { get; set; }
}
