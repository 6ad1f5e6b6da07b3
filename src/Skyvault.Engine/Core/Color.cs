/*
 * Holds a colour as four floats and builds it from packed hex numbers, text or other colours, with
 * TryParse relying on Hex for both digits and names.
 */
using System.Globalization;

namespace Skyvault.Engine;

/// <summary>A colour with straight alpha, each channel from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    /// <summary>
    /// Bits above the lowest 24 are masked off: 0xff8000 gives R 1, G 128/255 and B 0.
    /// </summary>
    public static Color Hex(uint rgb, float alpha = 1) =>
        new((rgb >> 16 & 0xff) / 255f, (rgb >> 8 & 0xff) / 255f, (rgb & 0xff) / 255f, alpha);

    public static Color Lerp(Color from, Color to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Reads "#rrggbb", "#rrggbbaa" or an HTML colour name.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        if (text is ['#', .. { Length: 6 or 8 } digits]
            && uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
        {
            // With eight digits the last two are alpha: "#ff000080" shifts down to ff0000, and
            // 0x80 gives an alpha of about 0.5.
            color = digits.Length == 6 ? Hex(value) : Hex(value >> 8, (value & 0xff) / 255f);
            return true;
        }
        // Malformed hex text also ends up here, is no known name, and so yields White and false.
        var named = System.Drawing.Color.FromName(text.ToString());
        // ToArgb keeps alpha in its top byte, which Hex ignores, so alpha is passed separately.
        color = named.IsKnownColor ? Hex((uint)named.ToArgb(), named.A / 255f) : White;
        return named.IsKnownColor;
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };
}
