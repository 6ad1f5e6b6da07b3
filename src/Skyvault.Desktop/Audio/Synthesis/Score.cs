namespace Skyvault.Desktop;

/// <summary>A recipe's notes in the order in which they start, each with its sample and its gains on either side.</summary>
public sealed class Score
{
    public Score(SoundRecipe recipe)
    {
        Recipe = recipe;
        ScoreNote[] notes = [.. recipe.Notes.Select(note => new ScoreNote(note))];
        Longest = notes.Length == 0 ? 0 : notes.Max(note => note.Frames);
        MostLayers = notes.Length == 0 ? 0 : notes.Max(note => note.Instrument.Length);
        Frames = recipe.LoopSeconds is { } loop
            ? Pcm.FramesIn(loop)
            : notes.Select(note => note.Start + note.Frames).DefaultIfEmpty(0).Max() + Pcm.FramesIn(Reverb.TailSeconds);
        // A loop's note written past its end sounds that far into the next time round.
        var frames = Frames;
        var wrapped = notes.Select(note => recipe.Loops ? note with { Start = note.Start % frames } : note);
        Notes = [.. wrapped.OrderBy(note => note.Start)];
    }

    public SoundRecipe Recipe { get; }

    public ScoreNote[] Notes { get; }

    /// <summary>A loop's own length; otherwise until the last note and the hall after it have died away.</summary>
    public int Frames { get; }

    /// <summary>The most samples that any one note takes.</summary>
    public int Longest { get; }

    /// <summary>The most layers that any one of its instruments has.</summary>
    public int MostLayers { get; }

    public int Channels => Recipe.IsMusic ? 2 : 1;

    /// <summary>The first note that starts at the given sample or later.</summary>
    public int FirstFrom(int frame)
    {
        var (low, high) = (0, Notes.Length);
        while (low < high)
        {
            var middle = (low + high) / 2;
            (low, high) = Notes[middle].Start < frame ? (middle + 1, high) : (low, middle);
        }
        return low;
    }
}

/// <summary>One note of a score, panned at equal power.</summary>
public readonly record struct ScoreNote(
    Layer[] Instrument, int Pitch, float Length, int Start, int Frames, float Left, float Right)
{
    public ScoreNote(Note note)
        : this(
            note.Instrument, note.Pitch, note.Length, Pcm.FramesIn(note.Start), NotePlayer.FramesOf(note.Instrument, note.Length),
            note.Gain * MathF.Sqrt(1 - note.Pan), note.Gain * MathF.Sqrt(1 + note.Pan))
    {
    }
}
