namespace Skyvault.Engine;

/// <summary>The root of a piece of interface: a box as large as the screen, whose children count in pixels.</summary>
public sealed class Canvas : SortingGroup
{
    protected override void OnBuild()
    {
        base.OnBuild();
        Object.SetScale(1 / Screen.PixelsPerUnit);
        Object.Box.SizeDelta = Screen.Bounds.Size;
    }
}
