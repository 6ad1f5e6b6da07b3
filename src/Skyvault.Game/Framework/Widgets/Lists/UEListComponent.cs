namespace Skyvault.Game;

/// <summary>The base of a cell that a list moves and refills as it scrolls.</summary>
public class UEListComponent : Component
{
    public int Group { get; set; } = -1;

    /// <summary>The row shown last; -1 until the cell has been placed.</summary>
    public int Index { get; set; } = -1;
}
