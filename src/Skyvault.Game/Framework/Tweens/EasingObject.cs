/*
 * Computes the eased values of the tween clocks. The public curves share the EasingPosition
 * signature, so SimpleTweener can hold one as a delegate and call it with the ends 0 and 1. Most
 * turn time into a fraction of the duration, send it through a private shape that eases in, and
 * blend the ends with Mix; Out and InOut derive the other variants from that same shape. Time is
 * not clamped here, so callers must keep it between 0 and a duration that is not 0.
 */
namespace Skyvault.Game;

/// <summary>The value between <paramref name="s"/> and <paramref name="e"/> at a time since the start of a tween.</summary>
public delegate float EasingPosition(float s, float e, float deltaTime, float duration, float overshoot_amplitude, float period);

/// <summary>The easing curves. Each family is one shape that eases in; out is its mirror, and in-out joins the two.</summary>
public static class EasingObject
{
    public const float TWO_PI = MathF.Tau;

    /// <summary>
    /// Each half of BackEasingInOut covers only half the change, so its overshoot is raised to make
    /// up for part of that: 1.70158 becomes about 2.595.
    /// </summary>
    private const float InOutOvershoot = 1.525f;

    /// <summary>The overshoot or amplitude and the period of the curves that have them, for callers that give none.</summary>
    public static readonly IReadOnlyDictionary<EasingPosition, (float OvershootAmplitude, float Period)> DEF_PARAM =
        new Dictionary<EasingPosition, (float, float)>
        {
            // Delegates to the same static method compare equal, so a lookup by method name finds
            // its entry. Indexing with a curve that is not listed throws.
            [ElasticEasingIn] = (0.1f, 0.12f),
            [ElasticEasingOut] = (0.1f, 0.12f),
            [ElasticEasingInOut] = (0.1f, 0.12f),
            [BackEasingIn] = (1.70158f, 0),
            [BackEasingOut] = (1.70158f, 0),
            [BackEasingInOut] = (1.70158f, 0),
        };

    private enum Side
    {
        In,
        Out,
        InOut,
    }

    /// <summary>
    /// Overshoot and period are ignored; they are there to fit the delegate.
    /// </summary>
    public static float LinearEasing(float s, float e, float deltaTime, float duration, float overshoot, float period) =>
        s + (e - s) * deltaTime / duration;

    /// <summary>There and back: it reaches the end at half time.</summary>
    public static float LinearEasingInOut(float s, float e, float deltaTime, float duration, float overshoot, float period) =>
        Mix(s, e, 1 - MathF.Abs(1 - 2 * deltaTime / duration));

    public static float QuadEasingIn(float s, float e, float deltaTime, float duration, float overshoot, float period) =>
        Mix(s, e, Quad(deltaTime / duration));

    public static float QuadEasingOut(float s, float e, float deltaTime, float duration, float overshoot, float period) =>
        Mix(s, e, Out(Quad, deltaTime / duration));

    public static float QuadEasingInOut(float s, float e, float deltaTime, float duration, float overshoot, float period) =>
        Mix(s, e, InOut(Quad, deltaTime / duration));

    public static float CircEasingIn(float s, float e, float deltaTime, float duration, float overshoot, float period) =>
        Mix(s, e, Circ(deltaTime / duration));

    public static float CircEasingOut(float s, float e, float deltaTime, float duration, float overshoot, float period) =>
        Mix(s, e, Out(Circ, deltaTime / duration));

    public static float CircEasingInOut(float s, float e, float deltaTime, float duration, float overshoot, float period) =>
        Mix(s, e, InOut(Circ, deltaTime / duration));

    public static float ExpoEasingIn(float s, float e, float deltaTime, float duration, float overshoot, float period) =>
        Mix(s, e, Expo(deltaTime / duration));

    public static float ExpoEasingOut(float s, float e, float deltaTime, float duration, float overshoot, float period) =>
        Mix(s, e, Out(Expo, deltaTime / duration));

    public static float ExpoEasingInOut(float s, float e, float deltaTime, float duration, float overshoot, float period) =>
        Mix(s, e, InOut(Expo, deltaTime / duration));

    public static float ElasticEasingIn(float s, float e, float deltaTime, float duration, float amplitude, float period) =>
        Elastic(Side.In, s, e, deltaTime / duration, duration, amplitude, period);

    public static float ElasticEasingOut(float s, float e, float deltaTime, float duration, float amplitude, float period) =>
        Elastic(Side.Out, s, e, deltaTime / duration, duration, amplitude, period);

    public static float ElasticEasingInOut(float s, float e, float deltaTime, float duration, float amplitude, float period) =>
        Elastic(Side.InOut, s, e, deltaTime / duration, duration, amplitude, period);

    public static float BackEasingIn(float s, float e, float deltaTime, float duration, float overshoot, float period) =>
        Mix(s, e, Back(deltaTime / duration, overshoot));

    /// <summary>
    /// The mirror is written out because Back needs an overshoot and so does not fit the
    /// one-argument shape that Out takes.
    /// </summary>
    public static float BackEasingOut(float s, float e, float deltaTime, float duration, float overshoot, float period) =>
        Mix(s, e, 1 - Back(1 - deltaTime / duration, overshoot));

