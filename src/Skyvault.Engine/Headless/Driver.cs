using System.Runtime.CompilerServices;

namespace Skyvault.Engine;

/// <summary>Plays the running application on a stepped clock, by taps and drags that go through the real hit test.</summary>
public class Driver : IDisposable
{
    public Driver(SteppedClock clock)
    {
        Clock = clock;
        Log.Written += Record;
    }

    /// <summary>Raised after every frame.</summary>
    public event Action? Stepped;

    public SteppedClock Clock { get; }
    public double FrameTime { get; set; } = 1 / 60.0;

    /// <summary>The errors logged so far that nobody has expected.</summary>
    public List<string> Errors { get; } = [];

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Tick(FrameTime);
    }

    public void Run(double seconds) => Step((int)Math.Ceiling(seconds / FrameTime));

    public void RunUntil(
        Func<bool> condition, double seconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var deadline = Time.RealNow + seconds; !condition(); Step())
        {
            if (Time.RealNow >= deadline)
                throw Failure($"Waited {seconds} s in vain for {what}.");
        }
    }

    /// <summary>
    /// Minimises the window for a while, during which no frame runs. Meanwhile the player may set the device's calendar on
    /// or back by <paramref name="calendarShift"/>.
    /// </summary>
    public void StayAway(TimeSpan span, TimeSpan calendarShift = default)
    {
        App.SetPaused(true);
        while (Http.IsBusy)
        {
            Http.WaitForAnswers();
            App.TickPaused();
        }
        Clock.Advance(span);
        Clock.Shift(calendarShift);
        Notifications.ShowDue();
        App.SetPaused(false);
        App.Tick(span.TotalSeconds, draw: false);
    }

    public void Tap(Vector2 screenPoint)
    {
        Input.PostPointerDown(screenPoint);
        Input.PostPointerUp(screenPoint);
        Step(3);
    }

    /// <summary>Taps a widget, and fails when the tap would not reach it.</summary>
    public void Tap(INode widget)
    {
        var point = ScreenPointOf(widget);
        if (!CanTap(widget))
            throw Failure($"A tap on '{widget.Object}' at {point} would land on '{HitTest.At(point)}'.");
        // As a player would, the tap waits out the moment in which a button that has just come up lets clicks pass.
        if (Pointer.ClickTargetAt(point)?.GetInParents<Button>() is { IsArriving: true } arriving)
        {
            RunUntil(() => !arriving.IsArriving, seconds: 1, what: "a button to settle");
            Tap(widget);
            return;
        }
        Tap(point);
    }

    /// <summary>Taps the control that shows this text, waiting a moment for it to come within reach.</summary>
    public void Tap(string text)
    {
        Label? Reachable() => Scenes.FindAll<Label>().FindLast(label => label.Text == text && CanTap(label));
        RunUntil(() => Reachable() != null, seconds: 5, what: $"a control that reads '{text}'");
        Tap(Reachable()!);
    }

    public static bool CanTap(INode widget)
    {
        if (!widget.Object.ActiveInHierarchy || Pointer.ClickTargetAt(ScreenPointOf(widget)) is not { } target)
            return false;
        return widget.Object.GetInParents<IPointerHandler>() is Component handler && handler.Object == target
            || widget.Object.GetAllInChildren<IPointerHandler>().Exists(inner => ((Component)inner).Object == target);
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 8)
    {
        Input.PostPointerDown(from);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            Input.PostPointerMove(Vector2.Lerp(from, to, i / (float)frames));
            Step();
        }
        Input.PostPointerUp(to);
        Step(2);
    }

    public void Drag(INode from, INode to) => Drag(ScreenPointOf(from), ScreenPointOf(to));

    public void Type(string text)
    {
        Input.PostText(text);
        Step();
    }

    public void Press(Key key)
    {
        Input.PostKey(key);
        Step();
    }

    public static bool Shows(string text) => Scenes.FindAll<Label>().Exists(label => label.Enabled && label.Text.Contains(text));

    public static Vector2 ScreenPointOf(INode node) =>
        node.Object.HasBox && node.Object.GetInParents<Canvas>() != null
            ? node.Object.Box.ScreenRect.Center
            : Camera.WorldToScreen(node.Object.Position);

    /// <summary>Accepts the errors that contain this text, and fails when there was none.</summary>
    public void ExpectError(string text)
    {
        if (Errors.RemoveAll(error => error.Contains(text)) == 0)
            throw Failure($"No error mentioned '{text}'.");
    }

    public virtual void Dispose()
    {
        Log.Written -= Record;
        GC.SuppressFinalize(this);
        if (Errors.Count > 0)
            throw Failure("Errors were logged.");
    }

    private void Tick(double seconds)
    {
        Http.WaitForAnswers();
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        App.Tick(seconds, draw: false);
        Stepped?.Invoke();
    }

    private void Record(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
            Errors.Add(message);
    }

    private InvalidOperationException Failure(string message) =>
        new(string.Join("\n", Errors.Distinct().Take(5).Prepend(message)));
}
