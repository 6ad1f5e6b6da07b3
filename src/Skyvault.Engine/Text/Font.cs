namespace Skyvault.Engine;

/// <summary>A list of system font families, tried in order for each character.</summary>
public sealed class Font(string name, params string[] families)
{
    private readonly Dictionary<int, Glyph> glyphs = [];
    private IFontSource? source;

    /// <summary>The font of every label that names none.</summary>
    public static Font Default { get; set; } = new("Default", "Dosis", "Noto Sans CJK KR");

    public string Name { get; } = name;
    public IReadOnlyList<string> Families { get; } = families;

    public Glyph GetGlyph(int codePoint)
    {
        if (source != App.Platform.Fonts)
        {
            source = App.Platform.Fonts;
            glyphs.Clear();
        }
        if (!glyphs.TryGetValue(codePoint, out var glyph))
            glyphs[codePoint] = glyph = source.Load(this, codePoint);
        return glyph;
    }
}
