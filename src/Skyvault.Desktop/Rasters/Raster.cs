using System.Buffers;
using SkiaSharp;

namespace Skyvault.Desktop;

/// <summary>
/// A picture as premultiplied pixels. Its outermost pixels are repeated in a border, so that filtering at the edge
/// neither fades it nor picks up its neighbour in the atlas. Any thread may make one.
/// </summary>
public sealed class Raster : IDisposable
{
    public const int Border = 1;

    private const uint OpaqueAlpha = 0xff000000;
    private const int LargestPooled = 1 << 18;

    // The shared pool would keep arrays of every size for every processor.
    private static readonly ArrayPool<uint> Arrays = ArrayPool<uint>.Create(LargestPooled, maxArraysPerBucket: 2);

    public unsafe Raster(Picture picture, float density)
    {
        var innerWidth = Math.Max(1, (int)MathF.Round(picture.Size.X * density));
        var innerHeight = Math.Max(1, (int)MathF.Round(picture.Size.Y * density));
        Width = innerWidth + 2 * Border;
        Height = innerHeight + 2 * Border;
        Pixels = Area > LargestPooled ? new uint[Area] : Arrays.Rent(Area);
        fixed (uint* inner = &Pixels[Width * Border + Border])
        {
            var format = new SKImageInfo(innerWidth, innerHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var surface = SKSurface.Create(format, (nint)inner, Width * sizeof(uint));
            surface.Canvas.Clear();
            surface.Canvas.Scale(innerWidth / picture.Size.X, innerHeight / picture.Size.Y);
            Paint(surface.Canvas, picture);
        }
        RepeatEdges();
        IsOpaque = !Pixels.AsSpan(0, Area).ContainsAnyInRange(0u, OpaqueAlpha - 1);
    }

    public int Width { get; }
    public int Height { get; }
    public int Area => Width * Height;
    public bool IsOpaque { get; }

    /// <summary>Row by row, the border included; the array may be longer than <see cref="Area"/>.</summary>
    public uint[] Pixels { get; }

    /// <summary>Paints a picture at its own size, its top left corner at the canvas's origin.</summary>
    public static void Paint(SKCanvas canvas, Picture picture)
    {
        switch (picture)
        {
            case GlyphShape glyph:
                glyph.Paint(canvas);
                break;
            case Sprite { SvgPath: { } path }:
                canvas.DrawPicture(SvgLibrary.Get(path));
                break;
            case Sprite { Png: { } png }:
                using (var image = SKImage.FromEncodedData(png))
                    canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
                break;
            default:
                canvas.DrawColor(SKColors.White);
                break;
        }
    }

    public void Dispose()
    {
        if (Area <= LargestPooled)
            Arrays.Return(Pixels);
    }

    private void RepeatEdges()
    {
        for (var y = Border; y < Height - Border; y++)
        {
            var row = Row(y);
            row[0] = row[1];
            row[^1] = row[^2];
        }
        Row(1).CopyTo(Row(0));
        Row(Height - 2).CopyTo(Row(Height - 1));
    }

    private Span<uint> Row(int y) => Pixels.AsSpan(y * Width, Width);
}
