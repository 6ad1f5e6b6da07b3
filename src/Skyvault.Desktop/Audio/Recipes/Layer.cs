namespace Skyvault.Desktop;

/// <summary>The shape of an oscillator.</summary>
public enum Wave { Sine, Triangle, Saw, Square, Noise }

/// <summary>The part of the spectrum that a filter lets through.</summary>
public enum Pass { Lowpass, Bandpass, Highpass }

/// <summary>One oscillator with its filter and envelope. docs/sound.md says what each option does.</summary>
public sealed class Layer(Wave wave, RecipeLine line)
{
    public Wave Wave { get; } = wave;
    public float Gain { get; } = line.Number("gain") ?? 1;
    public float At { get; } = line.Number("at") ?? 0;
    public float? Length { get; } = line.Number("length");

    public Sweep? Hertz { get; } = line.Sweep("hz");
    public Sweep Ratio { get; } = line.Sweep("ratio") ?? new Sweep(1, 1);
    public float? Glide { get; } = line.Number("glide");
    public float Vibrato { get; } = line.Number("vibrato") ?? 0;
    public float VibratoRate { get; } = line.Number("rate") ?? 5.5f;
    public float Tremolo { get; } = line.Number("tremolo") ?? 0;
    public float FmRatio { get; } = line.Number("fm") ?? 1;
    public Sweep? FmDepth { get; } = line.Sweep("depth");

    public (Pass Pass, Sweep Cutoff)? Filter { get; } = ReadFilter(line);
    public float Resonance { get; } = line.Number("q") ?? 0.8f;

    public float Attack { get; } = line.Number("attack") ?? 0.002f;
    public float? Decay { get; } = line.Number("decay");
    public float Sustain { get; } = line.Number("sustain") ?? 0;
    public float Release { get; } = line.Number("release") ?? 0.02f;

    /// <summary>Null when the line does not start with the name of a wave.</summary>
    public static Layer? From(RecipeLine line) =>
        Enum.TryParse<Wave>(line.Keyword, ignoreCase: true, out var wave) ? new Layer(wave, line) : null;

    private static (Pass, Sweep)? ReadFilter(RecipeLine line)
    {
        foreach (var pass in Enum.GetValues<Pass>())
        {
            if (line.Sweep(pass.ToString().ToLowerInvariant()) is { } cutoff)
                return (pass, cutoff);
        }
        return null;
    }
}
