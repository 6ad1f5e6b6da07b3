namespace Skyvault.Desktop;

/// <summary>
/// Integrated loudness in LUFS, as broadcasters measure it: the sound weighted as the ear hears it (a shelf that lifts
/// the highs and a cut below 40 Hz), its power in blocks of 400 ms that overlap by three quarters, the blocks gated at
/// -70 LUFS and then 10 LU below their own mean, and the mean of the rest.
/// </summary>
public static class Loudness
{
    private const double BlockSeconds = 0.4;
    private const int StepsPerBlock = 4;
    private const double AbsoluteGate = -70;
    private const double RelativeGate = -10;
    private const double Offset = -0.691;

    /// <summary>The loudness of finished sound at the game's rate.</summary>
    public static double Of(Pcm sound)
    {
        using var channels = new MixChannels(sound.Channels, sound.Samples.Length / sound.Channels);
        for (var channel = 0; channel < channels.Count; channel++)
        {
            var samples = channels[channel];
            for (var frame = 0; frame < samples.Length; frame++)
                samples[frame] = sound.Samples[frame * sound.Channels + channel] / 32768f;
        }
        return Integrated(channels, Pcm.SampleRate, channels.Frames);
    }

    /// <summary>The loudness of the first frames of channels at the given rate; -70 LUFS or less is silence.</summary>
    internal static double Integrated(MixChannels channels, int sampleRate, int frames)
    {
        var blockFrames = (int)(BlockSeconds * sampleRate);
        var step = blockFrames / StepsPerBlock;
        var power = new double[frames / step + 1];
        for (var index = 0; index < channels.Count; index++)
        {
            var channel = channels[index];
            var (shelf, highPass) = Weighting(sampleRate);
            for (var frame = 0; frame < frames; frame++)
            {
                var weighted = highPass.Next(shelf.Next(channel[frame]));
                power[frame / step] += weighted * weighted;
            }
        }
        var blocks = new List<double>();
        for (var first = 0; (first + StepsPerBlock) * step <= frames; first++)
        {
            var sum = 0.0;
            for (var part = first; part < first + StepsPerBlock; part++)
                sum += power[part];
            blocks.Add(sum / blockFrames);
        }
        var audible = blocks.FindAll(block => LoudnessOf(block) > AbsoluteGate);
        if (audible.Count == 0)
            return AbsoluteGate;
        var gate = LoudnessOf(audible.Average()) + RelativeGate;
        return LoudnessOf(audible.FindAll(block => LoudnessOf(block) > gate).Average());
    }

    private static double LoudnessOf(double meanSquare) => Offset + 10 * Math.Log10(Math.Max(meanSquare, 1e-20));

    /// <summary>The two filters of the weighting, made for any rate from their analogue prototypes.</summary>
    private static (Biquad Shelf, Biquad HighPass) Weighting(int sampleRate)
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

    private sealed class Biquad(double b0, double b1, double b2, double a1, double a2)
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
