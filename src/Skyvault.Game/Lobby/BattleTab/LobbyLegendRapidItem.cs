namespace Skyvault.Game;

/// <summary>The button of a running offer to grow a new legendary card.</summary>
public sealed class LobbyLegendRapidItem : Component
{
    private SideButton button = null!;
    private TimePackage? data;

    public void SetData(TimePackage data)
    {
        this.data = data;
        button.Picture.Sprite = ImageManager.Instance.GetCardIconSprite((CardID)data.id);
        button.ShowTimeLeft(data.endTime);
    }

    public void OnClickShow()
    {
        PlayClick();
        if (data != null)
            PackageLegendGrowthPop.ShowPopup(data);
    }

    protected override void OnBuild() => button = Object.Add(new SideButton(Tone.Gold, null, OnClickShow));

    protected override void OnUpdate()
    {
        if (data == null)
            return;
        button.ShowTimeLeft(data.endTime);

        // The page drops and saves what has run out, and moves a waiting offer into the free place.
        if (data.HasExpired)
            LobbyUI.Instance.TabUI.BattleContent.UpdatePackages();
    }
}
