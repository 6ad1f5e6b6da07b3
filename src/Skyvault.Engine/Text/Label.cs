/*
 * Draws a string or a number in three lazy stages: Shape turns it into glyphs, Measure breaks them
 * into lines for a width, and Fit repeats that at smaller sizes until the text suits its box. All
 * stages share one TextLayout, so its lines belong to whichever measurement came last. shapedWith
 * and fittedTo tell whether the glyphs and the fit still hold; setters clear the former through
 * Invalidate, and the work is redone when a size is asked for or the label is drawn.
 */
using System.Globalization;

namespace Skyvault.Engine;

/// <summary>
/// The values 0, 1 and 2 count halves of the free space in DrawLayer, so their order matters.
/// </summary>
public enum Align
{
    Start,
    Center,
    End,
}

/// <summary>
/// Text with an outline and colour markup, which wraps and shrinks to fit its box. Without a box it is unbounded.
/// </summary>
public sealed class Label : Graphic, ILayoutContent
{
    private const float LineHeight = 1.25f;
    private const float BaselineBelowMiddle = 0.36f;
    private const float ShrinkStep = 0.95f;

    private readonly TextLayout layout = new();
    /// <summary>
    /// Null while the label shows a number that has not been made into a string.
    /// </summary>
    private string? text = "";
    private long number;
    private string numberFormat = "";
    private Font? shapedWith;
    private Vector2? fittedTo;
    private float fittedSize;

    public string Text
    {
        get => text ??= number.ToString(numberFormat, CultureInfo.InvariantCulture);
        set
        {
            if (value == text)
                return;
            text = value ?? "";
            Invalidate();
        }
    }

    /// <summary>Null stands for <see cref="Font.Default"/>.</summary>
    public Font? Font { get; set => Change(ref field, value); }

    public float FontSize { get; set => Change(ref field, value); } = 28;

    /// <summary>The size below which the text overflows rather than shrinks.</summary>
    public float MinFontSize { get; set => Change(ref field, value); } = 17;

    public bool Wraps { get; set => Change(ref field, value); }

    /// <summary>Off for whatever a player typed.</summary>
    public bool ReadsMarkup { get; set => Change(ref field, value); } = true;

    public Align Align { get; set; } = Align.Center;

    /// <summary>The start is the top.</summary>
    public Align VerticalAlign { get; set; } = Align.Center;

    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>The size at which the text is drawn, after shrinking.</summary>
    public float DrawnFontSize => Fit(Area.Size);

    /// <summary>
    /// Fit runs first, as the argument, and leaves the lines that Extent then reads.
    /// </summary>
    public Vector2 DrawnSize => Extent(DrawnFontSize);

    /// <summary>Whether the text leaves its box even at its smallest.</summary>
    public bool Overflows => Object.HasBox && !FitsIn(Area.Size, DrawnFontSize);

    public bool HasMissingGlyph
    {
        get
        {
            Shape();
            return layout.Characters.Exists(character => character.Glyph.IsMissing);
        }
    }

    /// <summary>
    /// Asks HasBox first, because reading Object.Box would create one.
    /// </summary>
    private Rect Area => Object.HasBox ? Object.Box.Rect : default;

    /// <summary>Shows a number without making a string of it.</summary>
    public void SetNumber(long value, string format = "")
    {
        if (text == null && value == number && format == numberFormat)
            return;
        (text, number, numberFormat) = (null, value, format);
        Invalidate();
    }

    /// <summary>
    /// Measured at the full FontSize, before any shrinking.
    /// </summary>
    float ILayoutContent.PreferredWidth() => Measure(float.PositiveInfinity, FontSize).X;

    float ILayoutContent.PreferredHeight(float width) => Measure(width, FontSize).Y;

    protected internal override void Draw(in Painter painter)
    {
        var area = Object.box?.LaidOutRect ?? default;
        var size = Fit(area.Size);
        // The whole outline goes first, so that no letter's outline covers its neighbour's fill.
        if (OutlineColor.A > 0)
            DrawLayer(painter, area, size, isOutline: true);
        DrawLayer(painter, area, size, isOutline: false);
    }

