namespace Skyvault.Desktop;

/// <summary>
/// The true peak of interleaved stereo: the loudest point of the wave that the samples stand for, found by reading it at
/// four times the rate. Between two samples the wave can rise higher than either, and a sound card that converts to
/// another rate, or to the voltage at its outlet, draws those points. Blocks are read in a row; what the end of a block
/// needs of the next is counted with the next.
/// </summary>
public sealed class TruePeakMeter
{
    public const int Oversampling = 4;

    /// <summary>Each point between samples is read from this many samples around it.</summary>
    private const int Reach = 12;

    /// <summary>A windowed sinc, cut into one set of taps for each point between two samples.</summary>
    private static readonly float[][] Phases = [.. Enumerable.Range(0, Oversampling).Select(Taps)];

    private readonly float[][] history = [new float[Reach], new float[Reach]];

    /// <summary>The true peak of the whole of a sound, which is taken to rise from silence.</summary>
    public static float Of(ReadOnlySpan<float> stereo) => new TruePeakMeter().Read(stereo);

    /// <summary>The loudest point of the next block, from 0 to 1 at full scale.</summary>
    public float Read(ReadOnlySpan<float> stereo)
    {
        var peak = 0f;
        for (var channel = 0; channel < 2; channel++)
        {
            var past = history[channel];
            for (var frame = 0; frame < stereo.Length / 2; frame++)
            {
                // The newest sample goes in at the end of the window.
                Array.Copy(past, 1, past, 0, Reach - 1);
                past[Reach - 1] = stereo[2 * frame + channel];
                foreach (var taps in Phases)
                {
                    var point = 0f;
                    for (var tap = 0; tap < Reach; tap++)
                        point += past[tap] * taps[tap];
                    peak = MathF.Max(peak, MathF.Abs(point));
                }
            }
        }
        return peak;
    }

    /// <summary>The taps for the point <paramref name="phase"/> quarters past the middle sample of the window.</summary>
    private static float[] Taps(int phase)
    {
        var taps = new float[Reach];
        var middle = Reach / 2 - 1 + (float)phase / Oversampling;
        for (var tap = 0; tap < Reach; tap++)
        {
            var x = tap - middle;
            var sinc = MathF.Abs(x) < 1e-6f ? 1 : MathF.Sin(MathF.PI * x) / (MathF.PI * x);
            // A Hann window over the whole reach keeps the taps from ringing where they are cut off.
            var window = 0.5f + 0.5f * MathF.Cos(MathF.PI * x / (Reach / 2f));
            taps[tap] = sinc * window;
        }
        return taps;
    }
}
