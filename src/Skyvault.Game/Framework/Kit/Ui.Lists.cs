namespace Skyvault.Game;

public static partial class Ui
{
    /// <summary>Shows each row in a cell of a short list, adding or dropping cells as needed.</summary>
    public static void ShowRows<TCell, TRow>(this INode list, List<TCell> cells, List<TRow> rows, Action<TCell, TRow> show)
        where TCell : Component, new()
    {
        while (cells.Count > rows.Count)
        {
            cells[^1].Object.DestroyNow();
            cells.RemoveAt(cells.Count - 1);
        }
        while (cells.Count < rows.Count)
        {
            cells.Add(Make<TCell>());
            list.With(cells[^1]);
        }
        foreach (var (cell, row) in cells.Zip(rows))
            show(cell, row);
    }
}
