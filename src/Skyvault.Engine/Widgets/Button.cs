namespace Skyvault.Engine;

/// <summary>Makes its object's box clickable.</summary>
public class Button : Component, IPointerHandler
{
    /// <summary>How long a button that came up under a resting pointer lets presses pass.</summary>
    public const float ArrivalGrace = 0.3f;

    private double appearedAt = double.NegativeInfinity;

    public event Action? Clicked;

    /// <summary>
    /// True for a moment after the button appeared under a pointer that has not moved since: a click meant for the
    /// button it took the place of must not press it.
    /// </summary>
    public bool IsArriving => Time.RealNow - appearedAt < ArrivalGrace && Input.PointerMovedAt <= appearedAt;

    public bool Interactable { get; set; } = true;
    public bool IsPressed { get; private set; }

    /// <summary>
    /// Whether the press under way began while the button was arriving. It was meant for the button before, so it does
    /// not press this one either when it is let go after the moment has passed.
    /// </summary>
    protected bool PressBeganArriving { get; private set; }

    /// <summary>Whether a click that ends now presses the button.</summary>
    protected bool ClickCounts => Interactable && !IsArriving && !PressBeganArriving;

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        PressBeganArriving = IsArriving;
        IsPressed = Interactable && !PressBeganArriving;
    }

    public virtual void OnPointerUp(PointerEvent pointer) => IsPressed = false;

    public virtual void OnPointerExit(PointerEvent pointer) => IsPressed = false;

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (ClickCounts)
            RaiseClicked();
    }

    protected void RaiseClicked() => Clicked?.Invoke();

    protected override void OnBuild() => Object.Box.CatchesPointer = true;

    protected override void OnEnable() => appearedAt = Time.RealNow;

    protected override void OnDisable() => IsPressed = false;
}
