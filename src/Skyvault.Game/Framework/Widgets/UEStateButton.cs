namespace Skyvault.Game;

/// <summary>A clickable box with one look for each of its two states.</summary>
public abstract class UEStateButton : Component, IPointerHandler
{
    public INode? enabledObj;
    public INode? disabledObj;

    protected abstract bool ShowsEnabled { get; }

    public abstract void OnPointerClick(PointerEvent pointer);

    public void UpdateUI()
    {
        enabledObj?.Object.SetActive(ShowsEnabled);
        disabledObj?.Object.SetActive(!ShowsEnabled);
    }

    protected override void OnBuild() => Object.Solid();

    protected override void OnStart() => UpdateUI();
}
