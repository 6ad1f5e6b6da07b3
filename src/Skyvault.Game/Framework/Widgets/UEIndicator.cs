namespace Skyvault.Game;

/// <summary>The row of dots that shows which page of a pager is current.</summary>
public sealed class UEIndicator : Component
{
    public required Func<UEIndicatorItem> itemTemplate;

    private readonly List<UEIndicatorItem> items = [];

    /// <summary>Makes a dot for each page and becomes the pager's only listener.</summary>
    public void Init(UECenterOnChild centerOnChild)
    {
        centerOnChild.onChange = OnChange;
        items.ForEach(old => old.Object.DestroyNow());
        items.Clear();
        for (var page = 0; page < centerOnChild.GetItemCount(); page++)
        {
            var dot = itemTemplate();
            dot.Object.Scaled(1).Spawn(Object);
            dot.OnOff(page == 0);
            items.Add(dot);
        }
    }

    public void OnChange(int cur, int last)
    {
        items[cur].OnOff(true);
        items.ElementAtOrDefault(last)?.OnOff(false);
    }
}

/// <summary>One dot, which fades its lit image in and out.</summary>
public sealed class UEIndicatorItem : Component
{
    public required STweenAlpha onImage;

    public void OnOff(bool on) => onImage.Begin(on ? 0 : 1, on ? 1 : 0, SimpleTweenerEx.EasingType.LinearEasing);
}
