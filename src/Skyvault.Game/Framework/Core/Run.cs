using static Skyvault.Engine.Wait;

namespace Skyvault.Game;

/// <summary>Does something later, or again and again, without a component of its own.</summary>
public sealed class Run
{
    private bool abort;

    private Run() { }

    public bool IsDone { get; private set; }

    /// <summary>For a routine to yield until this handle is done.</summary>
    public Wait WaitFor => Until(() => IsDone);

    /// <summary>After seconds of game time, which stands still while a battle is paused.</summary>
    public static Run After(float aDelay, Action? action) => Once(Seconds(aDelay), action);

    public static Run AfterRealtime(float aDelay, Action? action) => Once(RealSeconds(aDelay), action);

    /// <summary>At the end of this frame, after drawing.</summary>
    public static Run NextFrame(Action? action) => Once(EndOfFrame, action);

    public static Run NextUpdate(Action? action) => Once(Engine.Wait.Frame, action);

    public static Run NextFixedUpdate(Action? action) => Once(FixedStep, action);

    /// <summary>As soon as the condition holds, which may be inside this call.</summary>
    public static Run Wait(Func<bool> predict, Action? action) => Once(Until(predict), action);

    public static Run AfterCoroutine(IEnumerator<Wait> routine, Action? action) =>
        Once(CoroutineHelper.Instance.StartRoutine(routine), action);

    public static Run Coroutine(IEnumerator<Wait> routine) => AfterCoroutine(routine, null);

    public static Run Every(float aInitialDelay, float aDelay, Action? action) => Every(aInitialDelay, aDelay, 0, action);

    /// <summary>A positive delay is seconds of game time, any other is frames, negated. A count of 0 never ends.</summary>
    public static Run Every(float aInitialDelay, float aDelay, int count, Action? action) =>
        Start(run => run.Repeat(aInitialDelay, aDelay, count == 0 ? int.MaxValue : count, action));

    public static Run EachFrame(Action? action) => Every(0, 0, action);

    /// <summary>Reports the progress once a frame, from this frame's step up to exactly 1.</summary>
    public static Run Lerp(float duration, Action<float>? action) => Start(run => run.Progress(duration, action));

    /// <summary>Skips every call still to come. A wait under way is not cut short.</summary>
    public void Abort() => abort = true;

    /// <summary>Runs the action when this handle is done, whether or not either handle was aborted.</summary>
    public Run ExecuteWhenDone(Action? action)
    {
        CoroutineHelper.Instance.After(WaitFor, () => action?.Invoke());
        return new Run();
    }

    private static Run Once(Wait wait, Action? action) => Start(run => run.CallAfter(wait, action));

    private static Run Start(Func<Run, IEnumerator<Wait>> steps)
    {
        var run = new Run();
        CoroutineHelper.Instance.StartRoutine(steps(run));
        return run;
    }

    private static int WaitsIn(float delay) => delay > 0 ? 1 : (int)MathF.Round(-delay);

    private static Wait WaitOf(float delay) => delay > 0 ? Seconds(delay) : Engine.Wait.Frame;

    private IEnumerator<Wait> CallAfter(Wait wait, Action? action)
    {
        yield return wait;
        if (!abort)
            action?.Invoke();
        IsDone = true;
    }

    private IEnumerator<Wait> Repeat(float initialDelay, float delay, int count, Action? action)
    {
        for (var i = WaitsIn(initialDelay); i > 0; i--)
            yield return WaitOf(initialDelay);
        for (; count > 0 && !abort && action != null; count--)
        {
            action();
            for (var i = Math.Max(1, WaitsIn(delay)); i > 0; i--)
                yield return WaitOf(delay);
        }
        IsDone = true;
    }

    private IEnumerator<Wait> Progress(float duration, Action<float>? action)
    {
        for (var t = 0f; t < 1;)
        {
            t = duration > 0 ? MathF.Min(1, t + Time.Delta / duration) : 1;
            if (!abort)
                action?.Invoke(t);
            yield return Engine.Wait.Frame;
        }
        IsDone = true;
    }
}
