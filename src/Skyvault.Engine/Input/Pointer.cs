/*
 * Turns the touch that Input passes on into messages for the components of scene objects. Handle
 * brings the shared event up to date, then picks a step by phase. Press remembers the object under
 * the pointer and the handler that would be clicked, Move may give the gesture to a drag, which
 * rules out a click, and Release and Cancel clear that state. The fields are cleared before the
 * closing messages go out, so a handler that switches the pointer off in reply causes no second
 * ending.
 */
namespace Skyvault.Engine;

/// <summary>The event system: turns the touch into presses, clicks and drags on widgets.</summary>
public static class Pointer
{
    private const float DragThreshold = 12;

    /// <summary>
    /// Kept apart from the pressed object because the search for a drag handler starts here, even
    /// where nothing takes clicks.
    /// </summary>
    private static SceneObject? hit;
    private static SceneObject? pressed;
    private static SceneObject? dragged;
    private static PointerEvent current;

    /// <summary>Switching it off cancels the press or drag under way. Each scene starts with it on.</summary>
    public static bool Enabled
    {
        get;
        set
        {
            field = value;
            if (!value)
                Cancel();
        }
    } = true;

    /// <summary>The object that would get a click at this point.</summary>
    public static SceneObject? ClickTargetAt(Vector2 screenPoint) => HandlerOf(HitTest.At(screenPoint));

    internal static void Handle(Touch touch)
    {
        var isNew = touch.Phase == TouchPhase.Began;
        // The old position is read before it is replaced, so the last value is the step since the
        // previous touch: a press at x = 100, then 105, then 115 gives a step of 10 but a travel
        // of 15. It runs even while switched off.
        current = isNew
            ? new PointerEvent(touch.Position, touch.Position, Vector2.Zero)
            : new PointerEvent(touch.Position, current.PressPosition, touch.Position - current.Position);
        if (!Enabled)
            return;
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                Press();
                break;
            case TouchPhase.Moved:
                Move();
                break;
            case TouchPhase.Ended:
                Release();
                break;
            case TouchPhase.Canceled:
                Cancel();
                break;
        }
    }

    internal static void Scroll(float notches)
    {
        if (Enabled && HitTest.At(Input.PointerPosition) is { } target && IsInteractable(target))
            target.GetInParents<ScrollView>()?.ScrollByWheel(notches);
    }

    internal static void Reset()
    {
        hit = pressed = dragged = null;
        Enabled = true;
    }

    private static void Press()
    {
        hit = HitTest.At(current.Position);
        pressed = HandlerOf(hit);
        hit?.GetInParents<ScrollView>()?.StopMovement();
        Send<IPointerHandler>(pressed, static handler => handler.OnPointerDown(current));
    }

    private static void Move()
    {
        var travel = current.Position - current.PressPosition;
        // Asked again on each move past the threshold until a handler takes the drag, since
        // WantsDrag judges the travel so far.
        if (dragged == null && travel.Length() >= DragThreshold && DragHandlerOf(hit, travel) is { } taker)
        {
            // A handler that drags its own press keeps it and gets OnPointerUp at release; any
            // other press ends here.
            if (taker != pressed)
                LeavePressed();
            dragged = taker;
            Send<IDragHandler>(dragged, static handler => handler.OnBeginDrag(current));
        }
        if (dragged != null)
            Send<IDragHandler>(dragged, static handler => handler.OnDrag(current));
        else if (pressed != null && !IsStillOver(pressed))
            LeavePressed();
    }

    private static void Release()
    {
        var released = pressed;
        var isClick = released != null && dragged == null && IsStillOver(released);
        if (!isClick && dragged == null)
            LeavePressed();
        var held = pressed;
        pressed = null;
        Send<IPointerHandler>(held, static handler => handler.OnPointerUp(current));
        Cancel();
        // Sent last, with press and drag already cleared, so a click handler that switches the
        // pointer off triggers no stray exit or release.
        if (isClick)
            Send<IPointerHandler>(released, static handler => handler.OnPointerClick(current));
    }

    private static void Cancel()
    {
        LeavePressed();
        var ended = dragged;
        hit = dragged = null;
        Send<IDragHandler>(ended, static handler => handler.OnEndDrag(current));
    }

    private static void LeavePressed()
    {
        var left = pressed;
        pressed = null;
        Send<IPointerHandler>(left, static handler => handler.OnPointerExit(current));
        Send<IPointerHandler>(left, static handler => handler.OnPointerUp(current));
    }

    // A button that squashes under a still pointer must not lose the press by shrinking away from it.
    private static bool IsStillOver(SceneObject target) =>
        ClickTargetAt(current.Position) == target
        || Vector2.Distance(current.Position, current.PressPosition) < DragThreshold
            && target.HasBox && ClickTargetAt(target.Box.ScreenRect.Center) == target;

    /// <summary>
    /// A disabled handler is passed over in favour of an ancestor's, but one blocked by a
    /// CanvasGroup yields null, so its click does not fall through to an ancestor.
    /// </summary>
    private static SceneObject? HandlerOf(SceneObject? target)
    {
        while (target != null && target.Get<IPointerHandler>() is not Component { Enabled: true })
            target = target.Parent;
        return target != null && IsInteractable(target) ? target : null;
    }

    private static SceneObject? DragHandlerOf(SceneObject? target, Vector2 travel)
    {
        while (target != null && !(target.Get<IDragHandler>() is Component { Enabled: true } and IDragHandler handler
            && handler.WantsDrag(travel)))
        {
            target = target.Parent;
        }
        return target != null && IsInteractable(target) ? target : null;
    }

    /// <summary>
    /// One CanvasGroup that is not interactable blocks all below it, whatever nearer groups say.
    /// </summary>
    private static bool IsInteractable(SceneObject? target) =>
        target == null || target.Get<CanvasGroup>() is not { Interactable: false } && IsInteractable(target.Parent);

    private static void Send<T>(SceneObject? target, Action<T> message)
    {
        // The count is read anew on each pass because a handler may change the list; for a null
        // target the comparison is false and nothing is sent.
        for (var i = 0; i < target?.components.Count; i++)
        {
            if (target.components[i] is { IsActiveAndEnabled: true } and T handler)
                App.Guard(handler, message);
        }
    }
}
