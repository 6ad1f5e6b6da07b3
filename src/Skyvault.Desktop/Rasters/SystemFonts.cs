using SkiaSharp;

namespace Skyvault.Desktop;

/// <summary>
/// Finds each character in the first family that has it, and failing that anywhere on the system. A family is looked for
/// first among the faces that ship beside the game, then among those installed.
/// </summary>
/// <param name="bundled">The folder of the faces that ship with the game; it may be missing, as in a build that was not
/// published.</param>
public sealed class SystemFonts(string bundled) : IFontSource
{
    /// <summary>Where the published game carries its faces.</summary>
    public static readonly string BundledFolder = Path.Combine(AppContext.BaseDirectory, "fonts");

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
    private readonly Lazy<Dictionary<string, SKTypeface>> shipped = new(() => LoadFaces(bundled));

    public SystemFonts()
        : this(BundledFolder)
    {
    }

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
        var names = StandIns.GetValueOrDefault(family, []).Prepend(family).ToList();
        if (names.Find(shipped.Value.ContainsKey) is { } carried)
            return families[family] = AtEmSize(shipped.Value[carried]);
        foreach (var name in names)
        {
            using var styles = SKFontManager.Default.GetFontStyles(name);
            if (styles.Count > 0)
                return families[family] = AtEmSize(styles.CreateTypeface(ExtraBold));
        }
        return families[family] = null;
    }

    /// <summary>Every face of every font file in a folder, by family; of two faces of a family, the heavier.</summary>
    private static Dictionary<string, SKTypeface> LoadFaces(string folder)
    {
        var faces = new Dictionary<string, SKTypeface>(StringComparer.OrdinalIgnoreCase);
        if (!Directory.Exists(folder))
            return faces;
        foreach (var file in Directory.EnumerateFiles(folder).Where(IsFontFile).Order(StringComparer.Ordinal))
        {
            // A collection holds its faces at 0, 1, 2...; a plain file only at 0.
            for (var index = 0; SKTypeface.FromFile(file, index) is { } face; index++)
            {
                if (faces.TryGetValue(face.FamilyName, out var other) && other.FontWeight >= face.FontWeight)
                    face.Dispose();
                else
                {
                    other?.Dispose();
                    faces[face.FamilyName] = face;
                }
            }
        }
        return faces;
    }

    private static bool IsFontFile(string path) =>
        Path.GetExtension(path).ToLowerInvariant() is ".otf" or ".ttf" or ".ttc" or ".otc";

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
