namespace Skyvault.Desktop;

/// <summary>A small hall after Schroeder: damped echoes side by side, then smeared by all-pass stages in a row.</summary>
internal sealed class Reverb(int channel)
{
    public const float TailSeconds = 0.9f;

    private const float Feedback = 0.76f;
    private const float Brightness = 0.55f;
    private const float Smear = 0.5f;

    /// <summary>Each channel's hall is this many samples larger than the last, which gives the sound its width.</summary>
    private const int ChannelSpread = 19;

    /// <summary>Keeps the echoes from dying away into denormal numbers, which processors are slow with.</summary>
    private const float Floor = 1e-12f;

    private readonly Delay[] echoes = Delays(channel, 887, 1009, 1123, 1259, 1381);
    private readonly Delay[] smears = Delays(channel, 173, 293, 419);

    /// <summary>
    /// How long a hall takes to forget what it was played: a loop entered anywhere is played into it for this long first, so
    /// that the hall rings there as it does when the loop comes round.
    /// </summary>
    public const float SettleSeconds = 2 * TailSeconds;

    /// <summary>Adds the hall in place, carrying on from the samples it was given before.</summary>
    public void Apply(Span<float> samples, float amount)
    {
        foreach (ref var sample in samples)
            sample += amount * Next(sample);
    }

    private static Delay[] Delays(int channel, params int[] lengths) =>
        [.. lengths.Select(length => new Delay(length + channel * ChannelSpread))];

    private float Next(float input)
    {
        var wet = 0f;
        foreach (var echo in echoes)
        {
            echo.Damped += Brightness * (echo.Oldest - echo.Damped);
            wet += echo.Damped;
            echo.Push(input + Floor + Feedback * echo.Damped);
        }
        foreach (var smear in smears)
        {
            var stored = wet + Smear * smear.Oldest;
            wet = smear.Oldest - Smear * stored;
            smear.Push(stored);
        }
        return wet * 2 / echoes.Length;
    }

    private sealed class Delay(int length)
    {
        private readonly float[] ring = new float[length];
        private int position;

        public float Damped { get; set; }
        public float Oldest => ring[position];

        public void Push(float sample)
        {
            ring[position] = sample;
            position = position + 1 == ring.Length ? 0 : position + 1;
        }
    }
}
