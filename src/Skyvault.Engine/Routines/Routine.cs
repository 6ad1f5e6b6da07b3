/*
 * Runs iterators of waits across frames. Start takes the first steps at once; ResumeAll, called
 * with a phase, then resumes each routine whose wait is over. Nested iterators run inside the same
 * routine, with their callers on a stack.
 */
namespace Skyvault.Engine;

/// <summary>A running iterator of waits that belongs to a component.</summary>
public sealed class Routine
{
    internal static readonly Routine Finished = new(Enumerable.Empty<Wait>().GetEnumerator(), []) { IsDone = true };

    private static readonly List<Routine> running = [];

    private readonly List<Routine> siblings;
    private IEnumerator<Wait> steps;
    private Stack<IEnumerator<Wait>>? callers;
    private Wait wait;
    private double dueAt;
    private long waitingSince;

    internal Routine(IEnumerator<Wait> steps, List<Routine> siblings)
    {
        this.steps = steps;
        this.siblings = siblings;
    }

    public bool IsDone { get; private set; }

    /// <summary>Lets the routine go on from a condition, such as the answer to a request, while no frames run.</summary>
    public bool RunsWhilePaused { get; set; }

    public void Stop()
    {
        IsDone = true;
        // The routine stays in the running list until ResumeAll drops it, since removing it here
        // would shift the list under that loop.
        siblings.Remove(this);
    }

    internal static void ResumeAll(FramePhase phase)
    {
        // Routines started during the loop land behind this count and wait for the next pass. With
        // five routines, two of them done, and one new, three are kept, two places are removed and
        // the new one moves to index 3.
        var count = running.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var routine = running[i];
            if (routine.IsDone)
                continue;
            running[kept++] = routine;
            if (routine.wait.Phase == phase && routine.IsDue)
                routine.Resume();
        }
        running.RemoveRange(kept, count - kept);
    }

    internal static void ResumeWhilePaused()
    {
        for (int i = 0, count = running.Count; i < count; i++)
        {
            if (running[i] is { RunsWhilePaused: true, wait.Awaited: Func<bool> } routine)
                routine.Resume();
        }
    }

    internal static void Reset() => running.Clear();

    internal void Start()
    {
        siblings.Add(this);
        running.Add(this);
        Resume();
    }

    /// <summary>
    /// Only waits for the update phase look at the clock. The frame check holds even a wait of zero
    /// until a later frame.
    /// </summary>
    private bool IsDue =>
        wait.Phase != FramePhase.Update || Time.Frame > waitingSince && (wait.IsRealTime ? Time.RealNow : Time.Now) >= dueAt;

    private void Resume()
    {
        try
        {
            // A condition that already holds lets the routine go on in the same frame. An
            // exception ends the whole routine, callers included.
            while (!IsDone && (wait.Awaited is not Func<bool> condition || condition()) && Step())
            {
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            Stop();
        }
    }

    /// <summary>Takes one step, and tells whether the next may follow in this frame.</summary>
    private bool Step()
    {
        if (!steps.MoveNext())
        {
            // Clears the finished iterator's last wait, so that its caller goes on in this frame.
            wait = default;
            if (callers?.Count > 0)
                steps = callers.Pop();
            else
                Stop();
            return true;
        }

        wait = steps.Current;
        waitingSince = Time.Frame;
        dueAt = (wait.IsRealTime ? Time.RealNow : Time.Now) + wait.Duration;
        if (wait.Awaited is IEnumerator<Wait> nested)
        {
            (callers ??= []).Push(steps);
            steps = nested;
        }
        return wait.Awaited != null;
    }
}
