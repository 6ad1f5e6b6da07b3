/*
 * Parses a room filter into a list of comparisons and tests room properties against it. Parse
 * walks the text clause by clause with the Clause pattern, and Passes then requires every
 * comparison to hold. An empty list passes any room.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Skyvault.Rooms;

/// <summary>A filter such as <c>C0 = 'PVP' AND C1 BETWEEN 3 AND 7</c>. It looks like SQL but is only ever compared.</summary>
public sealed partial class RoomFilter
{
    private readonly List<Comparison> comparisons = [];

    private RoomFilter()
    {
    }

    /// <summary>The filter, or null when the text is not one. An empty text lets every room pass.</summary>
    public static RoomFilter? Parse(string text)
    {
        var filter = new RoomFilter();
        var end = 0;
        text = text.Trim();
        for (var match = Clause().Match(text); match.Success; match = match.NextMatch())
        {
            // Matching stops at the first bad clause, so C0 = 1 OR C1 = 2 leaves end at 6 of 16
            // and Parse returns null.
            end = match.Index + match.Length;
            var quoted = match.Groups["text"];
            filter.comparisons.Add(quoted.Success
                ? new Comparison(match.Groups["key"].Value, quoted.Value, 0, 0)
                : new Comparison(match.Groups["key"].Value, null, Number(match, "min"), Number(match, "max")));
        }
        return end == text.Length ? filter : null;
    }

    public bool Passes(IReadOnlyDictionary<string, object> properties)
    {
        foreach (var (key, text, min, max) in comparisons)
        {
            var value = properties.GetValueOrDefault(key);
            // A missing key gives null and fails both tests. Types must agree too: '5' does not
            // equal the int 5.
            var passes = text != null ? text.Equals(value) : value is int number && number >= min && number <= max;
            if (!passes)
                return false;
        }
        return true;
    }

    /// <summary>
    /// Cannot overflow, as the pattern allows at most 18 digits.
    /// </summary>
    private static long Number(Match match, string group) => long.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture);

    /// <summary>
    /// \G makes each clause start where the last ended. In C1 = 5 the nested groups capture 5 as
    /// both min and max.
    /// </summary>
    [GeneratedRegex("""
        \G (?: ^ | (?!^) \s+ AND \s+ ) (?<key> \w+ )
        (?: \s* = \s* ' (?<text> [^']* ) '
          | \s* = \s* (?<min> (?<max> -?[0-9]{1,18} ) )
          | \s+ BETWEEN \s+ (?<min> -?[0-9]{1,18} ) \s+ AND \s+ (?<max> -?[0-9]{1,18} ) )
        """, RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex Clause();

    private readonly record struct Comparison(string Key, string? Text, long Min, long Max);
}