    private void DrawLayer(in Painter painter, Rect area, float size, bool isOutline)
    {
        var scale = size / Glyph.EmSize;
        // In an area from y 0 to 100, text 40 high has its top at 100, 70 or 40 for Start, Center
        // and End.
        var top = area.Max.Y - (area.Height - Extent(size).Y) * (int)VerticalAlign / 2;
        var baseline = top - size * (LineHeight / 2 + BaselineBelowMiddle);
        foreach (var line in layout.Lines)
        {
            var pen = area.X + (area.Width - line.Width * scale) * (int)Align / 2;
            for (var i = line.Start; i < line.End; i++)
            {
                var (_, glyph, markupColor) = layout.Characters[i];
                if ((isOutline ? glyph.Outline : glyph.Fill) is { Bounds: var bounds } image)
                {
                    // Made opaque here because the label's alpha is multiplied in below, for
                    // markup colours and the outline too.
                    var color = isOutline ? OutlineColor : markupColor ?? Color.WithAlpha(1);
                    var place = Rect.Around(new Vector2(pen, baseline) + bounds.Center * scale, bounds.Size * scale);
                    painter.Draw(image, place, color.WithAlpha(color.A * Color.A), scale);
                }
                pen += glyph.Advance * scale;
            }
            baseline -= size * LineHeight;
        }
    }

    private float Fit(Vector2 room)
    {
        Shape();
        // Valid only after Shape, which clears fittedTo when the text or font changed.
        if (fittedTo == room)
            return fittedSize;
        var size = FontSize;
        while (true)
        {
            Measure(Object.HasBox ? room.X : float.PositiveInfinity, size);
            if (!Object.HasBox || size <= MinFontSize || FitsIn(room, size) && !layout.HasCutWord)
                break;
            // Rounding down makes each try smaller: 28, 26, 24, 22 and so on, ending at
            // MinFontSize.
            size = MathF.Max(MinFontSize, MathF.Floor(size * ShrinkStep));
        }
        // Has to follow the loop, since each Measure wraps the lines afresh.
        if (Wraps && Align == Align.Center)
            layout.Balance();
        fittedTo = room;
        return fittedSize = size;
    }

    // The air above the first line and below the last may stick out.
    private bool FitsIn(Vector2 room, float size) =>
        layout.Characters.Count == 0
        || Extent(size).X <= room.X + 0.5f && Extent(size).Y - size * (LineHeight - 1) <= room.Y + 0.5f;

    private Vector2 Measure(float width, float size)
    {
        Shape();
        // Wrapping replaces the lines that the last fit left, so that fit no longer counts.
        fittedTo = null;
        // Converts pixels to glyph units, with a little slack: a width of 100 at size 16 becomes
        // 100.25 * 32 / 16 = 200.5.
        layout.Wrap(Wraps ? (width + 0.25f) * Glyph.EmSize / size : float.PositiveInfinity);
        return Extent(size);
    }

    private Vector2 Extent(float size) => new(layout.Width * size / Glyph.EmSize, layout.Lines.Count * size * LineHeight);

    private void Shape()
    {
        var font = Font ?? Font.Default;
        // Comparing fonts also notices a new Font.Default, which invalidates nothing itself.
        if (shapedWith == font)
            return;
        shapedWith = font;
        fittedTo = null;
        Span<char> digits = stackalloc char[64];
        // Formats on the stack; a number longer than 64 characters falls back to the string from
        // Text.
        if (text == null && number.TryFormat(digits, out var length, numberFormat, CultureInfo.InvariantCulture))
            layout.Shape(digits[..length], font, readMarkup: false);
        else
            layout.Shape(Text, font, ReadsMarkup);
    }

    private void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        Invalidate();
    }

    private void Invalidate()
    {
        shapedWith = null;
        // Object is null until the label is attached, and its properties may be set before that.
        // Only a box that fits its content needs a new layout.
        if (Object?.box is { } box && (box.FitsWidth || box.FitsHeight))
            Object.InvalidateLayout();
    }
}
