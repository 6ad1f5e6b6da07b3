namespace Skyvault.Engine;

/// <summary>
/// An object's rectangle. The anchors are fractions of the parent's rectangle, y up; on an axis where they differ the
/// box stretches with the parent, and <see cref="SizeDelta"/> is what it adds to that.
/// </summary>
public sealed class Box
{
    private readonly SceneObject owner;
    private Vector2 size;

    internal Box(SceneObject owner)
    {
        this.owner = owner;
        owner.InvalidateLayout();
    }

    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Anchor.Center;
    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Anchor.Center;
    public Vector2 Pivot { get; set => Change(ref field, value); } = Anchor.Center;
    public Vector2 SizeDelta { get; set => Change(ref field, value); }

    /// <summary>Takes the width of the text or the layout group inside, as far as the parent has room.</summary>
    public bool FitsWidth { get; set => Change(ref field, value); }

    public bool FitsHeight { get; set => Change(ref field, value); }

    /// <summary>The box's share of the room left over in a row or column.</summary>
    public float Flex { get; set => Change(ref field, value); }

    /// <summary>Placed by its anchors even inside a layout group: badges, glows, backgrounds.</summary>
    public bool IsFloating { get; set => Change(ref field, value); }

    public bool ClipsChildren { get; set; }

    /// <summary>Whether the pointer stops here instead of reaching what lies behind.</summary>
    public bool CatchesPointer { get; set; }

    public Vector2 Size => Rect.Size;

    /// <summary>In the object's own pixels, with the pivot at the origin.</summary>
    public Rect Rect
    {
        get
        {
            owner.EnsureLayout();
            return LaidOutRect;
        }
    }

    public Rect ScreenRect => Rect.Transform(owner.LocalToWorld * Camera.ViewFor(owner));

    internal Rect LaidOutRect => new(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
    internal ILayoutContent? Content => owner.layoutGroup ?? owner.graphic as ILayoutContent;
    internal Vector2 Stretch => AnchorMax - AnchorMin;

    /// <summary>Lays out an object by its anchors within its parent's rectangle, and then everything below it.</summary>
    internal static void LayOut(SceneObject target, Rect parent)
    {
        if (target.box is not { } box)
        {
            foreach (var child in target.children)
                LayOut(child, default);
            return;
        }
        var width = box.WidthIn(parent.Width > 0 ? parent.Width : float.PositiveInfinity);
        var anchor = box.AnchorMin + box.Stretch * box.Pivot;
        box.Place(parent.Min + parent.Size * anchor, new Vector2(width, box.HeightIn(parent.Height, width)));
    }

    /// <summary>The width in a parent of the given width, which is infinite while the parent itself is being measured.</summary>
    internal float WidthIn(float room)
    {
        if (Stretch.X > 0 && float.IsFinite(room))
            return room * Stretch.X + SizeDelta.X;
        if ((FitsWidth || Stretch.X > 0) && Content is { } content)
            return MathF.Min(room, content.PreferredWidth());
        return MathF.Max(0, SizeDelta.X);
    }

    internal float HeightIn(float room, float width) =>
        Stretch.Y > 0 ? MathF.Max(0, room * Stretch.Y + SizeDelta.Y)
        : FitsHeight && Content is { } content ? content.PreferredHeight(width)
        : SizeDelta.Y;

    /// <summary>Gives the box a cell of its layout group.</summary>
    internal void Place(Rect cell) => Place(cell.Min + cell.Size * Pivot, cell.Size);

    private void Place(Vector2 pivotPoint, Vector2 newSize)
    {
        owner.anchorPoint = pivotPoint;
        size = newSize;
        var rect = LaidOutRect;
        var group = owner.layoutGroup;
        group?.Arrange(rect);
        foreach (var child in owner.children)
        {
            if (group == null || !LayoutGroup.Flows(child))
                LayOut(child, rect);
        }
    }

    private void Change<T>(ref T setting, T value) where T : IEquatable<T>
    {
        if (setting.Equals(value))
            return;
        setting = value;
        owner.InvalidateLayout();
    }
}
