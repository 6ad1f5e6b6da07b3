/*
 * Holds what rows, columns and grids share: padding, gaps and the choice of children. Box asks for
 * the preferred size while measuring and calls Arrange once its own size is set; both take the
 * padding off, so subclasses deal only with the inner area. OnBuild registers the group on its
 * object, where Box finds it.
 */
namespace Skyvault.Engine;

/// <summary>Places the active children that have a box and do not float.</summary>
public abstract class LayoutGroup : Component, ILayoutContent
{
    public float Spacing { get; set; }
    public Insets Padding { get; set; }

    float ILayoutContent.PreferredWidth() => ContentWidth() + Padding.Horizontal;

    float ILayoutContent.PreferredHeight(float width) => ContentHeight(width - Padding.Horizontal) + Padding.Vertical;

    /// <summary>
    /// Box.Place lays out by anchors the children refused here, so ArrangeIn must skip exactly
    /// those.
    /// </summary>
    internal static bool Flows(SceneObject child) => child.ActiveSelf && child.box is { IsFloating: false };

    internal void Arrange(Rect rect) => ArrangeIn(
        new Rect(rect.X + Padding.Left, rect.Y + Padding.Bottom, rect.Width - Padding.Horizontal,
            rect.Height - Padding.Vertical));

    protected override void OnBuild()
    {
        Object.layoutGroup = this;
        Object.InvalidateLayout();
    }

    private protected int CountFlowing()
    {
        var count = 0;
        foreach (var child in Object.children)
            count += Flows(child) ? 1 : 0;
        return count;
    }

    /// <summary>
    /// Without the floor at zero, an empty group would measure one gap less than nothing.
    /// </summary>
    private protected float Gaps(int count) => Spacing * Math.Max(0, count - 1);

    private protected abstract float ContentWidth();

    private protected abstract float ContentHeight(float width);

    private protected abstract void ArrangeIn(Rect area);
}

public static class LayoutGroupExtensions
{
    extension<T>(T group) where T : LayoutGroup
    {
        public T Gap(float spacing)
        {
            group.Spacing = spacing;
            return group;
        }

        public T Padded(Insets padding)
        {
            group.Padding = padding;
            return group;
        }

        public T Padded(float horizontal, float vertical) => group.Padded(new Insets(horizontal, vertical));
    }
}
