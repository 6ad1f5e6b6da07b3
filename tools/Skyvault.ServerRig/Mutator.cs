using System.Text;
using System.Text.RegularExpressions;

namespace Skyvault.ServerRig;

/// <summary>Damages good messages, repeatably.</summary>
public sealed partial class Mutator(int seed)
{
    private static readonly string[] AwkwardValues =
    [
        "null", "true", "0", "-1", "2147483647", "-2147483648", "99999999999999999999", "1e39", "1e999", "-1e999", "0.5",
        "[]", "{}", "[null]", "\"\"", "\"\\u0000\"", "\"\\ud800\"", "{\"\\ud800\":1}", "\"'; DROP TABLE saves; --\"", "\"🃏\"",
        $"\"{new string('x', 5000)}\"", new string('[', 61) + new string(']', 61), new string('[', 200) + new string(']', 200),
    ];

    private readonly Random chance = new(seed);

    public T Pick<T>(IReadOnlyList<T> choices) => choices[chance.Next(choices.Count)];

    /// <summary>Flips, inserts, removes or repeats a few bytes.</summary>
    public byte[] Bytes(byte[] message)
    {
        for (var edits = chance.Next(1, 3); edits > 0 && message.Length > 0; edits--)
        {
            var at = chance.Next(message.Length);
            var (head, tail) = (message[..at], message[(at + 1)..]);
            message = chance.Next(8) switch
            {
                0 => head,
                1 => [.. head, .. tail],
                2 => [.. head, (byte)chance.Next(), message[at], .. tail],
                3 => [.. message, .. tail],
                4 => [.. head, (byte)chance.Next(), .. tail],
                _ => [.. head, (byte)(message[at] ^ (1 << chance.Next(8))), .. tail],
            };
        }
        return message;
    }

    /// <summary>Mostly swaps a value and keeps the JSON whole, to get past the parser; sometimes damages the bytes.</summary>
    public byte[] Json(byte[] message, string temptation)
    {
        if (chance.Next(3) == 0)
            return Bytes(message);

        var text = Encoding.UTF8.GetString(message);
        var value = Pick(Value().Matches(text));
        var replacement = chance.Next(5) == 0 ? temptation : Pick(AwkwardValues);
        return Encoding.UTF8.GetBytes(text[..value.Index] + replacement + text[(value.Index + value.Length)..]);
    }

    [GeneratedRegex("""(?<=:)("[^"]*"|-?[0-9.]+|\{[^{}]*\})""")]
    private static partial Regex Value();
}
