using System.Globalization;
using System.Text;

namespace Skyvault.Rooms;

/// <summary>
/// What a player's name may hold, and when two names are the same name. A name is shown to other players, in rankings and
/// rooms, so it may hold nothing that shows as nothing, turns the text round or breaks the line: those would let a name
/// pass for another, or for none.
/// </summary>
public static class PlayerName
{
    public const int MaxLength = 16;

    /// <summary>Letters that are drawn as blank space, though they are not spaces.</summary>
    private static readonly HashSet<int> Fillers = [0x115F, 0x1160, 0x3164, 0xFFA0, 0x2800];

    private static readonly HashSet<UnicodeCategory> Unshown =
    [
        UnicodeCategory.Control, UnicodeCategory.Format, UnicodeCategory.LineSeparator, UnicodeCategory.ParagraphSeparator,
        UnicodeCategory.PrivateUse,
    ];

    /// <summary>At most <see cref="MaxLength"/> characters, none of them unshown, and no space at either end.</summary>
    public static bool IsWellFormed(string name) =>
        name == name.Trim()
        && name.EnumerateRunes().Count() <= MaxLength
        && !name.EnumerateRunes().Any(IsUnshown);

    // Half a character is read as the replacement character, which is refused with it.
    private static bool IsUnshown(Rune rune) =>
        rune == Rune.ReplacementChar || Fillers.Contains(rune.Value) || IsBlankMark(rune.Value)
        || Unshown.Contains(Rune.GetUnicodeCategory(rune));

    /// <summary>
    /// Marks that only join or vary the letter before them and draw nothing: the grapheme joiner, the variation selectors and
    /// the like. They are nonspacing marks rather than format characters, and the compatibility form keeps them.
    /// </summary>
    private static bool IsBlankMark(int value) =>
        value is 0x034F or 0x17B4 or 0x17B5 or (>= 0x180B and <= 0x180F) or (>= 0xFE00 and <= 0xFE0F)
            or (>= 0xE0100 and <= 0xE01EF);

    /// <summary>
    /// The name as it is compared: its compatibility form (full-width and other letter forms become the plain ones) in upper
    /// case. Two names with one key look alike. Only for a name that is <see cref="IsWellFormed"/>.
    /// </summary>
    public static string KeyOf(string name) =>
        name.Normalize(NormalizationForm.FormKC).ToUpperInvariant().Normalize(NormalizationForm.FormKC);
}
