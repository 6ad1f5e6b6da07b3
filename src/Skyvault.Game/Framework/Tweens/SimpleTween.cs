/*
 * Joins the clock of SimpleTweener to a pair of ends and a callback. Tween or Shake resets the
 * clock and then binds the ends, and the owner calls Update to step it and pass the current value
 * on.
 */
namespace Skyvault.Game;

/// <summary>A tween clock that carries its own value and hands it to a callback at every step.</summary>
public sealed class SimpleTween<T>(TweenLerp<T>.Lerp lerpfn) : SimpleTweener
{
    private TweenLerp<T> tweenLerp;
    private Action<T>? onUpdate;

    public T Start => tweenLerp.Start;
    public T End => tweenLerp.End;
    public T Value => tweenLerp.Value;

    public void Tween(float delay, float duration, EasingPosition? easingfn, T start, T end, Action<T>? onUpdate) =>
        Tween(delay, duration, easingfn, 0, 0, start, end, onUpdate);

    public void Tween(
        float delay, float duration, EasingPosition? easingfn, float overshoot_amplitude, float period,
        T start, T end, Action<T>? onUpdate)
    {
        // The reset must come first, because it clears the delay that Bind sets.
        Reset(duration, easingfn, overshoot_amplitude, period);
        Bind(delay, start, end, onUpdate);
    }

    public void Shake(float delay, float duration, T start, T end, Action<T>? onUpdate)
    {
        var (amplitude, period) = EasingObject.DEF_PARAM[EasingObject.ElasticEasingOut];
        // Shake swaps the ends, so the value springs from end back to start.
        Shake(duration, amplitude, period);
        Bind(delay, start, end, onUpdate);
    }

    public override void Update(float deltaTime)
    {
        base.Update(deltaTime);
        // The callback also runs while the delay is counting down and when the clock is at rest.
        onUpdate?.Invoke(Value);
    }

    private void Bind(float delay, T start, T end, Action<T>? callback)
    {
        Delay(delay);
        tweenLerp = CreateTween(start, end, lerpfn);
        onUpdate = callback;
    }
}
