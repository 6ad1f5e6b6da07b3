namespace Skyvault.Game;

/// <summary>The arrow with which a guide mission points at a control, for as long as the guide sound lasts.</summary>
public sealed class GuidePointer : Component
{
    private const float Duration = 3.5f;

    /// <summary>An arrow over its parent's top edge, drawn above the controls round it.</summary>
    public static GuidePointer Create() => GuideArrow().Sorted(Layers.UI, 1).Add<GuidePointer>();

    public void Show()
    {
        Object.SetActive(true);
        StopAllRoutines();
        After(Wait.Seconds(Duration), Hide);
    }

    public void Hide() => Object.SetActive(false);
}
