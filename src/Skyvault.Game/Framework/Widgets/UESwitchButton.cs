namespace Skyvault.Game;

/// <summary>A switch was flipped: its new state.</summary>
public delegate void UESwitchEvent(bool isOn);

/// <summary>An on/off switch.</summary>
public class UESwitchButton : UEStateButton
{
    public UESwitchEvent? onSwitch;
    public bool isOn;

    public bool IsOn => isOn;

    protected override bool ShowsEnabled => isOn;

    /// <summary>Shows a state without raising <see cref="onSwitch"/>.</summary>
    public void SetOnOff(bool onOff)
    {
        isOn = onOff;
        UpdateUI();
    }

    public override void OnPointerClick(PointerEvent pointer)
    {
        isOn = !isOn;
        onSwitch?.Invoke(isOn);
        UpdateUI();
    }
}
