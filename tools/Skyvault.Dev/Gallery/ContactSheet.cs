/*
 * Lays captioned pictures out in a grid on one bitmap. The constructor fixes the size of the
 * bitmap from the number of pictures, so callers should add no more than they announced. Add fills
 * the cells row by row, with count as the position, and Save encodes what has been painted so far.
 */
using SkiaSharp;

namespace Skyvault.Dev;

/// <summary>A grid of pictures, each with its name below it.</summary>
internal sealed class ContactSheet : IDisposable
{
    private const int Gap = 10;
    private const int CaptionHeight = 24;
    private const float CaptionSize = 18;

    private readonly int columns;
    private readonly SKSizeI cell;
    private readonly SKBitmap bitmap;
    private readonly SKCanvas canvas;
    private readonly SKFont font;
    private readonly SKPaint ink = new() { Color = SKColors.White, IsAntialias = true };
    private int count;

    public ContactSheet(int pictures, int mostColumns, SKSizeI cell, SystemFonts fonts)
    {
        this.cell = cell;
        columns = Math.Min(pictures, mostColumns);
        // Rounds up, so that 5 pictures in 4 columns get (5 + 3) / 4 = 2 rows. Zero pictures would
        // make columns zero and the division throw.
        var rows = (pictures + columns - 1) / columns;
        bitmap = new SKBitmap(Gap + columns * (cell.Width + Gap), Gap + rows * (cell.Height + CaptionHeight + Gap));
        canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(0x55, 0x5c, 0x78));
        font = new SKFont(fonts.Find("Dosis")?.Typeface ?? SKTypeface.Default, CaptionSize);
    }

    /// <summary>Paints a picture of the given size in the next cell, shrunk if it would not fit.</summary>
    public void Add(string name, Vector2 size, Action<SKCanvas> paint)
    {
        var (row, column) = Math.DivRem(count++, columns);
        canvas.Save();
        canvas.Translate(Gap + column * (cell.Width + Gap), Gap + row * (cell.Height + CaptionHeight + Gap));

        font.Size = CaptionSize;
        // Starts from the full size each time, because the last name may have shrunk the font. A
        // name 900 wide in a cell of 450 is set at 9 instead of 18.
        font.Size *= Math.Min(1, cell.Width / font.MeasureText(name));
        canvas.DrawText(name, cell.Width / 2f, cell.Height + CaptionSize + 2, SKTextAlign.Center, font, ink);

        // The outer 1 keeps small pictures from being enlarged.
        var scale = Math.Min(1, Math.Min(cell.Width / size.X, cell.Height / size.Y));
        canvas.Translate(MathF.Round((cell.Width - size.X * scale) / 2), MathF.Round((cell.Height - size.Y * scale) / 2));
        canvas.Scale(scale);
        // Applied after the scaling, so the clip is in the picture's own units and keeps its
        // painting out of the neighbouring cells.
        canvas.ClipRect(SKRect.Create(size.X, size.Y));
        paint(canvas);
        canvas.Restore();
    }

    public void Save(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, ImageFiles.Encode(bitmap));
    }

    public void Dispose()
    {
        ink.Dispose();
        font.Dispose();
        canvas.Dispose();
        bitmap.Dispose();
    }
}
