namespace Skyvault.Engine;

internal enum FramePhase
{
    Update,
    FixedStep,
    EndOfFrame,
}

/// <summary>
/// What a routine yields: the thing it waits for. Every wait but the end of the frame lasts into a later frame.
/// </summary>
public readonly struct Wait
{
    private Wait(FramePhase phase = FramePhase.Update, double seconds = 0, bool isRealTime = false, object? awaited = null)
    {
        Phase = phase;
        Duration = seconds;
        IsRealTime = isRealTime;
        Awaited = awaited;
    }

    public static Wait Frame => default;
    public static Wait FixedStep => new(FramePhase.FixedStep);
    public static Wait EndOfFrame => new(FramePhase.EndOfFrame);

    internal FramePhase Phase { get; }
    internal double Duration { get; }
    internal bool IsRealTime { get; }
    internal object? Awaited { get; }

    /// <summary>Game time, which stands still while the time scale is 0.</summary>
    public static Wait Seconds(double seconds) => new(seconds: seconds);

    public static Wait RealSeconds(double seconds) => new(seconds: seconds, isRealTime: true);

    /// <summary>Asks once a frame; a condition that holds already does not wait at all.</summary>
    public static Wait Until(Func<bool> condition) => new(awaited: condition);

    /// <summary>Runs other steps as part of this routine.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(awaited: steps);

    public static implicit operator Wait(Routine routine) => Until(() => routine.IsDone);

    public static implicit operator Wait(HttpCall call) => Until(() => call.IsDone);
}
