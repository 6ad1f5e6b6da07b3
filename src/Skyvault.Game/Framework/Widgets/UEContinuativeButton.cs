namespace Skyvault.Game;

/// <summary>A button that fires again and again, faster and faster, while it is held.</summary>
public class UEContinuativeButton : Button
{
    // Frames between two clicks.
    private const int MAX_CLICK_RATE = 12;
    private const int MIN_CLICK_RATE = 1;
    private const int Acceleration = 2;

    private int clickRate = MAX_CLICK_RATE;
    private int curClickRate = MAX_CLICK_RATE;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        clickRate = curClickRate = MAX_CLICK_RATE;
    }

    public override void OnPointerClick(PointerEvent pointer) { }

    protected override void OnUpdate()
    {
        if (!IsPressed || !Interactable || curClickRate++ < clickRate)
            return;
        clickRate = Math.Max(clickRate - Acceleration, MIN_CLICK_RATE);
        curClickRate = 0;
        RaiseClicked();
    }
}
