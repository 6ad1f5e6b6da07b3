namespace Skyvault.Desktop;

/// <summary>One note of an instrument. The pitch is a MIDI number; times are in seconds; pan runs from -1 to 1.</summary>
public readonly record struct Note(Layer[] Instrument, int Pitch, float Start, float Length, float Gain = 1, float Pan = 0);

/// <summary>An audio item: the notes it is made of, and how it is mixed and played.</summary>
public sealed record SoundRecipe(string Id, string Category, IReadOnlyList<Note> Notes)
{
    public const string MusicCategory = "BGM";

    public bool IsMusic => Category == MusicCategory;
    public bool Loops => LoopSeconds != null;

    public float? LoopSeconds { get; init; }

    /// <summary>An effect's level of its loudest sample, which full scale puts at 1. Music is made to a loudness.</summary>
    public float Peak { get; init; }

    public float Reverb { get; init; }
    public int MaxVoices { get; init; } = 1;

    /// <summary>How many semitones each playback may stray, up or down.</summary>
    public float PitchVariation { get; init; }

    /// <summary>How a piece of music is limited and scaled, as worked out when the music was written; null until then.</summary>
    public MusicLevels? Levels { get; init; }
}
