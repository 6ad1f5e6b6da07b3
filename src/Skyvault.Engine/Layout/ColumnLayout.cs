/*
 * Stacks the flowing children downwards from the top edge, y being up. Children that flex count as
 * zero in the content height, so what the others and the gaps leave over is theirs to share. Each
 * width is settled before the height, which may depend on it.
 */
namespace Skyvault.Engine;

/// <summary>Children one below the other.</summary>
public sealed class ColumnLayout : StackLayout
{
    private protected override float ContentWidth()
    {
        var width = 0f;
        foreach (var child in Object.children)
        {
            if (Flows(child))
                width = MathF.Max(width, child.Box.WidthIn(float.PositiveInfinity));
        }
        return width;
    }

    private protected override float ContentHeight(float width)
    {
        var height = Gaps(CountFlowing());
        foreach (var child in Object.children)
            height += Flows(child) ? OwnHeight(child.Box, child.Box.WidthIn(width)) : 0;
        return height;
    }

    private protected override void ArrangeIn(Rect area)
    {
        var spare = area.Height - ContentHeight(area.Width);
        var flex = 0f;
        foreach (var child in Object.children)
            flex += Flows(child) ? FlexOf(child.Box) : 0;

        var top = area.Max.Y - (flex > 0 ? 0 : Offset(Justify, spare));
        foreach (var child in Object.children)
        {
            if (!Flows(child))
                continue;
            var box = child.Box;
            var width = box.WidthIn(area.Width);
            // With an area 100 high, gaps of 20 in all and fixed children of 40, the spare 40
            // splits into 10 and 30 for flexes of 1 and 3. A negative spare gives them no height.
            var height = FlexOf(box) > 0 ? MathF.Max(0, spare) * FlexOf(box) / flex : OwnHeight(box, width);
            box.Place(new Rect(area.X + Offset(Align, area.Width - width), top - height, width, height));
            top -= height + Spacing;
        }
    }

    private static float FlexOf(Box box) => box.Flex > 0 ? box.Flex : box.Stretch.Y;

    private static float OwnHeight(Box box, float width) => FlexOf(box) > 0 ? 0 : box.HeightIn(0, width);
}
