namespace Skyvault.Game;

/// <summary>A tab was clicked: the number of the tab.</summary>
public delegate void UETabEvent(int index);

/// <summary>One tab of a bar. A click only raises <see cref="onTab"/>; the bar's owner decides what is selected.</summary>
public class UETabButton : UEStateButton
{
    public UETabEvent? onTab;
    public int index;

    public int Index => index;
    public bool IsSelected { get; private set; }

    protected override bool ShowsEnabled => IsSelected;

    public void SetSelected(bool isSelected)
    {
        IsSelected = isSelected;
        UpdateUI();
    }

    public override void OnPointerClick(PointerEvent pointer) => onTab?.Invoke(index);
}
