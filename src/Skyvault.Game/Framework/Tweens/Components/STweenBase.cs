namespace Skyvault.Game;

/// <summary>Animates one property of its object from <see cref="start"/> to <see cref="end"/>.</summary>
public abstract class STweenBase<T>(TweenLerp<T>.Lerp lerp) : STween where T : struct
{
    public TweenLoopType loopType;

    /// <summary>The number of passes. Below 1, as it is by default, the tween never ends.</summary>
    public int loopCount;

    public float duration;
    public float delay;
    public T start;
    public T end;
    public SimpleTweenerEx.EasingType easingType;
    public bool restoreBeforeStart = true;
    public bool unscaledTime = true;

    /// <summary>Starts the tween each time its object becomes active.</summary>
    public bool playOnStart;

    public bool inActiveOnComplete;

    /// <summary>When given, it takes the place of <see cref="easingType"/>.</summary>
    public Curve? animCurve;

    public Action? onCompleteEvent;

    /// <summary>Started and restored together with this tween.</summary>
    public STween[] beginWith = [];

    private readonly SimpleTweenerEx tweener = new();
    private TweenLerp<T> tweenValue;
    private EasingComplete? onComplete;

    public float Delay { get => delay; set => delay = value; }
    public float Duration { get => duration; set => duration = value; }
    public T End { get => end; set => end = value; }
    public bool InActiveOnComplete { get => inActiveOnComplete; set => inActiveOnComplete = value; }
    public bool isPause { get; private set; }

    /// <summary>Whether starting shows the start value even without <see cref="restoreBeforeStart"/>.</summary>
    protected virtual bool ShowsStartAtOnce => false;

    protected virtual float GameTimeStep => Time.Delta;

    public override void Begin()
    {
        PlayTween();
        foreach (var companion in beginWith)
            companion.Begin();
    }

    public void Begin(T start, T end, SimpleTweenerEx.EasingType easingType)
    {
        this.start = start;
        this.end = end;
        this.easingType = easingType;
        Begin();
    }

    public override void Restore()
    {
        foreach (var companion in beginWith)
            companion.Restore();
        UpdateValue(start);
    }

    public virtual void PlayTween()
    {
        if (restoreBeforeStart)
            Restore();
        else if (ShowsStartAtOnce)
            UpdateValue(start);
        isPause = false;

        // Kept, because pooled objects start their tweens many times a second.
        onComplete ??= OnCompleteTween;
        if (animCurve != null)
            tweener.Reset(duration, animCurve, onComplete);
        else
            tweener.Reset(duration, easingType, onComplete);
        tweener.LoopType(loopType, loopCount);
        tweener.Delay(delay);
        tweenValue = tweener.CreateTween(start, end, lerp);
    }

    public void AddOnComplete(Action listener) => onCompleteEvent += listener;

    public void SetOnComplete(Action? listener) => onCompleteEvent = listener;

    /// <summary>Completes at once and leaves the property where it is.</summary>
    public void Stop() => tweener.ForceComplete();

    public void Pause() => isPause = true;

    public void Resume() => isPause = false;

    /// <summary>Asked just after the last step, this runs the completion.</summary>
    public bool IsPlaying() => !tweener.Completed;

    protected abstract void UpdateValue(T value);

    protected virtual void OnCompleteTween(object[] parameters)
    {
        onCompleteEvent?.Invoke();
        if (inActiveOnComplete)
            Object.SetActive(false);
    }

    protected override void OnEnable()
    {
        if (playOnStart)
            PlayTween();
    }

    protected override void OnUpdate()
    {
        if (isPause || tweener.Completed)
            return;
        tweener.Update(unscaledTime ? Time.RealDelta : GameTimeStep);
        UpdateValue(tweenValue.Value);
    }
}
