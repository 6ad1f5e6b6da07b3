namespace Skyvault.Engine;

/// <summary>
/// Shows part of a larger content box, with inertia and elastic ends. Vertical content hangs from the top and its y grows
/// as it scrolls; horizontal content starts at the left and its x falls.
/// </summary>
public sealed class ScrollView : Component, IDragHandler
{
    private const float WheelStep = 110;
    private const float SpeedKeptPerSecond = 0.1f;
    private const float RestingSpeed = 8;
    private const float SpringRate = 14;
    private const float OverscrollGive = 0.35f;

    private float dragStart;
    private float lastOffset;
    private float wheelDistance;

    /// <summary>Raised once a frame while the content moves.</summary>
    public event Action? ValueChanged;

    public required SceneObject Content { get; init; }
    public bool IsHorizontal { get; init; }

    /// <summary>When off, the view ignores the pointer and the wheel.</summary>
    public bool CanScroll { get; set; } = true;

    public bool IsDragging { get; private set; }
    public float Velocity { get; set; }

    /// <summary>Pixels scrolled from the start.</summary>
    public float Offset
    {
        get => IsHorizontal ? -Content.AnchoredPosition.X : Content.AnchoredPosition.Y;
        set => Content.AnchoredPosition = Content.AnchoredPosition.WithElement(Axis, IsHorizontal ? -value : value);
    }

    public float MaxOffset => MathF.Max(0, Content.Box.Size[Axis] - Object.Box.Size[Axis]);

    /// <summary>0 at the left or the bottom, 1 at the right or the top.</summary>
    public float NormalizedPosition
    {
        get => Flip(MaxOffset > 0 ? Offset / MaxOffset : 0);
        set => Offset = Flip(value) * MaxOffset;
    }

    private int Axis => IsHorizontal ? 0 : 1;

    public void StopMovement() => Velocity = wheelDistance = 0;

    /// <summary>Jumps so that a descendant of the content stands in the middle, as far as the ends allow.</summary>
    public void CenterOn(SceneObject item)
    {
        var point = Content.ToLocal(Vector2.Transform(item.Box.Rect.Center, item.LocalToWorld));
        var fromStart = IsHorizontal ? point.X - Content.Box.Rect.X : Content.Box.Rect.Max.Y - point.Y;
        StopMovement();
        Offset = Math.Clamp(fromStart - Object.Box.Size[Axis] / 2, 0, MaxOffset);
    }

    public bool WantsDrag(Vector2 travel) => CanScroll && MathF.Abs(travel[Axis]) >= MathF.Abs(travel[1 - Axis]);

    public void OnBeginDrag(PointerEvent pointer)
    {
        IsDragging = true;
        dragStart = Offset + pointer.Position[Axis];
        StopMovement();
    }

    public void OnDrag(PointerEvent pointer)
    {
        var wanted = dragStart - pointer.Position[Axis];
        Offset = float.Lerp(Math.Clamp(wanted, 0, MaxOffset), wanted, OverscrollGive);
    }

    public void OnEndDrag(PointerEvent pointer) => IsDragging = false;

    internal void ScrollByWheel(float notches)
    {
        if (!CanScroll)
            return;
        Velocity = 0;
        wheelDistance = Math.Clamp(Offset + wheelDistance - notches * WheelStep, 0, MaxOffset) - Offset;
    }

    protected override void OnBuild()
    {
        Object.Clipped().Solid().With(Content.Pin(IsHorizontal ? Anchor.Left : Anchor.Top));
    }

    protected override void OnDisable() => IsDragging = false;

    protected internal override void OnLateUpdate()
    {
        var step = Time.RealDelta;
        if (IsDragging && step > 0)
            Velocity = float.Lerp(Velocity, (Offset - lastOffset) / step, MathF.Min(1, step * 20));
        else
            Coast(step);

        if (Offset == lastOffset)
            return;
        lastOffset = Offset;
        ValueChanged?.Invoke();
    }

    private void Coast(float step)
    {
        if (Offset == 0 && Velocity == 0 && wheelDistance == 0)
            return;
        var pull = 1 - MathF.Exp(-SpringRate * step);
        var byWheel = MathF.Abs(wheelDistance) < 1 ? wheelDistance : wheelDistance * pull;
        wheelDistance -= byWheel;
        var offset = Offset + Velocity * step + byWheel;
        var nearest = Math.Clamp(offset, 0, MaxOffset);
        Velocity *= offset == nearest ? MathF.Pow(SpeedKeptPerSecond, step) : (1 - pull) * (1 - pull);
        if (MathF.Abs(Velocity) < RestingSpeed)
            Velocity = 0;
        Offset = MathF.Abs(offset - nearest) < 0.5f ? nearest : float.Lerp(offset, nearest, pull);
    }

    private float Flip(float fraction) => IsHorizontal ? fraction : 1 - fraction;
}
