using System.Text.Json;

namespace Skyvault.Tables;

/// <summary>
/// Finds what keeps a table document from being played, and names each table, row and field at fault. It knows the tables
/// only by their declarations: the lists of <see cref="ServerSpecData"/>, the fields of their rows and the attributes on
/// them. A key that no field declares is let be, as the game's reader lets it be.
/// </summary>
public static class TableCheck
{
    private const int ProblemsShown = 20;

    private static readonly TableShape[] Shapes = [.. typeof(ServerSpecData).GetFields().Select(list => new TableShape(list))];

    /// <summary>The problems of a whole document, as the game receives it; none when it can be played.</summary>
    public static List<string> Problems(JsonElement document)
    {
        if (document.ValueKind != JsonValueKind.Object)
            return [$"The tables are {RowReading.Shown(document)}, not an object that holds them."];

        // As in the game's reader, a key given twice holds its last value.
        var tables = new Dictionary<string, JsonElement>();
        foreach (var table in document.EnumerateObject())
            tables[table.Name] = table.Value;
        return Problems(tables);
    }

    /// <summary>The problems of the tables, each named by its key.</summary>
    public static List<string> Problems(IReadOnlyDictionary<string, JsonElement> tables)
    {
        var problems = new List<string>();
        var lists = new Dictionary<string, JsonElement>();
        foreach (var shape in Shapes)
        {
            var found = tables.TryGetValue(shape.Name, out var rows);
            if (found && rows.ValueKind != JsonValueKind.Array)
                problems.Add($"{shape.Name}: it is {RowReading.Shown(rows)}, not a list of rows.");
            else if (shape.IsNeeded && (!found || rows.GetArrayLength() == 0))
                problems.Add($"{shape.Name}: the game needs rows in it, and it has none.");
            else if (found)
                lists[shape.Name] = rows;
        }

        var ids = lists.ToDictionary(table => table.Key, table => table.Value.EnumerateArray()
            .Select(row => RowReading.NumberIn(row, RowReading.Id)).OfType<long>().ToHashSet());
        foreach (var shape in Shapes.Where(shape => lists.ContainsKey(shape.Name)))
            problems.AddRange(shape.Check(lists[shape.Name], ids));
        return problems;
    }

    /// <summary>The problems one a line, the first few of many.</summary>
    public static string Summary(List<string> problems)
    {
        var more = problems.Count > ProblemsShown ? $"\n... and {problems.Count - ProblemsShown} more." : "";
        return string.Join('\n', problems.Take(ProblemsShown)) + more;
    }
}
