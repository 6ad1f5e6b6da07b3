/*
 * Places the flowing children from left to right, with widths that Share works out once for the
 * whole row. Measuring the height and arranging both go through Share, so content is measured at
 * the width it will get. Flexing children divide the spare room, and when there is too little,
 * those that fit their content shrink in proportion.
 */
namespace Skyvault.Engine;

/// <summary>Children side by side. When they do not fit, those sized by their content give way.</summary>
public sealed class RowLayout : StackLayout
{
    private protected override float ContentWidth()
    {
        var width = Gaps(CountFlowing());
        foreach (var child in Object.children)
            width += Flows(child) ? child.Box.WidthIn(float.PositiveInfinity) : 0;
        return width;
    }

    private protected override float ContentHeight(float width)
    {
        var shares = Share(width);
        var height = 0f;
        foreach (var child in Object.children)
        {
            if (Flows(child))
                height = MathF.Max(height, child.Box.HeightIn(0, shares.WidthOf(child.Box)));
        }
        return height;
    }

    private protected override void ArrangeIn(Rect area)
    {
        var shares = Share(area.Width);
        var x = area.X + Offset(Justify, shares.Spare);
        foreach (var child in Object.children)
        {
            if (!Flows(child))
                continue;
            var width = shares.WidthOf(child.Box);
            var height = child.Box.HeightIn(area.Height, width);
            child.Box.Place(new Rect(x, area.Max.Y - height - Offset(Align, area.Height - height), width, height));
            x += width + Spacing;
        }
    }

    private static float FlexOf(Box box) => box.Flex > 0 ? box.Flex : box.Stretch.X;

    private Shares Share(float width)
    {
        float flex = 0, yielding = 0, spare = width - Gaps(CountFlowing());
        foreach (var child in Object.children)
        {
            if (!Flows(child))
                continue;
            var box = child.Box;
            var wanted = FlexOf(box) > 0 ? 0 : box.WidthIn(float.PositiveInfinity);
            flex += FlexOf(box);
            yielding += box.FitsWidth ? wanted : 0;
            spare -= wanted;
        }
        // In a width of 100, a fitted child of 80 and a fixed one of 50 leave -30, so the fitted
        // one is squeezed by 1 - 30 / 80 = 0.625 to 50. Had it wanted only 20, it would shrink to
        // 0 and a spare of -10 would remain as overflow.
        if (spare < 0 && yielding > 0)
            return new Shares(0, MathF.Max(0, 1 + spare / yielding), MathF.Min(0, spare + yielding));
        return flex > 0 && spare > 0 ? new Shares(spare / flex, 1, 0) : new Shares(0, 1, spare);
    }

    private readonly record struct Shares(float PerFlex, float Squeeze, float Spare)
    {
        /// <summary>
        /// Measured with infinite room, as in Share, so that the squeeze is applied to the same
        /// width it was worked out from.
        /// </summary>
        public float WidthOf(Box box) =>
            FlexOf(box) > 0 ? FlexOf(box) * PerFlex : box.WidthIn(float.PositiveInfinity) * (box.FitsWidth ? Squeeze : 1);
    }
}
