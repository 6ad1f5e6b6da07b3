namespace Skyvault.Engine;

/// <summary>Finds characters in the system's fonts, in their boldest weight.</summary>
public interface IFontSource
{
    Glyph Load(Font font, int codePoint);
}

/// <summary>One character. Measures are pixels at a font size of <see cref="EmSize"/>; a blank has no images.</summary>
public sealed record Glyph(float Advance, GlyphImage? Fill, GlyphImage? Outline)
{
    public const float EmSize = 32;

    /// <summary>How far the outline reaches beyond the fill: half of a stroke a fifth of the size wide.</summary>
    public const float OutlineRadius = EmSize / 10;

    /// <summary>Set when no font has the character.</summary>
    public bool IsMissing { get; init; }
}

/// <summary>The white shape of a glyph or of its outline. The host derives from it to keep the contours.</summary>
/// <param name="bounds">What the image covers, from the pen on the baseline, y up.</param>
public class GlyphImage(Rect bounds) : Picture(bounds.Size)
{
    public Rect Bounds { get; } = bounds;
}
