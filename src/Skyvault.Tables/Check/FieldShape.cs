/*
 * Turns one field of a row class, with its attributes, into checks on the JSON rows. Check judges
 * the value in a single row, while CheckAcross needs the whole table because it ranks the field's
 * distinct values. Both look up the ids of other tables in the same dictionary, keyed by table
 * name, and give problems back as text.
 */
using System.Reflection;
using System.Text.Json;

namespace Skyvault.Tables;

/// <summary>A field of a row: the type that its value must read as, and what it must name.</summary>
internal sealed class FieldShape
{
    private readonly Type type;
    private readonly bool isRequired;
    private readonly NamesAttribute? names;
    private readonly RewardKeyAttribute? rewardKey;
    private readonly EachNeedsAttribute? eachNeeds;

    public FieldShape(FieldInfo field)
    {
        Name = field.Name;
        type = field.FieldType;
        isRequired = field.IsDefined(typeof(RequiredAttribute));
        names = field.GetCustomAttribute<NamesAttribute>();
        rewardKey = field.GetCustomAttribute<RewardKeyAttribute>();
        eachNeeds = field.GetCustomAttribute<EachNeedsAttribute>();
    }

    public string Name { get; }

    /// <summary>What is wrong with the field in the row, or null.</summary>
    public string? Check(JsonElement row, Dictionary<string, HashSet<long>> ids)
    {
        if (!row.TryGetProperty(Name, out var value))
            return isRequired ? "it is missing, and the game needs it." : null;
        // Must come before GetInt64 below: for an int field, a text or 1.5 is turned away here.
        if (!Reads(value))
            return $"{RowReading.Shown(value)} is not {Kind}.";
        if (TargetOf(row) is not { } target || value.ValueKind != JsonValueKind.Number)
            return null;

        var id = value.GetInt64();
        // A 0 in a required field goes on to the lookup, and is reported unless a row has the id
        // 0.
        if (id == 0 && !isRequired)
            return null;
        // A table that has no entry in the dictionary counts as empty, so any id naming it is
        // reported.
        return ids.GetValueOrDefault(target, []).Contains(id) ? null : $"names {target} {id}, which is not among its rows.";
    }

    /// <summary>What the field's values call for together.</summary>
    public IEnumerable<string> CheckAcross(string table, JsonElement rows, Dictionary<string, HashSet<long>> ids)
    {
        if (eachNeeds == null)
            yield break;
        // Rows are numbered before the filter, so a problem shows the row's place in the document.
        // With a first id of 60001, the values 1, 1, 2, 4 need rows 60001, 60002 and 60003: gaps
        // and repeats do not count.
        var values = rows.EnumerateArray().Index()
            .Select(row => (Row: row, Value: RowReading.NumberIn(row.Item, Name)))
            .Where(row => row.Value != null)
            .GroupBy(row => row.Value!.Value)
            .OrderBy(group => group.Key);
        foreach (var (count, group) in values.Index())
        {
            var needed = eachNeeds.FirstId + count;
            if (ids.GetValueOrDefault(eachNeeds.Table, []).Contains(needed))
                continue;
            // One problem for each value, shown at the first row that holds it.
            var (index, row) = group.First().Row;
            yield return $"{RowReading.At(table, index, row)}, field {Name}: {group.Key} is its value number {count + 1}, "
                + $"so it needs {eachNeeds.Table} {needed}, which is not among its rows.";
        }
    }

    private string Kind => type switch
    {
        _ when type == typeof(int) || type == typeof(long) => "a whole number",
        _ when type == typeof(float) || type == typeof(double) => "a number",
        _ when type == typeof(string) => "a text",
        _ when type == typeof(bool) => "true or false",
        _ when type == typeof(DateTime) => "a date and time",
        _ when type.IsEnum => $"one of the numbers of {type.Name}",
        _ => $"a {type.Name}",
    };

    /// <summary>Whether the game's reader takes the value for the field. A null is never taken: no field may hold one.</summary>
    private bool Reads(JsonElement value)
    {
        // Deserialize would give null for a text field without complaint, so null is refused
        // beforehand.
        if (value.ValueKind == JsonValueKind.Null)
            return false;
        try
        {
            var read = value.Deserialize(type);
            // The reader takes any whole number for an enum, declared or not: 1006 reads as a
            // RewardType, but is refused here as undefined.
            return !type.IsEnum || Enum.IsDefined(type, read!);
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private string? TargetOf(JsonElement row)
    {
        if (names != null)
            return names.Table;
        // The target depends on another field of the same row: kind 1100 leads to Chest, 1201 to
        // Card, and 1000 to none. A kind that is missing or not a whole number leaves the key
        // unchecked.
        if (rewardKey != null && RowReading.NumberIn(row, rewardKey.Kind) is { } kind)
            return RewardKeyAttribute.TableOf((RewardType)kind);
        return null;
    }
}
