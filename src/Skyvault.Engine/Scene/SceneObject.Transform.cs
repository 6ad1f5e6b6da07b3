namespace Skyvault.Engine;

// Positions are world units in the scene and pixels under a canvas; y points up in both.
public sealed partial class SceneObject
{
    /// <summary>Where layout put the object in its parent; zero for an object without a box.</summary>
    internal Vector2 anchorPoint;
    internal Box? box;
    private bool isLayoutStale;

    /// <summary>The object's offset from where its anchors or its layout group put it.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Degrees, anticlockwise.</summary>
    public float LocalRotation { get; set; }

    public Vector2 LocalScale { get; set; } = Vector2.One;

    /// <summary>Fades this object and everything below it.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>The object's layout rectangle, which it gets when it is first asked for.</summary>
    public Box Box => box ??= new Box(this);

    public bool HasBox => box != null;

    public Vector2 LocalPosition
    {
        get => AnchorPoint + AnchoredPosition;
        set => AnchoredPosition = value - AnchorPoint;
    }

    /// <summary>In world units, also for widgets, so that things can fly between the interface and the scene.</summary>
    public Vector2 Position
    {
        get => Parent == null ? LocalPosition : Vector2.Transform(LocalPosition, Parent.LocalToWorld);
        set => LocalPosition = Parent == null ? value : Parent.ToLocal(value);
    }

    public float Rotation
    {
        get => LocalRotation + (Parent?.Rotation ?? 0);
        set => LocalRotation = value - (Parent?.Rotation ?? 0);
    }

    public Matrix3x2 LocalToWorld
    {
        get
        {
            if (box != null)
                EnsureLayout();
            var matrix = LocalMatrix;
            for (var ancestor = Parent; ancestor != null; ancestor = ancestor.Parent)
                matrix *= ancestor.LocalMatrix;
            return matrix;
        }
    }

    internal Matrix3x2 LocalMatrix
    {
        get
        {
            var (sin, cos) = LocalRotation == 0 ? (0, 1) : MathF.SinCos(float.DegreesToRadians(LocalRotation));
            var position = anchorPoint + AnchoredPosition;
            var scale = LocalScale;
            return new Matrix3x2(cos * scale.X, sin * scale.X, -sin * scale.Y, cos * scale.Y, position.X, position.Y);
        }
    }

    private Vector2 AnchorPoint
    {
        get
        {
            if (box != null)
                EnsureLayout();
            return anchorPoint;
        }
    }

    public Vector2 ToLocal(Vector2 worldPoint) =>
        Matrix3x2.Invert(LocalToWorld, out var inverse) ? Vector2.Transform(worldPoint, inverse) : Vector2.Zero;

    public void SetScale(float uniform) => LocalScale = new Vector2(uniform);

    internal void InvalidateLayout() => Root.isLayoutStale = true;

    /// <summary>Layout is lazy: it runs when something changed and somebody needs the result.</summary>
    internal void EnsureLayout()
    {
        var root = Root;
        if (!root.isLayoutStale)
            return;
        root.isLayoutStale = false;
        Box.LayOut(root, default);
    }
}
