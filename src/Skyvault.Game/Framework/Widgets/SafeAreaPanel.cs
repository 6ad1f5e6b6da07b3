namespace Skyvault.Game;

/// <summary>A child of a canvas that keeps to the part of the screen that nothing covers.</summary>
public sealed class SafeAreaPanel : Component
{
    /// <summary>True once the panel has been fitted.</summary>
    public bool IsSafeArea { get; private set; }

    public void RefreshPanel(Rect safeArea)
    {
        // The screen counts from the top, anchors from the bottom.
        Object.Box.AnchorMin = new Vector2(safeArea.X, Screen.Height - safeArea.Max.Y) / Screen.Bounds.Size;
        Object.Box.AnchorMax = new Vector2(safeArea.Max.X, Screen.Height - safeArea.Y) / Screen.Bounds.Size;
        IsSafeArea = true;
    }

    protected override void OnBuild() => Object.Fill();

    protected override void OnEnable() => RefreshPanel(Screen.SafeArea);

    protected override void OnUpdate() => RefreshPanel(Screen.SafeArea);
}