    /// <summary>
    /// Each half is a full curve over half the change and half the time. From 0 to 100 in 1 second,
    /// the first runs from 0 to 50, and at 0.5 the second starts from 50 with its own time at 0.
    /// </summary>
    public static float BackEasingInOut(float s, float e, float deltaTime, float duration, float overshoot, float period) =>
        deltaTime < duration / 2
            ? BackEasingIn(s, (s + e) / 2, deltaTime, duration / 2, overshoot * InOutOvershoot, period)
            : BackEasingOut((s + e) / 2, e, deltaTime - duration / 2, duration / 2, overshoot * InOutOvershoot, period);

    public static float BounceEasingIn(float s, float e, float deltaTime, float duration, float overshoot, float period) =>
        Mix(s, e, Bounce(deltaTime / duration));

    public static float BounceEasingOut(float s, float e, float deltaTime, float duration, float overshoot, float period) =>
        Mix(s, e, Out(Bounce, deltaTime / duration));

    public static float BounceEasingInOut(float s, float e, float deltaTime, float duration, float overshoot, float period) =>
        Mix(s, e, InOut(Bounce, deltaTime / duration));

    /// <summary>
    /// The fraction may leave the range 0 to 1, which is how the Back curves pass beyond s and e.
    /// </summary>
    private static float Mix(float s, float e, float fraction) => s + (e - s) * fraction;

    /// <summary>
    /// Plays the shape backwards and upside down: Quad at 0.25 gives 1 - 0.75² = 0.4375, against
    /// 0.0625 when easing in.
    /// </summary>
    private static float Out(Func<float, float> shape, float t) => 1 - shape(1 - t);

    /// <summary>
    /// The halves meet at 0.5 because each shape gives 1 at 1. Quad at 0.75 gives 1 - 0.5² / 2 =
    /// 0.875.
    /// </summary>
    private static float InOut(Func<float, float> shape, float t) => t < 0.5f ? shape(2 * t) / 2 : 1 - shape(2 - 2 * t) / 2;

    private static float Quad(float t) => t * t;

    /// <summary>
    /// A quarter circle. Past 1 the root would be of a negative number and give NaN.
    /// </summary>
    private static float Circ(float t) => 1 - MathF.Sqrt(1 - t * t);

    /// <summary>
    /// At 0 this is 2^-10, about 0.001, and not exactly 0; at 1 it is 1.
    /// </summary>
    private static float Expo(float t) => MathF.Pow(2, 10 * (t - 1));

    /// <summary>
    /// Negative while t is below overshoot / (overshoot + 1), about 0.63 for 1.70158, so the value
    /// first backs away from its start. At 1 it is 1 whatever the overshoot.
    /// </summary>
    private static float Back(float t, float overshoot) => t * t * ((overshoot + 1) * t - overshoot);

    // Four parabolas of one steepness, each a quarter as high as the next.
    private static float Bounce(float t)
    {
        // Runs backwards from the end, so the highest parabola comes last: at t = 1, x is 0 and
        // the result 1.
        var x = (1 - t) * 2.75f;
        var (peakAt, height) = x switch
        {
            < 1 => (0, 1),
            < 2 => (1.5f, 1 / 4f),
            < 2.5f => (2.25f, 1 / 16f),
            _ => (2.625f, 1 / 64f),
        };
        // Each parabola reaches 0 where it meets the next, as half its width squared is its
        // height. At t = 0.5, x is 1.375, which gives 1/4 - 0.125², about 0.234.
        return height - Quad(x - peakAt);
    }

    private static float Elastic(Side side, float s, float e, float t, float duration, float amplitude, float period)
    {
        // The ends are returned exactly, because the wave still has 2^-10 of its swing at its
        // quiet end.
        if (t is 0 or 1)
            return t == 0 ? s : e;
        // The period is in the same unit as the duration: a tween of 2 seconds gets 0.6, or 0.9
        // for in-out.
        if (period == 0)
            period = duration * 0.3f * (side == Side.InOut ? 1.5f : 1);

        // A swing smaller than the change could not reach the end.
        var change = e - s;
        // Without any change a nonzero amplitude is kept, so the value swings around s.
        var isTooWeak = amplitude == 0 || change != 0 && amplitude < MathF.Abs(change);
        var swing = isTooWeak ? change : amplitude;
        // Chosen so that Wave(0) is -change: easing out then starts at s, easing in ends at e, and
        // the halves of in-out meet midway.
        var shift = isTooWeak ? period / 4 : period / TWO_PI * MathF.Asin(change / amplitude);
        return side switch
        {
            Side.In => s - Wave(t - 1),
            Side.Out => e + Wave(t),
            _ => t < 0.5f ? s - Wave(2 * t - 1) / 2 : e + Wave(2 * t - 1) / 2,
        };

        // The swing halves with each tenth that u moves from 0, so negative u gives a growing wave
        // and positive u a dying one.
        float Wave(float u) => swing * MathF.Pow(2, -10 * MathF.Abs(u)) * MathF.Sin((u * duration - shift) * TWO_PI / period);
    }
}
