/*
 * Lays the sections of a piece end to end and times each part's steps in seconds. A section's
 * chords line fixes how many bars it has, and ReadPart repeats the part's own bars over them.
 * SecondsAt counts from barsBefore, which therefore grows only once a section's parts are read.
 * Neither it nor the notes are reset, so a reader serves a single Read.
 */
namespace Skyvault.Desktop;

/// <summary>Turns the sections of one piece of music into timed notes.</summary>
internal sealed class ScoreReader(SoundLibrary library, RecipeLine head)
{
    /// <summary>The share of its time that a note sounds for; the gap keeps repeated notes apart.</summary>
    private const float Articulation = 0.9f;

    private readonly float beatSeconds = 60 / (head.Number("tempo") ?? throw head.Error("music needs a tempo"));
    private readonly float beatsPerBar = head.Number("beats") ?? 4;
    private readonly float swing = head.Number("swing") ?? 0;
    private readonly List<Note> notes = [];
    private int barsBefore;

    public SoundRecipe Read(List<RecipeLine> body)
    {
        foreach (var (section, lines) in SoundLibrary.Blocks(body, "section"))
        {
            if (lines is not [{ Keyword: "chords" } chords, .. var parts])
                throw section.Error("a section starts with its chords");
            // Indexed by bar, then by chord within the bar, then by tone.
            int[][][] harmony = [.. chords.Bars.Select(bar => bar.Select(name => ReadChord(chords, name)).ToArray())];
            foreach (var part in parts)
                ReadPart(part, harmony);
            barsBefore += harmony.Length;
        }
        // With bar and step at zero, SecondsAt gives the end of the last section: 8 bars of 4
        // beats at tempo 120 loop after 16 s.
        return new SoundRecipe(head.Name, SoundRecipe.MusicCategory, notes)
        {
            LoopSeconds = SecondsAt(0, 0, 1),
            Reverb = head.Number("reverb") ?? 0,
        };
    }

    private static int[] ReadChord(RecipeLine line, string name) =>
        Notation.Chord(name) ?? throw line.Error($"'{name}' is not a chord");

    private void ReadPart(RecipeLine part, int[][][] harmony)
    {
        // Two bars fit a section of eight, three do not. Zero is tested first, as the remainder
        // would divide by it.
        if (part.Bars.Count == 0 || harmony.Length % part.Bars.Count != 0)
            throw part.Error($"{part.Bars.Count} bars do not repeat evenly over the section's {harmony.Length}");

        var instrument = library.InstrumentOf(part);
        var gain = part.Number("gain") ?? 1;
        var pan = part.Number("pan") ?? 0;
        var octave = (int)(part.Number("octave") ?? 4);
        foreach (var (bar, chords) in harmony.Index())
        {
            var steps = part.Bars[bar % part.Bars.Count];
            foreach (var (step, token) in steps.Index().Where(step => step.Item is not (Notation.Rest or Notation.Hold)))
            {
                // Holds count only up to the end of the bar. In "C4 - - ." the note spans three of
                // four steps: at tempo 120 and 4 beats that is 1.5 s, sounding for 1.35 s.
                var held = steps.Skip(step + 1).TakeWhile(next => next == Notation.Hold).Count();
                var start = SecondsAt(bar, step, steps.Length);
                // Rounded, so that equal notes are equal to the last bit wherever in the bar they fall.
                var length = MathF.Round((SecondsAt(bar, step + held + 1, steps.Length) - start) * Articulation, 2);
                // Integer division shares the steps among the bar's chords: with 2 chords and 8
                // steps, steps 0 to 3 take the first and 4 to 7 the second.
                var pitches = Notation.Pitch(token) is { } named
                    ? [named]
                    : Notation.ChordTones(token, chords[step * chords.Length / steps.Length], octave);
                foreach (var pitch in pitches ?? throw part.Error($"'{token}' is not a note"))
                    notes.Add(new Note(instrument, pitch, start, length, gain * Notation.Force(token), pan));
            }
        }
    }

    /// <summary>Swing stretches the first half of every beat and shortens the second.</summary>
    private float SecondsAt(int bar, int step, int stepsInBar)
    {
        var beat = step * beatsPerBar / stepsInBar;
        // The delay is zero on the beat and greatest halfway: step 1 of 8 in a 4-beat bar is beat
        // 0.5, which a swing of 0.2 makes 0.1 of a beat late.
        var lateness = swing * MathF.Min(beat % 1, 1 - beat % 1);
        return ((barsBefore + bar) * beatsPerBar + beat + lateness) * beatSeconds;
    }
}
