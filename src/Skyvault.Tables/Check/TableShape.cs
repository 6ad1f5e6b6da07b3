/*
 * Describes one list of the document by reflection and checks its rows against that description.
 * TableCheck reads Name and IsNeeded to decide whether the list can be checked at all, then calls
 * Check, which goes row by row first and then applies the rules that span rows. Problems are
 * yielded as they are found.
 */
using System.Reflection;
using System.Text.Json;

namespace Skyvault.Tables;

/// <summary>What a table of the document is declared to hold: its rows' fields and the rules among its rows.</summary>
internal sealed class TableShape
{
    private readonly FieldShape[] fields;
    private readonly RisingBandsAttribute? bands;

    public TableShape(FieldInfo list)
    {
        Name = list.Name;
        IsNeeded = list.IsDefined(typeof(NeededAttribute));
        // The list's field must have a generic type whose first argument is the row class, such as
        // a List of rows.
        var row = list.FieldType.GetGenericArguments()[0];
        // Inherited public fields are included, so the id from GameMetaData is checked too.
        fields = [.. row.GetFields(BindingFlags.Public | BindingFlags.Instance).Select(field => new FieldShape(field))];
        bands = row.GetCustomAttribute<RisingBandsAttribute>();
    }

    public string Name { get; }

    public bool IsNeeded { get; }

    /// <summary>
    /// The rows must be a JSON array, which TableCheck makes sure of; enumerating anything else
    /// throws.
    /// </summary>
    public IEnumerable<string> Check(JsonElement rows, Dictionary<string, HashSet<long>> ids)
    {
        foreach (var (index, row) in rows.EnumerateArray().Index())
        {
            var at = RowReading.At(Name, index, row);
            if (row.ValueKind != JsonValueKind.Object)
            {
                yield return $"{at}: {RowReading.Shown(row)} is not a row.";
                // Looking up a property on a value that is not an object would throw, so its
                // fields are skipped.
                continue;
            }
            foreach (var field in fields)
            {
                if (field.Check(row, ids) is { } problem)
                    yield return $"{at}, field {field.Name}: {problem}";
            }
        }

        foreach (var field in fields)
        {
            foreach (var problem in field.CheckAcross(Name, rows, ids))
                yield return problem;
        }
        if (bands != null)
        {
            foreach (var problem in CheckBands(rows, bands))
                yield return problem;
        }
    }

    /// <summary>Each band begins above the one before it, and ends no lower than it begins.</summary>
    private IEnumerable<string> CheckBands(JsonElement rows, RisingBandsAttribute bands)
    {
        // Rows without a readable order count as 0, and equal orders keep their place in the
        // document.
        var ordered = rows.EnumerateArray().Index()
            .Where(row => row.Item.ValueKind == JsonValueKind.Object)
            .OrderBy(row => RowReading.NumberIn(row.Item, bands.Order) ?? 0);
        // While this is null the comparison below is false, so the first band is held only to its
        // own bounds.
        long? reached = null;
        foreach (var (index, row) in ordered)
        {
            var (from, to) = (RowReading.NumberIn(row, bands.From) ?? 0, RowReading.NumberIn(row, bands.To) ?? 0);
            var at = $"{RowReading.At(Name, index, row)}, field {bands.From}";
            if (from > to)
                yield return $"{at}: {from} is above the {bands.Order}'s own top, {to}.";
            else if (from <= reached)
                yield return $"{at}: {from} does not rise above the {bands.Order} before it, which reaches {reached}.";
            // The highest top so far counts, not the last one: after 0 to 99 and a faulty 50 to
            // 40, a band from 90 is still reported against 99.
            reached = Math.Max(reached ?? long.MinValue, to);
        }
    }
}
