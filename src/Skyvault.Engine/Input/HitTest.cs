/*
 * Walks the active objects of each scene root depth first, passing a DrawContext down and one
 * shared best candidate along, so that the highest sorting key under the point wins across all
 * roots.
 */
namespace Skyvault.Engine;

/// <summary>Finds the topmost box that catches the pointer, in the order in which things are drawn.</summary>
public static class HitTest
{
    public static SceneObject? At(Vector2 screenPoint)
    {
        (SceneObject? Target, long Key) best = (null, long.MinValue);
        var scene = DrawContext.ForScene();
        foreach (var root in Scenes.roots)
        {
            if (!root.ActiveSelf)
                continue;
            // Visit tests against LaidOutRect, so the layout has to be brought up to date first.
            root.EnsureLayout();
            Visit(root, scene, screenPoint, ref best);
        }
        return best.Target;
    }

    private static void Visit(SceneObject target, in DrawContext outer, Vector2 point, ref (SceneObject? Target, long Key) best)
    {
        var context = outer.Enter(target);
        // Returning here also rules out the whole subtree, not just this object.
        if (!context.Clip.Contains(point) || target.Get<CanvasGroup>() is { BlocksRaycasts: false })
            return;
        if (target.box is { CatchesPointer: true } box
            && context.SortingKey >= best.Key
            && Matrix3x2.Invert(context.PixelsToScreen, out var toLocal)
            && box.LaidOutRect.Contains(Vector2.Transform(point, toLocal)))
        {
            best = (target, context.SortingKey);
        }
        foreach (var child in target.children)
        {
            if (child.ActiveSelf)
                Visit(child, context, point, ref best);
        }
    }
}
