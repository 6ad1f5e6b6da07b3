using System.Text.RegularExpressions;

namespace Skyvault.Desktop;

/// <summary>The names of notes, chords and drum strokes.</summary>
public static partial class Notation
{
    public const string Rest = ".";
    public const string Hold = "-";
    public const int MiddleC = 60;

    private const int Octave = 12;
    private const string Keyboard = "C D EF G A B";

    private static readonly Dictionary<string, int[]> ChordShapes = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["dim"] = [0, 3, 6],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
    };

    /// <summary>A named note (<c>F#5</c>) or a drum stroke (<c>x</c>, or the softer <c>o</c>); null for anything else.</summary>
    public static int? Pitch(string token) =>
        token is "x" or "o" ? MiddleC
        : Split(token) is var (semitone, rest) && int.TryParse(rest, out var octave) ? LowestOf(octave) + semitone
        : null;

    public static float Force(string token) => token == "o" ? 0.5f : 1;

    /// <summary>The tones of a chord (<c>Bbm7</c>) in semitones above C, root first; null for an unknown one.</summary>
    public static int[]? Chord(string token) =>
        Split(token) is var (root, rest) && ChordShapes.TryGetValue(rest, out var shape)
            ? [.. shape.Select(interval => root + interval)]
            : null;

    /// <summary>One degree of a chord, or for <c>*</c> all of it, within one octave so that voices move by steps.</summary>
    public static int[]? ChordTones(string token, int[] chord, int octave)
    {
        var c = LowestOf(octave);
        return token switch
        {
            "*" => [.. chord.Select(tone => c + (tone + Octave) % Octave)],
            "1" => [c + chord[0]],
            "3" => [c + chord[1]],
            "5" => [c + chord[2]],
            "8" => [c + chord[0] + Octave],
            "10" => [c + chord[1] + Octave],
            "12" => [c + chord[2] + Octave],
            _ => null,
        };
    }

    public static float Hertz(int pitch) => 440 * MathF.Pow(2, (pitch - 69f) / Octave);

    private static int LowestOf(int octave) => (octave + 1) * Octave;

    private static (int Semitone, string Suffix)? Split(string token)
    {
        if (NoteName().Match(token) is not { Success: true, Groups: var groups })
            return null;
        var accidental = groups[2].Value switch { "#" => 1, "b" => -1, _ => 0 };
        return (Keyboard.IndexOf(token[0]) + accidental, groups[3].Value);
    }

    [GeneratedRegex("^([A-G])([#b]?)(.*)$")]
    private static partial Regex NoteName();
}
