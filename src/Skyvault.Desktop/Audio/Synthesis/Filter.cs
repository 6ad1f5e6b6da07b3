/*
 * Filters a signal sample by sample, carrying two state values from one Next to the next. Tune
 * must come first, since slope and scale start at zero; it leaves the state alone, so the cutoff
 * can move in mid-sound.
 */
namespace Skyvault.Desktop;

/// <summary>A two-pole state-variable filter, which stays stable while its cutoff is swept.</summary>
internal struct Filter(Pass pass, float resonance)
{
    private readonly float damping = 1 / resonance;
    private float slope;
    private float scale;
    private float bandState;
    private float lowState;

    public void Tune(float cutoff)
    {
        // Capped because the tangent grows without bound towards half the sample rate.
        slope = MathF.Tan(MathF.PI * MathF.Min(cutoff, Pcm.HighestHertz) / Pcm.SampleRate);
        scale = 1 / (1 + slope * (slope + damping));
    }

    public float Next(float input)
    {
        var band = scale * (bandState + slope * (input - lowState));
        var low = lowState + slope * band;
        bandState = 2 * band - bandState;
        lowState = 2 * low - lowState;
        return pass switch
        {
            Pass.Lowpass => low,
            Pass.Bandpass => band,
            _ => input - damping * band - low,
        };
    }
}
