namespace Skyvault.Game;

/// <summary>The axis along which a pager turns its pages.</summary>
public enum SnapDirection
{
    Horizontal,
    Vertical,
}

/// <summary>Turns the scroll view on its object into a pager of equally spaced pages, the first at the left or the top.</summary>
public sealed class UECenterOnChild : Component, IDragHandler
{
    public ScrollView? scrollRect;
    public SnapDirection direction;

    /// <summary>The parent of the pages.</summary>
    public SceneObject? itemContainer;

    public Curve curve = Curve.Linear;

    /// <summary>In whole lengths of the content a second; at 0 the pager jumps.</summary>
    public float speed;

    public OnChange? onChange;
    public UEIndicator? indicator;

    private float minDragDistance = 100;
    private float dragStartPoint;
    private int currentTarget;
    private int itemCount;
    private Routine? snap;

    /// <summary>Told of a new page as the pager sets off for it.</summary>
    public delegate void OnChange(int current, int last);

    /// <summary>To be called once the pages are in place.</summary>
    public void Init()
    {
        minDragDistance = Screen.Width / 4f;
        scrollRect ??= Object.Get<ScrollView>();
        itemCount = GetItemCount();
        indicator?.Init(this);
    }

    public int GetItemCount() => itemContainer?.Children.Count ?? 0;

    public void MoveNext()
    {
        if (currentTarget < itemCount - 1)
            SnapTo(currentTarget + 1);
    }

    public void MovePrevious()
    {
        if (currentTarget > 0)
            SnapTo(currentTarget - 1);
    }

    public bool WantsDrag(Vector2 travel) => scrollRect?.WantsDrag(travel) ?? true;

    public void OnBeginDrag(PointerEvent pointer)
    {
        snap?.Stop();
        dragStartPoint = Along(pointer.Position);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        var diff = dragStartPoint - Along(pointer.Position);
        if (MathF.Abs(diff) < minDragDistance)
            SnapTo(page: null);
        else if (diff > 0)
            MoveNext();
        else
            MovePrevious();
    }

    private float Along(Vector2 point) => direction == SnapDirection.Horizontal ? point.X : point.Y;

    /// <summary>Sets off for a page or, given none, for the nearest. It replaces a snap under way.</summary>
    private void SnapTo(int? page)
    {
        if (scrollRect == null || itemCount == 0)
        {
            Debug.LogError(scrollRect == null ? "Scroll Rect can not be null" : "Item count can not be zero");
            return;
        }
        var lastPage = itemCount - 1;
        var start = scrollRect.MaxOffset > 0 ? scrollRect.Offset / scrollRect.MaxOffset : 0;
        var target = page ?? Math.Clamp((int)MathF.Round(start * lastPage), 0, lastPage);
        if (target != currentTarget)
        {
            var lastTarget = currentTarget;
            currentTarget = target;
            onChange?.Invoke(target, lastTarget);
        }
        snap?.Stop();
        snap = StartRoutine(Glide(scrollRect, start, (float)currentTarget / Math.Max(1, lastPage)));
    }

    private IEnumerator<Wait> Glide(ScrollView view, float start, float end)
    {
        var duration = speed > 0 ? MathF.Abs(end - start) / speed : 0;
        for (var t = 0f; t < 1;)
        {
            t = duration > 0 ? MathF.Min(1, t + Time.Delta / duration) : 1;
            view.StopMovement();
            view.Offset = float.Lerp(start, end, curve.Evaluate(t)) * view.MaxOffset;
            yield return Wait.Frame;
        }
    }
}
