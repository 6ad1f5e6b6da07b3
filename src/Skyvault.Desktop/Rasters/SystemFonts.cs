using SkiaSharp;

namespace Skyvault.Desktop;

/// <summary>Finds each character in the first installed family that has it, and failing that anywhere on the system.</summary>
public sealed class SystemFonts : IFontSource
{
    private static readonly SKFontStyle ExtraBold =
        new(SKFontStyleWeight.ExtraBold, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);

    // What Windows and macOS ship with, for where our own choice is not installed.
    private static readonly Dictionary<string, string[]> StandIns = new()
    {
        ["Dosis"] = ["Dosis ExtraBold", "Arial Rounded MT Bold", "Segoe UI", "Helvetica Neue"],
        ["Noto Sans CJK KR"] = ["Noto Sans KR", "Malgun Gothic", "Apple SD Gothic Neo"],
        ["Noto Sans CJK JP"] = ["Noto Sans JP", "Yu Gothic UI", "Meiryo", "Hiragino Sans"],
        ["Noto Sans CJK SC"] = ["Noto Sans SC", "Microsoft YaHei", "PingFang SC"],
        ["Noto Sans CJK TC"] = ["Noto Sans TC", "Microsoft JhengHei", "PingFang TC"],
    };

    private readonly Dictionary<string, SKFont?> families = [];

    public Glyph Load(Font font, int codePoint)
    {
        foreach (var family in font.Families)
        {
            if (Find(family) is { } face && face.ContainsGlyph(codePoint))
                return Trace(face, codePoint);
        }

        var anywhere = SKFontManager.Default.MatchCharacter(null, ExtraBold, null, codePoint);
        using var fallback = AtEmSize(anywhere ?? SKTypeface.Default);
        return Trace(fallback, codePoint) with { IsMissing = anywhere == null };
    }

    /// <summary>The boldest face of a family or of its stand-in; null when neither is installed.</summary>
    public SKFont? Find(string family)
    {
        if (families.TryGetValue(family, out var found))
            return found;
        foreach (var name in StandIns.GetValueOrDefault(family, []).Prepend(family))
        {
            using var styles = SKFontManager.Default.GetFontStyles(name);
            if (styles.Count > 0)
                return families[family] = AtEmSize(styles.CreateTypeface(ExtraBold));
        }
        return families[family] = null;
    }

    private static SKFont AtEmSize(SKTypeface typeface) =>
        new(typeface, Glyph.EmSize) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };

    private static Glyph Trace(SKFont face, int codePoint)
    {
        var index = face.GetGlyph(codePoint);
        var advance = face.MeasureText([index]);
        return face.GetGlyphPath(index) is { IsEmpty: false } contours
            ? new Glyph(advance, new GlyphShape(contours, 0), new GlyphShape(contours, Glyph.OutlineRadius))
            : new Glyph(advance, null, null);
    }
}
