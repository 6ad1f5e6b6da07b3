namespace Skyvault.Engine;

/// <summary>Makes its object's box clickable.</summary>
public class Button : Component, IPointerHandler
{
    public event Action? Clicked;

    public bool Interactable { get; set; } = true;
    public bool IsPressed { get; private set; }

    public virtual void OnPointerDown(PointerEvent pointer) => IsPressed = Interactable;

    public virtual void OnPointerUp(PointerEvent pointer) => IsPressed = false;

    public virtual void OnPointerExit(PointerEvent pointer) => IsPressed = false;

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (Interactable)
            RaiseClicked();
    }

    protected void RaiseClicked() => Clicked?.Invoke();

    protected override void OnBuild() => Object.Box.CatchesPointer = true;

    protected override void OnDisable() => IsPressed = false;
}
