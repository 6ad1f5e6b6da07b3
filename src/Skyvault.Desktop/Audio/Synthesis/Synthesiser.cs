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

    /// <summary>The channels that music was last mixed in, for the next piece; null while a piece is mixed in them.</summary>
    private static float[][]? spareChannels;

    private static readonly Lock spareGate = new();

    public static Pcm Render(SoundRecipe recipe)
    {
        var (channels, frames) = Mix(recipe);
        if (recipe.Reverb > 0)
        {
            foreach (var (index, channel) in channels.Index())
                new Reverb(index).Apply(channel.AsSpan(0, frames), recipe.Reverb, recipe.Loops);
        }
        if (recipe.IsMusic)
            Limit(channels, frames);
        if (!recipe.Loops)
            (channels, frames) = Trim(channels[0], frames);
        var scale = recipe.IsMusic
            ? (float)Math.Pow(10, (MusicLoudness - Loudness.Integrated(channels, Pcm.SampleRate, frames)) / 20)
            : recipe.Peak / channels.Max(channel => PeakOf(channel.AsSpan(0, frames)));
        var pcm = Interleave(channels, frames, scale);
        if (recipe.IsMusic)
            GiveBack(channels);
        return pcm;
    }

    /// <summary>
    /// Music is mixed in two channels of some 14 MB, kept from one piece to the next: made anew for each piece that the
    /// game asks for, they would be left to the collector's heap of large objects, which it seldom empties.
    /// </summary>
    private static float[][] Borrow(int frames)
    {
        lock (spareGate)
        {
            if (spareChannels is { } spare && spare[0].Length >= frames)
            {
                spareChannels = null;
                foreach (var channel in spare)
                    Array.Clear(channel, 0, frames);
                return spare;
            }
        }
        return [new float[frames], new float[frames]];
    }

    private static void GiveBack(float[][] channels)
    {
        lock (spareGate)
        {
            if (spareChannels == null || spareChannels[0].Length < channels[0].Length)
                spareChannels = channels;
        }
    }

    private static (float[][] Channels, int Frames) Mix(SoundRecipe recipe)
    {
        var sounds = recipe.Notes
            .GroupBy(note => (note.Instrument, note.Pitch, note.Length))
            .Select(same => (Notes: same, Samples: NoteRenderer.Render(same.Key.Instrument, same.Key.Pitch, same.Key.Length)));
        int frames;
        if (recipe.LoopSeconds is { } loop)
        {
            frames = Pcm.FramesIn(loop);
        }
        else
        {
            sounds = [.. sounds];
            frames = sounds.Max(sound => Pcm.FramesIn(sound.Notes.Max(note => note.Start)) + sound.Samples.Length);
            frames += Pcm.FramesIn(Reverb.TailSeconds);
        }

        float[][] channels = recipe.IsMusic ? Borrow(frames) : [new float[frames]];
        foreach (var (notes, samples) in sounds)
        {
            foreach (var note in notes)
            {
                Add(channels[0].AsSpan(0, frames), samples, Pcm.FramesIn(note.Start), note.Gain * MathF.Sqrt(1 - note.Pan));
                if (recipe.IsMusic)
                    Add(channels[1].AsSpan(0, frames), samples, Pcm.FramesIn(note.Start), note.Gain * MathF.Sqrt(1 + note.Pan));
            }
        }
        return (channels, frames);
    }

    /// <summary>What rings on past the end of a loop wraps round to its start, so there is no seam.</summary>
    private static void Add(Span<float> channel, float[] samples, int start, float gain)
    {
        var position = start % channel.Length;
        foreach (var sample in samples)
        {
            channel[position] += sample * gain;
            position = position + 1 == channel.Length ? 0 : position + 1;
        }
    }

    private static void Limit(float[][] channels, int frames)
    {
        var drive = MusicDrive / channels.Max(channel => PeakOf(channel.AsSpan(0, frames)));
        foreach (var channel in channels)
        {
            foreach (ref var sample in channel.AsSpan(0, frames))
                sample = MathF.Tanh(sample * drive);
        }
    }

    private static (float[][] Channels, int Frames) Trim(float[] samples, int frames)
    {
        var threshold = PeakOf(samples.AsSpan(0, frames)) * Inaudible;
        var audible = samples[..(Array.FindLastIndex(samples, frames - 1, frames, sample => MathF.Abs(sample) >= threshold) + 1)];
        var fade = Math.Min(audible.Length, Pcm.FramesIn(FadeOutSeconds));
        for (var i = 0; i < fade; i++)
            audible[^(i + 1)] *= (float)i / fade;
        return ([audible], audible.Length);
    }

    private static Pcm Interleave(float[][] channels, int frames, float gain)
    {
        var scale = gain * short.MaxValue;
        var samples = new short[frames * channels.Length];
        foreach (var (index, channel) in channels.Index())
        {
            for (var frame = 0; frame < frames; frame++)
            {
                var sample = Math.Clamp(MathF.Round(channel[frame] * scale), -short.MaxValue, short.MaxValue);
                samples[frame * channels.Length + index] = (short)sample;
            }
        }
        return new Pcm(samples, channels.Length);
    }

    private static float PeakOf(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var sample in samples)
            peak = MathF.Max(peak, MathF.Abs(sample));
        return peak;
    }
}
