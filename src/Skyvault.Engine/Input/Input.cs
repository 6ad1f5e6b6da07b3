namespace Skyvault.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>The left mouse button as a finger, in screen pixels.</summary>
public readonly record struct Touch(Vector2 Position, TouchPhase Phase);

public enum Key
{
    Escape,
    Enter,
    Backspace,
    Paste,
}

/// <summary>
/// The host posts what the player does, and each frame takes one phase of the touch from that queue, so that even a
/// click shorter than a frame is seen to begin and to end.
/// </summary>
public static class Input
{
    private static readonly Queue<Posted> queue = new();
    private static Vector2 lastPosted;
    private static bool isHeld;

    private enum Kind
    {
        Down,
        Move,
        Up,
        Cancel,
        Wheel,
        Key,
        Text,
        Composition,
    }

    /// <summary>This frame's touch; null while the button is up.</summary>
    public static Touch? Touch { get; private set; }

    public static Vector2 PointerPosition { get; private set; }

    /// <summary>When the pointer last moved, in real time.</summary>
    public static double PointerMovedAt { get; private set; } = double.NegativeInfinity;

    /// <summary>Whether the back key, Escape, went down in this frame.</summary>
    public static bool BackPressed { get; private set; }

    public static void PostPointerDown(Vector2 position) => PostAt(Kind.Down, position);

    public static void PostPointerMove(Vector2 position) => PostAt(Kind.Move, position);

    public static void PostPointerUp(Vector2 position) => PostAt(Kind.Up, position);

    /// <summary>Positive notches scroll towards the top.</summary>
    public static void PostWheel(float notches) => queue.Enqueue(new Posted(Kind.Wheel, new Vector2(0, notches)));

    public static void PostKey(Key key) => queue.Enqueue(new Posted(Kind.Key, Key: key));

    public static void PostText(string text) => queue.Enqueue(new Posted(Kind.Text, Text: text));

    /// <summary>The syllable or phrase that the input method has not settled yet.</summary>
    public static void PostComposition(string text) => queue.Enqueue(new Posted(Kind.Composition, Text: text));

    /// <summary>Ends the press under way without a release: the window was minimised or lost its focus.</summary>
    public static void CancelTouch() => queue.Enqueue(new Posted(Kind.Cancel, lastPosted));

    internal static void Process()
    {
        BackPressed = false;
        TouchPhase? phase = null;
        while (queue.TryPeek(out var next) && (phase == null || phase == TouchPhase.Moved && next.Kind == Kind.Move))
            phase = Take(queue.Dequeue()) ?? phase;

        phase ??= isHeld ? TouchPhase.Stationary : null;
        Touch = phase == null ? null : new Touch(PointerPosition, phase.Value);
        if (Touch is { } touch)
            App.Guard(touch, Pointer.Handle);
    }

    internal static void Reset()
    {
        queue.Clear();
        isHeld = BackPressed = false;
        Touch = null;
        PointerMovedAt = double.NegativeInfinity;
        // Nowhere yet, so that the first press arrives with the move that brought the pointer there.
        lastPosted = new Vector2(float.NaN);
        Pointer.Reset();
    }

    private static void PostAt(Kind kind, Vector2 position)
    {
        if (position != lastPosted)
            queue.Enqueue(new Posted(Kind.Move, position));
        lastPosted = position;
        if (kind != Kind.Move)
            queue.Enqueue(new Posted(kind, position));
    }

    private static TouchPhase? Take(Posted posted)
    {
        switch (posted.Kind)
        {
            case Kind.Down when !isHeld:
                PointerPosition = posted.Position;
                isHeld = true;
                return TouchPhase.Began;
            case Kind.Move:
                PointerPosition = posted.Position;
                PointerMovedAt = Time.RealNow;
                return isHeld ? TouchPhase.Moved : null;
            case Kind.Up or Kind.Cancel when isHeld:
                isHeld = false;
                return posted.Kind == Kind.Up ? TouchPhase.Ended : TouchPhase.Canceled;
            case Kind.Wheel:
                App.Guard(posted.Position.Y, Pointer.Scroll);
                break;
            case Kind.Key when posted.Key == Key.Escape:
                BackPressed = true;
                break;
            case Kind.Key or Kind.Text or Kind.Composition when TextInput.Focused is { TakesTyping: true }:
                App.Guard(posted, Type);
                break;
        }
        return null;
    }

    private static void Type(Posted posted)
    {
        if (posted.Kind == Kind.Key)
            TextInput.Focused?.Press(posted.Key);
        else if (posted.Kind == Kind.Text)
            TextInput.Focused?.Type(posted.Text);
        else
            TextInput.Focused?.Compose(posted.Text);
    }

    private readonly record struct Posted(Kind Kind, Vector2 Position = default, Key Key = default, string Text = "");
}
