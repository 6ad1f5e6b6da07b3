/*
 * Fills the draw list for one frame: it clears the list, lays out and walks each active root, then
 * sorts. Parents draw before their children, so at equal sorting keys children cover them.
 */
namespace Skyvault.Engine;

/// <summary>Walks the active objects and has their graphics draw.</summary>
internal static class SceneRenderer
{
    public static void Render(DrawList list)
    {
        list.Clear();
        var scene = DrawContext.ForScene();
        foreach (var root in Scenes.roots)
        {
            if (!root.ActiveSelf)
                continue;
            // Layout comes first because entering an object reads its laid-out box for clipping.
            App.Guard(root, static target => target.EnsureLayout());
            Visit(root, scene, list);
        }
        list.Sort();
    }

    private static void Visit(SceneObject target, in DrawContext outer, DrawList list)
    {
        var context = outer.Enter(target);
        // Alpha multiplies and clips only narrow on the way down, so nothing below could show
        // either.
        if (context.Alpha <= 0 || context.Clip.IsEmpty)
            return;
        if (target.graphic is { Enabled: true } graphic)
        {
            var painter = new Painter(list, context, graphic.IsAdditive);
            App.Guard((graphic, painter), static call => call.graphic.Draw(call.painter));
        }
        foreach (var child in target.children)
        {
            if (child.ActiveSelf)
                Visit(child, context, list);
        }
    }
}
