namespace Skyvault.Engine;

/// <summary>A keyframed curve that passes smoothly through its keys and never overshoots between two of them.</summary>
public sealed class Curve
{
    private readonly (float Time, float Value)[] keys;
    private readonly float[] slopes;

    public Curve(params (float Time, float Value)[] keys)
    {
        this.keys = keys;
        slopes = new float[keys.Length];
        for (var i = 0; i < keys.Length && keys.Length > 1; i++)
        {
            var before = SlopeAfter(Math.Max(i - 1, 0));
            var after = SlopeAfter(Math.Min(i, keys.Length - 2));
            slopes[i] = before * after > 0 ? 2 * before * after / (before + after) : 0;
        }
    }

    public static Curve Linear { get; } = Through(0, 1);

    /// <summary>Values spread evenly from time 0 to time 1. Two values make a straight line.</summary>
    public static Curve Through(params float[] values) =>
        new([.. values.Select((value, i) => (i / MathF.Max(1, values.Length - 1), value))]);

    /// <summary>Fast at first, then settling.</summary>
    public static Curve EaseOut(float from, float to) =>
        new((0, from), (0.25f, float.Lerp(from, to, 0.58f)), (0.55f, float.Lerp(from, to, 0.91f)), (1, to));

    /// <summary>Slow at first, then rushing.</summary>
    public static Curve EaseIn(float from, float to) =>
        new((0, from), (0.45f, float.Lerp(from, to, 0.09f)), (0.75f, float.Lerp(from, to, 0.42f)), (1, to));

    /// <summary>One swing from the middle up, down and back, which loops without a kink.</summary>
    public static Curve Wave(float middle, float swing) =>
        Through([.. Enumerable.Range(0, 17).Select(i => middle + swing * MathF.Sin(i * MathF.Tau / 16))]);

    public static implicit operator Curve(float constant) => Through(constant);

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            if (time >= keys[i].Time)
                continue;
            var (from, to) = (keys[i - 1], keys[i]);
            var span = to.Time - from.Time;
            var t = (time - from.Time) / span;
            var bend = t * (1 - t) * span * (slopes[i - 1] * (1 - t) - slopes[i] * t);
            return float.Lerp(from.Value, to.Value, t * t * (3 - 2 * t)) + bend;
        }
        return keys[^1].Value;
    }

    private float SlopeAfter(int i) => (keys[i + 1].Value - keys[i].Value) / MathF.Max(1e-6f, keys[i + 1].Time - keys[i].Time);
}
