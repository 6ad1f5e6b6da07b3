namespace Skyvault.Desktop;

/// <summary>Produces one wave, a sample at a time. Makes no garbage, since the sound's own thread starts notes too.</summary>
internal struct Oscillator(Wave wave, float fmRatio, int noiseSeed)
{
    /// <summary>Seeds that lie close together are spread over the whole range first, lest the noise start low.</summary>
    private uint noise = ((uint)noiseSeed | 1) * 2654435761;
    private float phase;
    private float modulatorPhase;

    /// <param name="step">The frequency, in cycles a sample.</param>
    /// <param name="fmDepth">How far, in radians, a second sine pushes a sine's phase.</param>
    public float Next(float step, float fmDepth)
    {
        phase = Wrap(phase + step);
        modulatorPhase = Wrap(modulatorPhase + step * fmRatio);
        return wave switch
        {
            Wave.Sine => MathF.Sin(MathF.Tau * phase + (fmDepth > 0 ? fmDepth * MathF.Sin(MathF.Tau * modulatorPhase) : 0)),
            Wave.Triangle => 1 - 4 * MathF.Abs(Wrap(phase + 0.25f) - 0.5f),
            Wave.Saw => Saw(phase, step),
            Wave.Square => Saw(phase, step) - Saw(Wrap(phase + 0.5f), step),
            _ => Noise(),
        };
    }

    /// <summary>White noise from -1 to 1, from a xorshift generator: the same for the same seed.</summary>
    private float Noise()
    {
        noise ^= noise << 13;
        noise ^= noise >> 17;
        noise ^= noise << 5;
        return noise * (2f / uint.MaxValue) - 1;
    }

    private static float Wrap(float cycles) => cycles - MathF.Floor(cycles);

    /// <summary>A falling ramp whose jump is rounded over two samples (polyBLEP), since a sharp one would alias.</summary>
    private static float Saw(float phase, float step)
    {
        var justAfter = MathF.Max(0, 1 - phase / step);
        var justBefore = MathF.Max(0, 1 - (1 - phase) / step);
        return 1 - 2 * phase - justAfter * justAfter + justBefore * justBefore;
    }
}
