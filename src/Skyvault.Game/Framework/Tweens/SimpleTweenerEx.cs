namespace Skyvault.Game;

/// <summary>Told that a tween has ended, with the arguments that were given when it started.</summary>
public delegate void EasingComplete(object[] parameters);

/// <summary>A tween clock that knows the curves' usual parameters, takes keyframed curves and calls back when it ends.</summary>
public partial class SimpleTweenerEx : SimpleTweener
{
    private EasingComplete? onComplete;
    private object[] onCompleteParms = [];
    private Curve? animCurve;
    private EasingPosition? animCurveEasing;

    /// <summary>The first query after the last step runs the callback, and is false if that starts a new tween.</summary>
    public override bool Completed
    {
        get
        {
            if (HasJustEnded)
                ForceComplete();
            return base.Completed;
        }
    }

    public void Reset(float d, EasingType easingType, EasingComplete? comp = null, params object[] onCompleteParms) =>
        Reset(d, CurveOf(easingType), comp, onCompleteParms);

    public void Reset(float d, EasingPosition? fn, EasingComplete? comp = null, params object[] onCompleteParms)
    {
        var (overshoot, period) = fn == null ? default : EasingObject.DEF_PARAM.GetValueOrDefault(fn);
        Reset(d, fn, overshoot, period, comp, onCompleteParms);
    }

    public void Reset(
        float d, EasingPosition? fn, float overshoot_amplitude, float period,
        EasingComplete? comp = null, params object[] onCompleteParms)
    {
        base.Reset(d, fn, overshoot_amplitude, period);
        SetCallback(comp, onCompleteParms);
    }

    /// <summary>The curve's value, from time 0 to time 1, is the eased fraction itself.</summary>
    public void Reset(float d, Curve animCurve, EasingComplete? comp = null, params object[] onCompleteParms)
    {
        Reset(d, animCurveEasing ??= AnimCurveEasing, 0, 0, comp, onCompleteParms);
        this.animCurve = animCurve;
    }

    public void Shake(float d, float amplitude, float period, EasingComplete? comp = null, params object[] onCompleteParms)
    {
        base.Shake(d, amplitude, period);
        SetCallback(comp, onCompleteParms);
    }

    public override void ForceComplete()
    {
        base.ForceComplete();
        onComplete?.Invoke(onCompleteParms);
    }

    public float AnimCurveEasing(float s, float e, float deltaTime, float duration, float overshoot_amplitude, float period) =>
        GetAnimCurveEvaluated(deltaTime / this.duration);

    public float GetAnimCurveEvaluated(float t) => animCurve?.Evaluate(t) ?? t;

    private void SetCallback(EasingComplete? comp, object[] parameters)
    {
        onComplete = comp;
        onCompleteParms = parameters;
        animCurve = null;
    }
}
