namespace Skyvault.Engine;

/// <summary>A named depth in the draw order; greater depths are drawn later.</summary>
public readonly record struct SortingLayer(string Name, short Depth)
{
    public static readonly SortingLayer Default = new("Default", 0);
}

/// <summary>Gives its object and the children, drawn in hierarchy order, a place among everything else.</summary>
public class SortingGroup : Component
{
    private const int OrderBits = 22;

    public SortingLayer Layer { get; set; } = SortingLayer.Default;
    public int Order { get; set; }

    internal long Key => ((long)Layer.Depth << OrderBits) + Order;

    protected override void OnBuild() => Object.sortingGroup = this;
}
