namespace Skyvault.Dev;

/// <summary>
/// Measures clicks in interleaved stereo from -1 to 1. A click is a step: the largest difference between two samples in a
/// row where a sound starts, stops or changes, in dB below full scale.
/// </summary>
public static class Steps
{
    /// <summary>The first or last couple of milliseconds of a sound, which is where a click is heard.</summary>
    public static readonly int EdgeFrames = Pcm.FramesIn(0.002f);

    /// <summary>What a recording counts as silence: below the last bit of 16-bit sound.</summary>
    public const float Silence = 1 / 32768f;

    public static float Decibels(float amplitude) => 20 * MathF.Log10(MathF.Max(amplitude, 1e-7f));

    /// <summary>The largest step between frames, from the one before <paramref name="frame"/> (silence before frame 0).</summary>
    public static float At(ReadOnlySpan<float> stereo, int frame, int frames)
    {
        var largest = 0f;
        for (var n = Math.Max(0, frame); n < Math.Min(frame + frames, stereo.Length / 2); n++)
        {
            for (var channel = 0; channel < 2; channel++)
            {
                var before = n == 0 ? 0 : stereo[2 * (n - 1) + channel];
                largest = MathF.Max(largest, MathF.Abs(stereo[2 * n + channel] - before));
            }
        }
        return largest;
    }

    /// <summary>What an event did to the sound: the mix with it less the mix without it.</summary>
    public static float[] Difference(float[] with, float[] without) => [.. with.Zip(without, (a, b) => a - b)];

    public static float Peak(ReadOnlySpan<float> stereo)
    {
        var peak = 0f;
        foreach (var sample in stereo)
            peak = MathF.Max(peak, MathF.Abs(sample));
        return peak;
    }

    /// <summary>
    /// Where the sound holds still for at least <paramref name="frames"/> in a row: the same sample again on both sides, as
    /// a device that is fed nothing repeats or silences. Music never does so for a millisecond.
    /// </summary>
    public static List<(int Start, int Frames)> Freezes(ReadOnlySpan<float> stereo, int frames)
    {
        var freezes = new List<(int Start, int Frames)>();
        var run = 0;
        for (var frame = 1; frame <= stereo.Length / 2; frame++)
        {
            var same = frame < stereo.Length / 2
                && stereo[2 * frame] == stereo[2 * frame - 2] && stereo[2 * frame + 1] == stereo[2 * frame - 1];
            if (same)
            {
                run++;
                continue;
            }
            if (run + 1 >= frames)
                freezes.Add((frame - run - 1, run + 1));
            run = 0;
        }
        return freezes;
    }

    /// <summary>The sounds between silences of at least <paramref name="gapFrames"/>, as [start, end) frames.</summary>
    public static List<(int Start, int End)> Sounds(ReadOnlySpan<float> stereo, int gapFrames)
    {
        var sounds = new List<(int Start, int End)>();
        int? start = null;
        var lastHeard = -gapFrames;
        for (var frame = 0; frame < stereo.Length / 2; frame++)
        {
            if (MathF.Max(MathF.Abs(stereo[2 * frame]), MathF.Abs(stereo[2 * frame + 1])) <= Silence)
            {
                if (start is { } begun && frame - lastHeard >= gapFrames)
                {
                    sounds.Add((begun, lastHeard + 1));
                    start = null;
                }
                continue;
            }
            start ??= frame;
            lastHeard = frame;
        }
        if (start is { } open)
            sounds.Add((open, lastHeard + 1));
        return sounds;
    }
}
