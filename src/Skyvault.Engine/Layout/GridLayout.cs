namespace Skyvault.Engine;

/// <summary>Children in equal cells, row by row from the top left, the grid as a whole centred across.</summary>
public sealed class GridLayout : LayoutGroup
{
    public int Columns { get; set; } = 1;
    public Vector2 CellSize { get; set; }

    /// <summary>Centres a last row that is not full.</summary>
    public bool CentersLastRow { get; set; }

    private protected override float ContentWidth() => RowWidth(Columns);

    private protected override float ContentHeight(float width)
    {
        var rows = (CountFlowing() + Columns - 1) / Columns;
        return rows * CellSize.Y + Gaps(rows);
    }

    private protected override void ArrangeIn(Rect area)
    {
        var count = CountFlowing();
        var index = 0;
        foreach (var child in Object.children)
        {
            if (!Flows(child))
                continue;
            var (row, column) = Math.DivRem(index++, Columns);
            var left = area.Center.X - RowWidth(CentersLastRow ? Math.Min(Columns, count - row * Columns) : Columns) / 2;
            var top = area.Max.Y - row * (CellSize.Y + Spacing);
            child.Box.Place(new Rect(left + column * (CellSize.X + Spacing), top - CellSize.Y, CellSize.X, CellSize.Y));
        }
    }

    private float RowWidth(int cells) => cells * CellSize.X + Gaps(cells);
}
