namespace Skyvault.Game;

/// <summary>What a tween does between its passes.</summary>
public enum TweenLoopType
{
    /// <summary>Starts again from the beginning.</summary>
    Default,

    /// <summary>Runs back the way it came.</summary>
    Yoyo,
}

/// <summary>
/// The clock of a tween, which turns time into an eased fraction. Its owner steps it while it is not
/// <see cref="Completed"/>, so the last value is shown one frame before completion is reported.
/// </summary>
public class SimpleTweener
{
    private const float PastTheEnd = float.MaxValue;

    /// <summary>The length of one pass; 0 while the clock is idle.</summary>
    public float duration;

    public float elapsed;
    public bool Reverse;
    public bool SwapStartEnd;

    /// <summary>The eased fraction of the last step.</summary>
    public float LastLerp;

    private float delay;
    private int tweenCount = 1;
    private TweenLoopType loopType;
    private EasingPosition easing = EasingObject.LinearEasing;
    private float easing_overshoot_amplitude;
    private float easing_period;

    public float Normalized => duration == 0 ? 1 : elapsed / duration;
    public bool Playing => duration > 0;

    /// <summary>The first query after the last step puts the clock to rest.</summary>
    public virtual bool Completed
    {
        get
        {
            if (HasJustEnded)
                duration = 0;
            return !Playing;
        }
    }

    protected bool HasJustEnded => Playing && elapsed > duration;

    public static float FloatLerp(float start, float end, float t) => (end - start) * t + start;

    public static int IntLerp(int start, int end, float t) => start + (int)((end - start) * t);

    public static Vector2 Vector2Lerp(Vector2 start, Vector2 end, float t) => start + (end - start) * t;

    public static Color ColorLerp(Color start, Color end, float t) => Color.Lerp(start, end, t);

    /// <summary>Starts a tween of one pass without delay; no curve means a straight line.</summary>
    public void Reset(float d, EasingPosition? easingfn, float overshoot_amplitude = 0, float period = 0)
    {
        duration = d;
        elapsed = LastLerp = delay = 0;
        Reverse = SwapStartEnd = false;
        tweenCount = 1;
        loopType = TweenLoopType.Default;
        easing = easingfn ?? EasingObject.LinearEasing;
        easing_overshoot_amplitude = overshoot_amplitude;
        easing_period = period;
    }

    /// <summary>A bound value jumps to its end and springs back to its start.</summary>
    public void Shake(float d, float amplitude, float period)
    {
        Reset(d, EasingObject.ElasticEasingOut, amplitude, period);
        SwapStartEnd = true;
    }

    /// <summary>Call it after a reset. A count below 1 never ends.</summary>
    public void LoopType(TweenLoopType type, int count)
    {
        loopType = type;
        tweenCount = count < 1 ? int.MaxValue : count;
    }

    /// <summary>Call it after a reset.</summary>
    public void Delay(float delay) => this.delay = delay;

    public void Kill() => duration = 0;

    public virtual void ForceComplete() => Kill();

    public virtual void Update(float deltaTime)
    {
        if (Completed)
            return;
        if (delay > deltaTime)
        {
            delay -= deltaTime;
            return;
        }
        elapsed = MathF.Min(duration, elapsed + (deltaTime - MathF.Max(0, delay)));
        delay = 0;
        LastLerp = easing(0, 1, Reverse ? duration - elapsed : elapsed, duration, easing_overshoot_amplitude, easing_period);
        if (elapsed >= duration)
            EndPass();
    }

    public TweenLerp<int> CreateTween(int start, int end) => new(start, end, IntLerp, this);

    public TweenLerp<float> CreateTween(float start, float end) => new(start, end, FloatLerp, this);

    public TweenLerp<Vector2> CreateTween(Vector2 start, Vector2 end) => new(start, end, Vector2Lerp, this);

    public TweenLerp<Color> CreateTween(Color start, Color end) => new(start, end, ColorLerp, this);

    public TweenLerp<T> CreateTween<T>(T start, T end, TweenLerp<T>.Lerp lerpfn) => new(start, end, lerpfn, this);

    private void EndPass()
    {
        if (--tweenCount == 0)
        {
            elapsed = PastTheEnd;
            return;
        }
        elapsed = 0;
        if (loopType == TweenLoopType.Yoyo)
            Reverse = !Reverse;
    }
}
