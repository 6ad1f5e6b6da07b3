using System.Collections.Concurrent;

namespace Skyvault.Engine;

/// <summary>The running application. A host starts it, ticks it once a frame and draws what it emits.</summary>
public static class App
{
    private const double LongestQuitDelay = 4;

    private static readonly ConcurrentQueue<Action> posted = new();
    private static readonly List<Func<bool>> quitDelays = [];
    private static IPlatform? platform;
    private static double unsteppedTime;
    private static double? quitDeadline;

    public static IPlatform Platform => platform ?? throw new InvalidOperationException("The application is not running.");

    /// <summary>The quads of the frame that was drawn last.</summary>
    public static DrawList DrawList { get; } = new();

    public static int TargetFrameRate { get; set; } = 60;
    public static bool IsPaused { get; private set; }

    /// <summary>Set once a quit was asked for and nothing delays it any longer; the host then stops.</summary>
    public static bool HasQuit { get; private set; }

    public static void Start(IPlatform host)
    {
        if (platform != null)
            Stop();
        platform = host;
        unsteppedTime = 0;
        quitDeadline = null;
        IsPaused = HasQuit = false;
        TargetFrameRate = 60;
        Time.Reset();
        Input.Reset();
        Camera.Reset();
        Prefs.Open(host.DataFolder);
    }

    /// <summary>Destroys every object and forgets the scenes and templates.</summary>
    public static void Stop()
    {
        if (platform == null)
            return;
        Scenes.Reset();
        Lifecycle.Reset();
        Routine.Reset();
        Templates.Reset();
        Http.Reset();
        Audio.Reset();
        Notifications.Reset();
        posted.Clear();
        quitDelays.Clear();
        platform = null;
    }

    /// <summary>Runs one frame, <paramref name="elapsed"/> seconds after the last.</summary>
    public static void Tick(double elapsed, bool draw = true)
    {
        Time.Advance(elapsed);
        Scenes.LoadRequested();
        Http.DeliverFinished();
        for (var count = posted.Count; count > 0 && posted.TryDequeue(out var callback); count--)
            Guard(callback);
        Input.Process();

        for (unsteppedTime += Time.Delta; unsteppedTime >= Time.FixedDelta; unsteppedTime -= Time.FixedDelta)
        {
            Lifecycle.FixedUpdate();
            Routine.ResumeAll(FramePhase.FixedStep);
        }

        Lifecycle.StartNewcomers();
        Lifecycle.Update();
        Routine.ResumeAll(FramePhase.Update);
        Lifecycle.StartNewcomers();
        Lifecycle.LateUpdate();
        Audio.Update();
        if (draw)
            Draw();
        Routine.ResumeAll(FramePhase.EndOfFrame);
        Lifecycle.DestroyDoomed();

        if (quitDeadline is { } deadline)
            HasQuit = Time.RealNow >= deadline || !quitDelays.Exists(isBusy => isBusy());
    }

    /// <summary>Takes the place of a frame during a pause: time stands still, but answers from the network come in.</summary>
    public static void TickPaused()
    {
        Http.DeliverFinished();
        Routine.ResumeWhilePaused();
    }

    /// <summary>Fills <see cref="DrawList"/> with the scene as it stands.</summary>
    public static void Draw() => SceneRenderer.Render(DrawList);

    /// <summary>Runs a callback at the start of the next frame. Any thread may call this.</summary>
    public static void Post(Action callback) => posted.Enqueue(callback);

    /// <summary>The host ticks no frames between a pause and its resume.</summary>
    public static void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;
        IsPaused = paused;
        Input.CancelTouch();
        Audio.SetSuspended(paused);
        Broadcast(component => component.OnApplicationPause(paused));
    }

    public static void Quit()
    {
        if (quitDeadline != null)
            return;
        quitDeadline = Time.RealNow + LongestQuitDelay;
        Broadcast(component => component.OnApplicationQuit());
    }

    /// <summary>Keeps a quitting application running, a few seconds at most, while work such as a save is under way.</summary>
    public static void DelayQuitWhile(Func<bool> isBusy) => quitDelays.Add(isBusy);

    /// <summary>Runs game code so that its failure is logged and the frame goes on.</summary>
    internal static void Guard(Action action) => Guard(action, static run => run());

    internal static void Guard<T>(T target, Action<T> action)
    {
        try
        {
            action(target);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private static void Broadcast(Action<Component> message)
    {
        foreach (var component in Scenes.FindAll<Component>())
        {
            if (component.IsActiveAndEnabled)
                Guard(component, message);
        }
    }
}
