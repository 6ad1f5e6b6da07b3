namespace Skyvault.Desktop;

/// <summary>
/// Keeps the summed output under its ceiling. It sees one block ahead, so its gain has already come down when a pile-up of
/// effects arrives, and it glides from one block's gain to the next, so that it never clicks itself. It reads the true
/// peak, between the samples too, which is what the sound card's own conversion to its rate brings out.
/// </summary>
public sealed class Limiter(int blockLength)
{
    /// <summary>
    /// -1.1 dB true peak: under -1 dBTP, the room that a conversion of rate may still overshoot into, with a tenth of a dB
    /// for the sound card's own resampler, which was measured to add some 0.02 dB to the true peak of the pile-up.
    /// </summary>
    public const float Ceiling = 0.88f;

    /// <summary>After a din, the level comes back over this long, slowly enough not to be heard pumping.</summary>
    private const float RecoverySeconds = 0.3f;

    private readonly float[] held = new float[blockLength];
    private readonly TruePeakMeter meter = new();
    private float heldPeak;
    private float gain = 1;

    /// <summary>The lowest gain it has had to take, for the tools.</summary>
    public float LowestGain { get; private set; } = 1;

    /// <summary>The loudest sample of the sum it was given, for the tools.</summary>
    public float HighestInput { get; private set; }

    /// <summary>Takes in the newest block and gives back, in its place, the one before, limited.</summary>
    public void Process(Span<float> block)
    {
        var peak = meter.Read(block);
        var recovery = (float)block.Length / 2 / Pcm.SampleRate / RecoverySeconds;
        // Both ends of the glide are safe for the held block, so every sample between them is too.
        var goal = MathF.Min(MathF.Min(1, gain + recovery), Ceiling / MathF.Max(Ceiling, MathF.Max(peak, heldPeak)));
        var step = (goal - gain) / (block.Length / 2);
        for (var frame = 0; frame < block.Length / 2; frame++)
        {
            var current = gain + step * frame;
            (held[2 * frame], block[2 * frame]) = (block[2 * frame], held[2 * frame] * current);
            (held[2 * frame + 1], block[2 * frame + 1]) = (block[2 * frame + 1], held[2 * frame + 1] * current);
        }
        gain = goal;
        heldPeak = peak;
        LowestGain = MathF.Min(LowestGain, gain);
        HighestInput = MathF.Max(HighestInput, peak);
    }
}
