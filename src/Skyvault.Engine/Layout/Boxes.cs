namespace Skyvault.Engine;

/// <summary>Sizes and places boxes inside a layout expression. Each call returns what it was called on.</summary>
public static class Boxes
{
    extension<T>(T node) where T : INode
    {
        public T Sized(float side) => node.Sized(side, side);

        public T Sized(float width, float height) => node.Wide(width).Tall(height);

        public T Wide(float width)
        {
            var box = node.Object.Box;
            box.FitsWidth = false;
            if (box.Stretch.X > 0)
                SetAnchors(box, axis: 0, 0.5f, 0.5f);
            box.SizeDelta = box.SizeDelta with { X = width };
            return node;
        }

        public T Tall(float height)
        {
            var box = node.Object.Box;
            box.FitsHeight = false;
            if (box.Stretch.Y > 0)
                SetAnchors(box, axis: 1, 0.5f, 0.5f);
            box.SizeDelta = box.SizeDelta with { Y = height };
            return node;
        }

        /// <summary>Takes the size of the text or the layout group inside.</summary>
        public T Fitted()
        {
            node.Sized(0);
            node.Object.Box.FitsWidth = node.Object.Box.FitsHeight = true;
            return node;
        }

        /// <summary>
        /// Lays the box's own <paramref name="anchor"/> point on the parent's, moved by (x, y) with y up. A stretched axis
        /// stays stretched. In a layout group, the box leaves the flow.
        /// </summary>
        public T Pin(Vector2 anchor, float x = 0, float y = 0)
        {
            var box = node.Object.Box;
            var position = node.Object.AnchoredPosition;
            for (var axis = 0; axis < 2; axis++)
            {
                if (box.Stretch[axis] > 0)
                    continue;
                SetAnchors(box, axis, anchor[axis], anchor[axis]);
                box.Pivot = box.Pivot.WithElement(axis, anchor[axis]);
                position[axis] = axis == 0 ? x : y;
            }
            return node.At(position).Floating();
        }

        /// <summary>Like <c>Pin</c>, but by the box's centre, so that it scales and turns on the spot.</summary>
        public T CenterOn(Vector2 anchor, float x = 0, float y = 0)
        {
            node.Pin(anchor, x, y).Object.Box.Pivot = Anchor.Center;
            return node;
        }

        /// <summary>Covers the parent, less the insets; negative insets reach beyond it.</summary>
        public T Fill(Insets insets = default) =>
            node.FillX(insets.Left, insets.Right).FillY(insets.Top, insets.Bottom).Floating();

        public T FillX(float left = 0, float right = 0)
        {
            StretchAxis(node.Object, axis: 0, left, right);
            return node;
        }

        public T FillY(float top = 0, float bottom = 0)
        {
            StretchAxis(node.Object, axis: 1, bottom, top);
            return node;
        }

        public T Flex(float share = 1)
        {
            node.Object.Box.Flex = share;
            return node;
        }

        public T Floating()
        {
            node.Object.Box.IsFloating = true;
            return node;
        }

        public T Clipped()
        {
            node.Object.Box.ClipsChildren = true;
            return node;
        }

        /// <summary>Keeps the pointer from reaching what lies behind.</summary>
        public T Solid()
        {
            node.Object.Box.CatchesPointer = true;
            return node;
        }
    }

    private static void StretchAxis(SceneObject target, int axis, float low, float high)
    {
        var box = target.Box;
        SetAnchors(box, axis, 0, 1);
        box.Pivot = box.Pivot.WithElement(axis, 0.5f);
        box.SizeDelta = box.SizeDelta.WithElement(axis, -low - high);
        target.AnchoredPosition = target.AnchoredPosition.WithElement(axis, (low - high) / 2);
    }

    private static void SetAnchors(Box box, int axis, float min, float max)
    {
        box.AnchorMin = box.AnchorMin.WithElement(axis, min);
        box.AnchorMax = box.AnchorMax.WithElement(axis, max);
    }
}
