using SkiaSharp;

namespace Skyvault.Desktop;

/// <summary>A glyph's contours, to be filled in white and, for an outline, widened by a round stroke.</summary>
internal sealed class GlyphShape(SKPath contours, float outlineRadius) : GlyphImage(BoundsOf(contours, outlineRadius))
{
    // Room for the soft edge, even when the glyph is drawn small.
    private const float Margin = 2;

    public void Paint(SKCanvas canvas)
    {
        canvas.Translate(-Bounds.X, Bounds.Max.Y);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawPath(contours, paint);
        if (outlineRadius == 0)
            return;
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 2 * outlineRadius;
        paint.StrokeJoin = SKStrokeJoin.Round;
        canvas.DrawPath(contours, paint);
    }

    private static Rect BoundsOf(SKPath contours, float outlineRadius)
    {
        var ink = contours.Bounds;
        return new Rect(ink.Left, -ink.Bottom, ink.Width, ink.Height).Inflate(outlineRadius + Margin);
    }
}
