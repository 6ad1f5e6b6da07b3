/*
 * Carries the inherited state down the tree by value. ForScene makes the state for the roots, and
 * Enter returns a changed copy for one object, so siblings cannot affect each other.
 */
namespace Skyvault.Engine;

/// <summary>What an object inherits from its ancestors on the way down the tree, for drawing and for the hit test.</summary>
internal struct DrawContext
{
    public Matrix3x2 ToScreen;
    public Rect Clip;
    public long SortingKey;
    public float Alpha;
    public float UnitsPerPixel;

    public readonly Matrix3x2 PixelsToScreen => new(
        ToScreen.M11 * UnitsPerPixel, ToScreen.M12 * UnitsPerPixel,
        ToScreen.M21 * UnitsPerPixel, ToScreen.M22 * UnitsPerPixel,
        ToScreen.M31, ToScreen.M32);

    public static DrawContext ForScene() =>
        new() { ToScreen = Camera.View, Clip = Screen.Bounds, Alpha = 1, UnitsPerPixel = 1 / Screen.PixelsPerUnit };

    public readonly DrawContext Enter(SceneObject target)
    {
        var inner = this;
        if (target.sortingGroup is { } group)
        {
            // Replaces the inherited key, so the innermost group decides. A canvas also drops the
            // transforms above it, but keeps their alpha and clip.
            inner.SortingKey = group.Key;
            if (group is Canvas)
            {
                inner.ToScreen = Camera.CanvasView;
                inner.UnitsPerPixel = 1;
            }
        }
        inner.ToScreen = target.LocalMatrix * inner.ToScreen;
        inner.Alpha *= target.Alpha;
        // Needs the matrix updated above. Intersecting means that a clip only ever narrows.
        if (target.box is { ClipsChildren: true } box)
            inner.Clip = Clip.Intersect(box.LaidOutRect.Transform(inner.PixelsToScreen));
        return inner;
    }
}
