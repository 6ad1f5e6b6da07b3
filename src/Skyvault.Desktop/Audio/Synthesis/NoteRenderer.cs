namespace Skyvault.Desktop;

/// <summary>Plays one note on an instrument, into mono samples.</summary>
internal static class NoteRenderer
{
    /// <summary>Sweeps and envelopes are worked out once for this many samples (half a millisecond).</summary>
    private const int BlockSize = 16;

    /// <summary>What is left of a sound when its decay time has passed.</summary>
    private const float DecayedLevel = 0.01f;

    private const float TremoloDepth = 0.4f;

    /// <summary>How many samples a note of the given length takes, its release included.</summary>
    public static int FramesOf(Layer[] instrument, float length) =>
        instrument.Max(layer => Pcm.FramesIn(layer.At) + FramesOf(layer, length));

    /// <summary>Adds the note to the first <see cref="FramesOf(Layer[], float)"/> samples.</summary>
    public static void Render(Layer[] instrument, int pitch, float length, Span<float> samples)
    {
        foreach (var (index, layer) in instrument.Index())
        {
            var target = samples.Slice(Pcm.FramesIn(layer.At), FramesOf(layer, length));
            var oscillator = new Oscillator(layer.Wave, layer.FmRatio, noiseSeed: target.Length + index);
            Add(target, layer, oscillator, Notation.Hertz(pitch), layer.Length ?? length);
        }
    }

    private static int FramesOf(Layer layer, float noteLength) => Pcm.FramesIn((layer.Length ?? noteLength) + layer.Release);

    private static void Add(Span<float> target, Layer layer, Oscillator oscillator, float noteHertz, float length)
    {
        var filter = new Filter(layer.Filter?.Pass ?? default, layer.Resonance);
        var isFiltered = layer.Filter != null;
        var level = 0f;
        for (var start = 0; start < target.Length; start += BlockSize)
        {
            var block = target.Slice(start, Math.Min(BlockSize, target.Length - start));
            var time = (float)(start + block.Length) / Pcm.SampleRate;
            var progress = time / (layer.Glide ?? length);
            var bend = MathF.Pow(2, layer.Vibrato / 12 * MathF.Sin(MathF.Tau * layer.VibratoRate * time));
            var hertz = (layer.Hertz?.At(progress) ?? noteHertz * layer.Ratio.At(progress)) * bend;
            var fmDepth = layer.FmDepth?.At(progress) ?? 0;
            if (layer.Filter is var (_, cutoff))
                filter.Tune(cutoff.At(progress));

            // An overtone too high for the sample rate would fold back as a wrong note.
            var goal = hertz < Pcm.HighestHertz ? Envelope(layer, time, length) : 0;
            var rise = (goal - level) / block.Length;
            foreach (ref var sample in block)
            {
                var value = oscillator.Next(hertz / Pcm.SampleRate, fmDepth);
                level += rise;
                sample += level * (isFiltered ? filter.Next(value) : value);
            }
        }
    }

    private static float Envelope(Layer layer, float time, float length)
    {
        var attack = MathF.Min(1, time / layer.Attack);
        var decayed = MathF.Max(0, time - layer.Attack) / (layer.Decay ?? MathF.Max(length - layer.Attack, layer.Release));
        var body = float.Lerp(layer.Sustain, 1, MathF.Pow(DecayedLevel, decayed));
        var release = Math.Clamp(1 - (time - length) / layer.Release, 0, 1);
        var tremolo = 1 - TremoloDepth * (1 - MathF.Cos(MathF.Tau * layer.Tremolo * time));
        return layer.Gain * attack * body * release * tremolo;
    }
}
