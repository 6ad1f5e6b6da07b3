using System.Runtime.InteropServices;
using SkiaSharp;

namespace Skyvault.Desktop;

/// <summary>
/// A picture as premultiplied pixels. Its outermost pixels are repeated in a border, so that filtering at the edge
/// neither fades it nor picks up its neighbour in the atlas. Any thread may make one.
/// </summary>
/// <remarks>
/// The pixels live outside the collector's heap and go back the moment the raster is disposed. A scene's first frame makes
/// some 20 MB of them at once, on every processor; as arrays they would lie dead in the heap of large objects until its
/// next full collection, which is what set the game's peak of memory.
/// </remarks>
public sealed unsafe class Raster : IDisposable
{
    public const int Border = 1;

    private const uint OpaqueAlpha = 0xff000000;

    private uint* pixels;

    public Raster(Picture picture, float density)
    {
        var innerWidth = Math.Max(1, (int)MathF.Round(picture.Size.X * density));
        var innerHeight = Math.Max(1, (int)MathF.Round(picture.Size.Y * density));
        Width = innerWidth + 2 * Border;
        Height = innerHeight + 2 * Border;
        pixels = (uint*)NativeMemory.Alloc((nuint)Area, sizeof(uint));
        var format = new SKImageInfo(innerWidth, innerHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var surface = SKSurface.Create(format, (nint)(pixels + Width * Border + Border), Width * sizeof(uint)))
        {
            surface.Canvas.Clear();
            surface.Canvas.Scale(innerWidth / picture.Size.X, innerHeight / picture.Size.Y);
            Paint(surface.Canvas, picture);
        }
        RepeatEdges();
        IsOpaque = !Pixels.ContainsAnyInRange(0u, OpaqueAlpha - 1);
    }

    ~Raster() => Free();

    public int Width { get; }
    public int Height { get; }
    public int Area => Width * Height;
    public bool IsOpaque { get; }

    /// <summary>Row by row, the border included.</summary>
    public Span<uint> Pixels => pixels == null ? throw new ObjectDisposedException(nameof(Raster)) : new(pixels, Area);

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
        Free();
        GC.SuppressFinalize(this);
    }

    private void Free()
    {
        NativeMemory.Free(pixels);
        pixels = null;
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

    private Span<uint> Row(int y) => Pixels.Slice(y * Width, Width);
}
