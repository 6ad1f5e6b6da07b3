namespace Skyvault.Desktop;

/// <summary>Makes finished effects in mono, and works out how each piece of music is played. Safe on any thread.</summary>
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

    /// <summary>An effect as it is kept, or a piece of music once round as the game plays it (for the tools and tests).</summary>
    public static Pcm Render(SoundRecipe recipe)
    {
        var score = new Score(recipe);
        if (recipe.IsMusic)
            return Once(ScorePlayer.At(score, recipe.Levels ?? LevelsOf(score), 0), score.Frames);

        using var channel = new MixChannels(1, score.Frames);
        ScorePlayer.At(score, levels: null, 0).Read(channel[0], channel[0]);
        var frames = recipe.Loops ? channel.Frames : Trim(channel[0]);
        return Interleave(channel, frames, recipe.Peak / PeakOf(channel[0][..frames]));
    }

    /// <summary>
    /// How hard a piece is pressed into the soft limiter, and how loud it is then made: worked out from the whole piece,
    /// played twice a part at a time. Some tenths of a second of work.
    /// </summary>
    public static MusicLevels LevelsOf(Score score)
    {
        var peak = 0f;
        ScorePlayer.At(score, levels: null, 0).Play(
            score.Frames, (left, right, _) => peak = MathF.Max(peak, MathF.Max(PeakOf(left), PeakOf(right))));
        var drive = MusicDrive / MathF.Max(peak, float.Epsilon);

        var meter = new LoudnessMeter(Pcm.SampleRate);
        ScorePlayer.At(score, new MusicLevels(drive, 1), 0).Play(score.Frames, (left, right, _) => meter.Add(left, right));
        return new MusicLevels(drive, (float)Math.Pow(10, (MusicLoudness - meter.Integrated) / 20));
    }

    /// <summary>The next frames of a piece in stereo, as finished sound.</summary>
    private static Pcm Once(ScorePlayer player, int frames)
    {
        var samples = new short[2 * frames];
        player.Play(frames, (left, right, done) =>
        {
            for (var frame = 0; frame < left.Length; frame++)
            {
                samples[2 * (done + frame)] = ToShort(left[frame]);
                samples[2 * (done + frame) + 1] = ToShort(right[frame]);
            }
        });
        return new Pcm(samples, 2);
    }

    private static short ToShort(float sample) =>
        (short)Math.Clamp(MathF.Round(sample * short.MaxValue), -short.MaxValue, short.MaxValue);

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

    private static Pcm Interleave(MixChannels channel, int frames, float gain)
    {
        var samples = new short[frames];
        for (var frame = 0; frame < frames; frame++)
            samples[frame] = ToShort(channel[0][frame] * gain);
        return new Pcm(samples, 1);
    }

    private static float PeakOf(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var sample in samples)
            peak = MathF.Max(peak, MathF.Abs(sample));
        return peak;
    }
}

