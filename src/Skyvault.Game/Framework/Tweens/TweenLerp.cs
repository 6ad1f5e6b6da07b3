namespace Skyvault.Game;

/// <summary>A start and an end value bound to a tweener, whose progress picks the value between them.</summary>
public readonly struct TweenLerp<T>(T start, T end, TweenLerp<T>.Lerp lerp, SimpleTweener tweener)
{
    public delegate T Lerp(T start, T end, float t);

    /// <summary>False for a binding that was never made.</summary>
    public bool enabled => Tweener != null;

    public T Start { get; } = start;
    public T End { get; } = end;
    public SimpleTweener Tweener { get; } = tweener;
    public T Value => Tweener.SwapStartEnd ? lerp(End, Start, Tweener.LastLerp) : lerp(Start, End, Tweener.LastLerp);
}
