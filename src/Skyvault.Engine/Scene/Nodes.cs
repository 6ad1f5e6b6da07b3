namespace Skyvault.Engine;

/// <summary>Puts objects together as one nested expression. Each call returns what it was called on.</summary>
public static class Nodes
{
    /// <summary>A component on a new object of its own.</summary>
    public static T Make<T>() where T : Component, new() => Make(new T());

    public static T Make<T>(T component) where T : Component => new SceneObject().Add(component);

    public static SceneObject Group(params ReadOnlySpan<INode?> children) => new SceneObject().With(children);

    extension<T>(T node) where T : INode
    {
        /// <summary>Adds children, the later drawn over the earlier; a null is left out.</summary>
        public T With(params ReadOnlySpan<INode?> children)
        {
            foreach (var child in children)
                child?.Object.SetParent(node.Object);
            return node;
        }

        public T Having(Component component)
        {
            node.Object.Add(component);
            return node;
        }

        public T Named(string name)
        {
            node.Object.Name = name;
            return node;
        }

        public T At(float x, float y) => node.At(new Vector2(x, y));

        public T At(Vector2 position)
        {
            node.Object.AnchoredPosition = position;
            return node;
        }

        public T Scaled(float scale) => node.Scaled(scale, scale);

        public T Scaled(float x, float y)
        {
            node.Object.LocalScale = new Vector2(x, y);
            return node;
        }

        public T Rotated(float degrees)
        {
            node.Object.LocalRotation = degrees;
            return node;
        }

        public T Faded(float alpha)
        {
            node.Object.Alpha = alpha;
            return node;
        }

        public T Hidden(bool isHidden = true)
        {
            node.Object.SetActive(!isHidden);
            return node;
        }

        /// <summary>Draws the object and its children as one, at this place in the draw order.</summary>
        public T Sorted(SortingLayer layer, int order = 0)
        {
            var group = node.Object.Get<SortingGroup>() ?? node.Object.Add<SortingGroup>();
            group.Layer = layer;
            group.Order = order;
            return node;
        }
    }

    public static void SetActive(this Component component, bool active) => component.Object.SetActive(active);
}
