namespace Skyvault.Game;

public static partial class Ui
{
    private const float CaptionSize = 28;
    private const float ParagraphSize = 26;
    private const float NoteSize = 21;

    /// <summary>One outlined line, as large as its text until it is given a size, within which it shrinks.</summary>
    public static Label Caption(string text = "", float size = CaptionSize) => Lettering(text, size).Fitted();

    public static Label Caption(LanguageID text, float size = CaptionSize) => Caption(TextOf(text), size);

    /// <summary>A caption for what a player typed, which is never read as markup.</summary>
    public static Label NameCaption(float size = CaptionSize)
    {
        var label = Caption("", size);
        label.ReadsMarkup = false;
        return label;
    }

    /// <summary>Outlined text without a box, for the scene: hit points and floating numbers.</summary>
    public static Label Lettering(string text = "", float size = CaptionSize) =>
        Make(new Label { Text = text, FontSize = size, OutlineColor = Palette.Ink });

    /// <summary>Running text, as wide as its parent and as tall as it needs.</summary>
    public static Label Paragraph(string text = "", float size = ParagraphSize) =>
        Make(new Label { Text = text, FontSize = size, Color = Palette.RunningText, Wraps = true }).Fitted().FillX();

    public static Label Paragraph(LanguageID text, float size = ParagraphSize) => Paragraph(TextOf(text), size);

    /// <summary>A small, quiet line: the name of a value, a hint.</summary>
    public static Label Note(string text = "", float size = NoteSize) =>
        Make(new Label { Text = text, FontSize = size, Color = Palette.MutedText }).Fitted();

    public static Label Note(LanguageID text, float size = NoteSize) => Note(TextOf(text), size);

    public static string TextOf(LanguageID id) => LanguageManager.Instance?.GetText(id) ?? "";

    public static string TextOf(LanguageID id, object argument) => LanguageManager.Instance?.GetText(id, argument) ?? "";

    /// <summary>A count with thousands separators, the same in every culture.</summary>
    public static string Grouped(long count) => count.ToString("n0", System.Globalization.CultureInfo.InvariantCulture);

    public static Label Aligned(this Label label, Align align, Align vertical = Align.Center)
    {
        label.Align = align;
        label.VerticalAlign = vertical;
        return label;
    }

    public static Label Wrapped(this Label label)
    {
        label.Wraps = true;
        return label;
    }
}
