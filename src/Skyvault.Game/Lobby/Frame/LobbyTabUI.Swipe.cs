namespace Skyvault.Game;

/// <summary>The direction to which a swipe is locked.</summary>
public enum DragDirection
{
    NONE = 0,
    HORIZONTAL = 1,
    VERTICAL = 2,
}

// The strip follows a sideways swipe, and a third of a page's width turns the page.
public sealed partial class LobbyTabUI
{
    private const float LockDistance = 10;
    private const float TurnDistance = ContentWidth / 3f;

    private DragDirection dragDiraction;
    private float accDeltaX;
    private Vector2 accDelta, lastPos;
    private bool isTouching;

    public void HandleTouch(Vector2 touchPosition, TouchPhase touchPhase)
    {
        if (UEPopup.HasPopup)
        {
            // The window needs the pointer, which a swipe has switched off.
            accDeltaX = 0;
            if (isTouching)
                OnTouchEnd();
        }
        else if (touchPhase is TouchPhase.Began or TouchPhase.Stationary)
        {
            OnTouchStart(touchPosition);
        }
        else if (isTouching && touchPhase == TouchPhase.Moved)
        {
            OnTouchDrag(touchPosition);
        }
        else if (isTouching)
        {
            OnTouchEnd();
        }
    }

    public void OnTouchStart(Vector2 pos)
    {
        isTouching = true;
        lastPos = pos;
        accDeltaX = 0;
        accDelta = Vector2.Zero;
    }

    public void OnTouchDrag(Vector2 pos)
    {
        var delta = pos - lastPos;
        lastPos = pos;
        if (dragDiraction == DragDirection.NONE)
            TryLock(delta);
        if (dragDiraction != DragDirection.HORIZONTAL)
            return;
        accDeltaX += delta.X;
        contentsTransform.AnchoredPosition += delta with { Y = 0 };
    }

    public void OnTouchEnd()
    {
        isTouching = false;
        dragDiraction = DragDirection.NONE;
        Pointer.Enabled = true;
        if (CurIndex > 0 && accDeltaX > TurnDistance)
            ShowTab(current - 1);
        else if (CurIndex < MaxIndex && accDeltaX < -TurnDistance)
            ShowTab(current + 1);
        UpdateContentsPosition();
    }

    // A held mouse button counts as moving: a mouse nearly always rests before it is let go, which would undo the swipe.
    protected override void OnUpdate()
    {
        if (Input.Touch is { } touch)
            HandleTouch(touch.Position, touch.Phase == TouchPhase.Stationary ? TouchPhase.Moved : touch.Phase);
    }

    private void TryLock(Vector2 delta)
    {
        accDelta += delta;
        var travel = Vector2.Abs(accDelta);
        if (travel is { X: <= LockDistance, Y: <= LockDistance })
            return;
        dragDiraction = travel.X > travel.Y ? DragDirection.HORIZONTAL : DragDirection.VERTICAL;
        if (dragDiraction != DragDirection.HORIZONTAL)
            return;
        Pointer.Enabled = false;
        contentsTweenPostionX.Stop();
    }
}
