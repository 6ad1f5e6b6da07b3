namespace Skyvault.Desktop;

/// <summary>Mixes a recipe's notes into finished sound: music in stereo, effects in mono. Safe on any thread.</summary>
public static class Synthesiser
{
    /// <summary>How hard music is pressed into the soft limiter, so that a few drum beats do not set its level.</summary>
    private const float MusicDrive = 0.9f;

    private const float FadeOutSeconds = 0.01f;

    /// <summary>
    /// Every piece is made this loud, so that none stands out from another when the game changes from one to the next; a
    /// level below the effects, which leaves the true peaks some 8 dB under full scale.
    /// </summary>
    public const double MusicLoudness = -20;

    /// <summary>An effect ends where it falls below this share of its peak for good, which frees its voice sooner.</summary>
    private const float Inaudible = 0.003f;

    public static Pcm Render(SoundRecipe recipe)
    {
        var notes = recipe.Notes.GroupBy(note => new NoteKey(note.Instrument, note.Pitch, note.Length)).ToList();
        using var channels = new MixChannels(recipe.IsMusic ? 2 : 1, FramesOf(recipe, notes));
        Mix(notes, channels);
        if (recipe.Reverb > 0)
        {
            for (var index = 0; index < channels.Count; index++)
                new Reverb(index).Apply(channels[index], recipe.Reverb, recipe.Loops);
        }
        if (recipe.IsMusic)
            Limit(channels);
        var frames = recipe.Loops ? channels.Frames : Trim(channels[0]);
        var scale = recipe.IsMusic
            ? (float)Math.Pow(10, (MusicLoudness - Loudness.Integrated(channels, Pcm.SampleRate, frames)) / 20)
            : recipe.Peak / PeakOf(channels[0][..frames]);
        return Interleave(channels, frames, scale);
    }

    /// <summary>A loop's own length; otherwise until the last note and the hall after it have died away.</summary>
    private static int FramesOf(SoundRecipe recipe, List<IGrouping<NoteKey, Note>> notes) =>
        recipe.LoopSeconds is { } loop
            ? Pcm.FramesIn(loop)
            : notes.Max(same => Pcm.FramesIn(same.Max(note => note.Start)) + FramesOf(same.Key))
                + Pcm.FramesIn(Reverb.TailSeconds);

    private static int FramesOf(NoteKey note) => NoteRenderer.FramesOf(note.Instrument, note.Length);

    /// <summary>Each note is played once, into a scratch channel, and added wherever the score has it.</summary>
    private static void Mix(List<IGrouping<NoteKey, Note>> notes, MixChannels channels)
    {
        using var scratch = new MixChannels(1, notes.Max(same => FramesOf(same.Key)));
        foreach (var same in notes)
        {
            var samples = scratch[0][..FramesOf(same.Key)];
            samples.Clear();
            NoteRenderer.Render(same.Key.Instrument, same.Key.Pitch, same.Key.Length, samples);
            foreach (var note in same)
            {
                var start = Pcm.FramesIn(note.Start);
                Add(channels[0], samples, start, note.Gain * MathF.Sqrt(1 - note.Pan));
                if (channels.Count == 2)
                    Add(channels[1], samples, start, note.Gain * MathF.Sqrt(1 + note.Pan));
            }
        }
    }

    /// <summary>What rings on past the end of a loop wraps round to its start, so there is no seam.</summary>
    private static void Add(Span<float> channel, ReadOnlySpan<float> samples, int start, float gain)
    {
        var position = start % channel.Length;
        foreach (var sample in samples)
        {
            channel[position] += sample * gain;
            position = position + 1 == channel.Length ? 0 : position + 1;
        }
    }

    private static void Limit(MixChannels channels)
    {
        var drive = MusicDrive / MathF.Max(PeakOf(channels[0]), PeakOf(channels[1]));
        for (var index = 0; index < channels.Count; index++)
        {
            foreach (ref var sample in channels[index])
                sample = MathF.Tanh(sample * drive);
        }
    }

    /// <summary>Ends an effect where it has died away for good, with a short fade; returns its length.</summary>
    private static int Trim(Span<float> samples)
    {
        var threshold = PeakOf(samples) * Inaudible;
        var end = samples.Length;
        while (end > 0 && MathF.Abs(samples[end - 1]) < threshold)
            end--;
        var audible = samples[..end];
        var fade = Math.Min(audible.Length, Pcm.FramesIn(FadeOutSeconds));
        for (var i = 0; i < fade; i++)
            audible[^(i + 1)] *= (float)i / fade;
        return audible.Length;
    }

    private static Pcm Interleave(MixChannels channels, int frames, float gain)
    {
        var scale = gain * short.MaxValue;
        var samples = new short[frames * channels.Count];
        for (var index = 0; index < channels.Count; index++)
        {
            var channel = channels[index];
            for (var frame = 0; frame < frames; frame++)
            {
                var sample = Math.Clamp(MathF.Round(channel[frame] * scale), -short.MaxValue, short.MaxValue);
                samples[frame * channels.Count + index] = (short)sample;
            }
        }
        return new Pcm(samples, channels.Count);
    }

    private static float PeakOf(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var sample in samples)
            peak = MathF.Max(peak, MathF.Abs(sample));
        return peak;
    }
}

internal readonly record struct NoteKey(Layer[] Instrument, int Pitch, float Length);
