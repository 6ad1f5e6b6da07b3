namespace Skyvault.Desktop;

/// <summary>
/// Integrated loudness in LUFS, as broadcasters measure it: the sound weighted as the ear hears it (a shelf that lifts
/// the highs and a cut below 40 Hz), its power in blocks of 400 ms that overlap by three quarters, the blocks gated at
/// -70 LUFS and then 10 LU below their own mean, and the mean of the rest.
/// </summary>
public static class Loudness
{
    internal const double BlockSeconds = 0.4;
    internal const int StepsPerBlock = 4;
    private const double AbsoluteGate = -70;
    private const double RelativeGate = -10;
    private const double Offset = -0.691;

    /// <summary>The loudness of finished sound at the game's rate.</summary>
    public static double Of(Pcm sound)
    {
        var meter = new LoudnessMeter(Pcm.SampleRate);
        var (left, right) = (new float[Mixer.BlockFrames], new float[Mixer.BlockFrames]);
        var frames = sound.Samples.Length / sound.Channels;
        for (var done = 0; done < frames; done += left.Length)
        {
            var part = Math.Min(left.Length, frames - done);
            for (var frame = 0; frame < part; frame++)
            {
                left[frame] = sound.Samples[(done + frame) * sound.Channels] / 32768f;
                right[frame] = sound.Samples[(done + frame) * sound.Channels + sound.Channels - 1] / 32768f;
            }
            meter.Add(left.AsSpan(0, part), sound.Channels == 2 ? right.AsSpan(0, part) : []);
        }
        return meter.Integrated;
    }

    internal static double LoudnessOf(double meanSquare) => Offset + 10 * Math.Log10(Math.Max(meanSquare, 1e-20));

    internal static double Gated(List<double> blocks)
    {
        var audible = blocks.FindAll(block => LoudnessOf(block) > AbsoluteGate);
        if (audible.Count == 0)
            return AbsoluteGate;
        var gate = LoudnessOf(audible.Average()) + RelativeGate;
        return LoudnessOf(audible.FindAll(block => LoudnessOf(block) > gate).Average());
    }

    /// <summary>The two filters of the weighting, made for any rate from their analogue prototypes.</summary>
    internal static (Biquad Shelf, Biquad HighPass) Weighting(int sampleRate)
    {
        // The high shelf: +4 dB above some 1.7 kHz, for the head's effect on what reaches the ear.
        var k = Math.Tan(Math.PI * 1681.974450955533 / sampleRate);
        var gain = Math.Pow(10, 3.999843853973347 / 20);
        const double q = 0.7071752369554196;
        var boost = Math.Pow(gain, 0.4996667741545416);
        var norm = 1 + k / q + k * k;
        var shelf = new Biquad(
            (gain + boost * k / q + k * k) / norm, 2 * (k * k - gain) / norm, (gain - boost * k / q + k * k) / norm,
            2 * (k * k - 1) / norm, (1 - k / q + k * k) / norm);

        // The high-pass at 38 Hz, for how little the ear makes of the lowest notes.
        k = Math.Tan(Math.PI * 38.13547087602444 / sampleRate);
        const double lowQ = 0.5003270373238773;
        norm = 1 + k / lowQ + k * k;
        var highPass = new Biquad(1, -2, 1, 2 * (k * k - 1) / norm, (1 - k / lowQ + k * k) / norm);
        return (shelf, highPass);
    }

    internal sealed class Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        private double x1, x2, y1, y2;

        public double Next(double x)
        {
            var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
            (x2, x1, y2, y1) = (x1, x, y1, y);
            return y;
        }
    }
}

/// <summary>Measures integrated loudness as the sound goes by, in parts of any length, keeping a number a step.</summary>
internal sealed class LoudnessMeter
{
    private readonly int step;
    private readonly (Loudness.Biquad Shelf, Loudness.Biquad HighPass)[] weighting;
    private readonly List<double> steps = [];
    private double power;
    private int inStep;

    public LoudnessMeter(int sampleRate)
    {
        step = (int)(Loudness.BlockSeconds * sampleRate) / Loudness.StepsPerBlock;
        weighting = [Loudness.Weighting(sampleRate), Loudness.Weighting(sampleRate)];
    }

    /// <summary>-70 LUFS or less is silence.</summary>
    public double Integrated
    {
        get
        {
            var blocks = new List<double>();
            for (var first = 0; first + Loudness.StepsPerBlock <= steps.Count; first++)
            {
                var sum = 0.0;
                for (var part = first; part < first + Loudness.StepsPerBlock; part++)
                    sum += steps[part];
                blocks.Add(sum / (step * Loudness.StepsPerBlock));
            }
            return Loudness.Gated(blocks);
        }
    }

    /// <summary>The next samples of each channel; a mono sound has none on the right.</summary>
    public void Add(ReadOnlySpan<float> left, ReadOnlySpan<float> right)
    {
        for (var frame = 0; frame < left.Length; frame++)
        {
            power += Weighted(0, left[frame]) + (right.IsEmpty ? 0 : Weighted(1, right[frame]));
            if (++inStep < step)
                continue;
            steps.Add(power);
            (power, inStep) = (0, 0);
        }
    }

    private double Weighted(int channel, float sample)
    {
        var (shelf, highPass) = weighting[channel];
        var weighted = highPass.Next(shelf.Next(sample));
        return weighted * weighted;
    }
}
