/*
 * Lays text out in steps that must run in order: Shape fills Characters, Wrap cuts them into
 * Lines, and Balance, if wanted, narrows the result of an earlier Wrap. Lines hold indexes into
 * Characters, so a new Shape calls for a new Wrap. Wrap fills each line as far as it can and asks
 * CanBreakBetween where it may break, which depends on whether Shape met any kana. Balance calls
 * Wrap again and so replaces Lines, Width and HasCutWord.
 */
using System.Text;

namespace Skyvault.Engine;

/// <summary>Turns a text into glyphs and breaks them into lines. Widths are in pixels at <see cref="Glyph.EmSize"/>.</summary>
internal sealed class TextLayout
{
    private const string ColorOpening = "<color=";
    private const string ColorClosing = "</color>";
    private const string NeverStartsLine = "、。，．！？：；）」』】〉》ー々ぁぃぅぇぉっゃゅょァィゥェォッャュョ…・%!?,.:;)";
    private const string NeverEndsLine = "（「『【〈《(";
    private const string EndsPhrase = "、。！？をは";

    private readonly Stack<Color?> outerColors = new();
    private bool isJapanese;

    public List<Character> Characters { get; } = [];
    public List<Line> Lines { get; } = [];
    public float Width { get; private set; }

    /// <summary>Whether a word had to be cut because it is wider than a line.</summary>
    public bool HasCutWord { get; private set; }

    public void Shape(ReadOnlySpan<char> text, Font font, bool readMarkup)
    {
        Characters.Clear();
        outerColors.Clear();
        isJapanese = false;
        Color? color = null;
        while (!text.IsEmpty)
        {
            if (readMarkup && text[0] == '<' && TryReadTag(ref text, ref color))
                continue;
            Rune.DecodeFromUtf16(text, out var rune, out var length);
            text = text[length..];
            isJapanese |= IsHiragana(rune.Value) || IsKatakana(rune.Value);
            // A newline keeps its code point, by which Wrap finds it, but borrows the glyph of a
            // space. Dropping the carriage return leaves one break for a CR LF pair.
            if (rune.Value != '\r')
                Characters.Add(new Character(rune.Value, font.GetGlyph(Rune.IsControl(rune) ? ' ' : rune.Value), color));
        }
    }

    public void Wrap(float maxWidth)
    {
        Lines.Clear();
        Width = 0;
        HasCutWord = false;
        int start = 0, lastBreak = 0;
        var width = 0f;
        for (var i = 0; i < Characters.Count; i++)
        {
            var code = Characters[i].CodePoint;
            if (i > start && CanBreakBetween(Characters[i - 1].CodePoint, code))
                lastBreak = i;
            width += Characters[i].Glyph.Advance;
            // A space never overflows, since AddLine trims it off the end. The first character is
            // taken however wide it is, or the loop would not advance.
            if (code != '\n' && (width <= maxWidth || code == ' ' || i == start))
                continue;

            HasCutWord |= code != '\n' && lastBreak <= start;
            // With 10 pixels a character and a limit of 35, the c of "ab cd" reaches 40: the line
            // ends at lastBreak 3, is trimmed to "ab", and measuring starts again at c.
            var end = code != '\n' && lastBreak > start ? lastBreak : i;
            AddLine(start, end);
            start = lastBreak = code == '\n' ? end + 1 : end;
            i = start - 1;
            width = 0;
        }
        // Empty text thus gets one empty line, and text that ends in a newline an empty last one.
        AddLine(start, Characters.Count);
    }

    /// <summary>Evens the lines out without adding one, so that no word is left alone on the last.</summary>
    public void Balance()
    {
        var (lines, enough) = (Lines.Count, Width);
        if (lines < 2 || HasCutWord)
            return;
        // Halves the gap between a width taken to be too narrow and one known to do. From 400 it
        // tries 300, then 250 if that held or 350 if not.
        for (var tooNarrow = enough / 2; enough - tooNarrow > Glyph.EmSize / 4;)
        {
            var tried = (tooNarrow + enough) / 2;
            Wrap(tried);
            (tooNarrow, enough) = Lines.Count > lines || HasCutWord ? (tried, enough) : (tooNarrow, tried);
        }
        // The last width tried may have failed, so the lines are rebuilt at the one that held.
        Wrap(enough);
    }

    // Chinese and Japanese break between characters; Korean, like English, between words.
    private bool CanBreakBetween(int before, int after) =>
        after != ' ' && (before == ' '
            || (IsIdeographic(before) || IsIdeographic(after)) && !(isJapanese && IsInsidePhrase(before, after))
            && !NeverStartsLine.Contains((char)after) && !NeverEndsLine.Contains((char)before));

    // A loan word or a compound stays whole, and keeps its ending and its particle.
    private static bool IsInsidePhrase(int before, int after) =>
        IsKatakana(before) && IsKatakana(after) || IsKanji(before) && IsKanji(after)
        || IsHiragana(after) && !EndsPhrase.Contains((char)before);

    /// <summary>
    /// Covers kana, kanji and full-width forms. Hangul lies outside, so two Hangul syllables are
    /// not parted without a space.
    /// </summary>
    private static bool IsIdeographic(int code) =>
        code is >= 0x3000 and <= 0x30ff or >= 0x3400 and <= 0x9fff or >= 0xff00 and <= 0xffef;

    private static bool IsKanji(int code) => code is >= 0x3400 and <= 0x9fff;

    private static bool IsHiragana(int code) => code is >= 'ぁ' and <= 'ゖ';

    private static bool IsKatakana(int code) => code is >= 'ァ' and <= 'ヺ' or 'ー';

    private void AddLine(int start, int end)
    {
        while (end > start && Characters[end - 1].CodePoint == ' ')
            end--;
        var width = 0f;
        for (var i = start; i < end; i++)
            width += Characters[i].Glyph.Advance;
        Lines.Add(new Line(start, end, width));
        Width = MathF.Max(Width, width);
    }

    private bool TryReadTag(ref ReadOnlySpan<char> text, ref Color? color)
    {
        var end = text.IndexOf('>');
        if (text.StartsWith(ColorClosing) && outerColors.Count > 0)
        {
            color = outerColors.Pop();
        }
        else if (text.StartsWith(ColorOpening) && end > 0
            && Color.TryParse(text[ColorOpening.Length..end].Trim("'\""), out var inner))
        {
            // The outermost tag pushes null here, so its closing tag brings back the state without
            // a colour.
            outerColors.Push(color);
            color = inner;
        }
        else
        {
            // Text and colour are still untouched, so Shape takes the bracket as an ordinary
            // character.
            return false;
        }
        text = text[(end + 1)..];
        return true;
    }

    public readonly record struct Character(int CodePoint, Glyph Glyph, Color? Color);

    /// <summary>
    /// Start is inclusive and End exclusive. Trailing spaces and the newline lie past End, so
    /// consecutive lines need not touch.
    /// </summary>
    public readonly record struct Line(int Start, int End, float Width);
}
