using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Skyvault.Dev;

/// <summary>
/// One category stored damaged. <paramref name="Spoiled"/> names the values that may come back as a new player's: a path such
/// as <c>user.coin</c>, <c>cards#*.lv</c> for that field of every card, or <c>quests#1001</c> for a whole record.
/// </summary>
internal sealed record Damage(string Category, string What, JsonNode? Data, int Status, IReadOnlyList<string> Spoiled)
{
    public const int Stored = 200;
    public const int Refused = 400;
    public const int TooLarge = 413;

    /// <summary>An id that no table holds, as a number and as a product's name.</summary>
    private const int UnknownId = 999_999;

    private const string UnknownProduct = "sv_unknown";

    /// <summary>
    /// What the rules of a login make of a spoiled value: the account level follows from the cards, a record whose row is
    /// gone gives way to a new one, a season that is not the current one takes the season's trophies with it, and a special
    /// shop that seems long closed opens a new offer.
    /// </summary>
    private static readonly (string Spoiled, string[] Following)[] Consequences =
    [
        ("cards", ["user.level", "user.exp"]),
        ("season.id", ["season", "user.accSeasonTrophy"]),
        ("guideMission.id", ["guideMission"]),
        ("specialShop.finishTime", ["specialShop"]),
    ];

    private static readonly string[] RecordCategories = ["user", "season", "time", "specialShop", "guideMission"];

    /// <summary>Left untouched: a player who is new again plays the tutorial before the lobby.</summary>
    private static readonly string[] Untouched = ["user.tuto"];

    /// <summary>The damages of every category of a stored state.</summary>
    public static IEnumerable<Damage> Of(JsonObject state)
    {
        foreach (var (category, value) in state)
        {
            var cases = RecordCategories.Contains(category)
                ? OfRecord(category, value!.AsObject())
                : OfList(category, value!.AsArray());
            foreach (var damage in cases.Concat(OfSize(category, value!)))
                yield return WithConsequences(damage);
        }
    }

    private static Damage WithConsequences(Damage damage)
    {
        var following = Consequences.Where(rule => damage.Spoiled.Any(path => Covers(rule.Spoiled, path)));
        return damage with { Spoiled = [.. damage.Spoiled, .. following.SelectMany(rule => rule.Following)] };
    }

    /// <summary>Whether the pattern names the path or a record or list that holds it; <c>*</c> stands for any id.</summary>
    public static bool Covers(string pattern, string path) =>
        Regex.IsMatch(path, "^" + Regex.Escape(pattern).Replace(@"\*", "[^.#]+") + @"($|[.#\[])");

    private static IEnumerable<Damage> OfRecord(string category, JsonObject record)
    {
        var fields = record.Select(field => field.Key).Where(field => !Untouched.Contains($"{category}.{field}")).ToList();
        var (even, odd) = Halves(fields);
        string[] Paths(IEnumerable<string> chosen) => [.. chosen.Select(field => $"{category}.{field}")];
        Damage Changed(string what, IReadOnlyList<string> chosen, Func<JsonNode?, JsonNode?> change) =>
            new(category, what, Apply(record, chosen, change), Stored, Paths(chosen));

        yield return new(category, "extra keys", WithExtraKeys(record), Stored, []);
        yield return new(category, "missing keys", Without(record, even), Stored, Paths(even));
        yield return new(category, "other missing keys", Without(record, odd), Stored, Paths(odd));
        yield return Changed("wrong types", even, WrongType);
        yield return Changed("other wrong types", odd, WrongType);
        yield return Changed("numbers out of range", fields, OutOfRange);
        yield return Changed("nulls", fields, _ => null);
        yield return new(category, "nulls and strangers in its lists", InNestedLists(record), Stored, []);
        yield return Unknown(category, record);
        yield return new(category, "a list in its place", new JsonArray(record.DeepClone()), Refused, []);
    }

    private static IEnumerable<Damage> OfList(string category, JsonArray list)
    {
        var fields = list.OfType<JsonObject>().First().Select(field => field.Key).ToList();
        var (even, odd) = Halves(fields);
        string[] Paths(IEnumerable<string> chosen) =>
            chosen.Contains("id") ? [$"{category}#*"] : [.. chosen.Select(field => $"{category}#*.{field}")];
        JsonArray EachItem(Func<JsonObject, JsonNode> change) => [.. list.Select(item => change(item!.AsObject()))];
        Damage Changed(string what, IReadOnlyList<string> chosen, Func<JsonNode?, JsonNode?> change) =>
            new(category, what, EachItem(item => Apply(item, chosen, change)), Stored, Paths(chosen));

        yield return new(category, "extra keys", EachItem(WithExtraKeys), Stored, []);
        yield return new(category, "missing keys", EachItem(item => Without(item, even)), Stored, Paths(even));
        yield return new(category, "other missing keys", EachItem(item => Without(item, odd)), Stored, Paths(odd));
        yield return Changed("wrong types", even, WrongType);
        yield return Changed("other wrong types", odd, WrongType);
        yield return Changed("numbers out of range", [.. fields.Where(field => field != "id")], OutOfRange);
        yield return Changed("nulls", [.. fields.Where(field => field != "id")], _ => null);
        JsonArray strangers = [.. list.Select(item => item!.DeepClone()), 7, "card", new JsonArray(), new JsonObject()];
        yield return new(category, "items that are no records", strangers, Stored, []);
        JsonArray holed = [null, .. list.Select(item => item!.DeepClone())];
        yield return new(category, "a null among its items", holed, Refused, []);

        var first = list[0]!.AsObject();
        JsonNode Unknown(JsonNode? id) =>
            id is JsonValue value && value.TryGetValue<string>(out _) ? (JsonNode)UnknownProduct : UnknownId;
        var unknown = EachItem(item => item == first ? Apply(item, ["id"], Unknown) : item.DeepClone());
        yield return new(category, "an id that names nothing", unknown, Stored, [$"{category}#{first["id"]}"]);
        yield return new(category, "a record in its place", list.OfType<JsonObject>().First().DeepClone(), Refused, []);
    }

    private static IEnumerable<Damage> OfSize(string category, JsonNode value)
    {
        yield return new(category, "a megabyte", Padded(value, 1024 * 1024), TooLarge, []);
        yield return new(category, "200 kilobytes", Padded(value, 200 * 1024), Stored, []);
    }

    /// <summary>Names and numbers that the tables or the enumerations do not hold.</summary>
    private static Damage Unknown(string category, JsonObject record)
    {
        var changed = record.DeepClone().AsObject();
        var spoiled = new List<string>();
        void Set(string field, JsonNode? value, bool spoils = true)
        {
            if (!changed.ContainsKey(field))
                return;
            changed[field] = value;
            if (spoils)
                spoiled.Add($"{category}.{field}");
        }

        JsonObject Offer() => new() { ["id"] = UnknownId, ["endTime"] = long.MaxValue / 2 };
        Set("id", UnknownId);
        Set("lan", "XX");
        Set("region", "mars");
        Set("weeklyGKey", "weekly_nowhere");
        Set("deck", 7);
        Set("deck1", new JsonArray(99999, 10001, 10002, 10003, 10004));
        Set("rank", 999);
        Set("gameInfo", new JsonObject { ["type"] = 4242, ["isGameOver"] = true, ["trophy"] = 30, ["coin"] = 50 });
        Set("legendPacks", new JsonArray(Offer()));
        Set("revengePack", Offer());
        Set("d1Pack", Offer());
        Set("items", new JsonArray(new JsonObject { ["id"] = UnknownId, ["amount"] = 3 }));
        Set("rewards", new JsonArray(new JsonObject { ["id"] = UnknownId, ["norRewarded"] = true }), spoils: false);

        return new(category, "unknown ids and names", changed, Stored, spoiled);
    }

    private static (List<string> Even, List<string> Odd) Halves(List<string> fields) =>
        ([.. fields.Where((_, index) => index % 2 == 0)], [.. fields.Where((_, index) => index % 2 == 1)]);

    private static JsonNode? WrongType(JsonNode? value) => value switch
    {
        JsonObject => new JsonArray(1, 2),
        JsonArray => new JsonObject { ["not"] = "a list" },
        JsonValue number when number.TryGetValue<double>(out _) => "seven",
        JsonValue text when text.TryGetValue<string>(out _) => 12345,
        null => 7,
        _ => "yes",
    };

    private static JsonNode? OutOfRange(JsonNode? value) =>
        value is JsonValue number && number.TryGetValue<double>(out _) ? JsonValue.Create(1e30) : value?.DeepClone();

    private static JsonObject Apply(JsonObject record, IEnumerable<string> fields, Func<JsonNode?, JsonNode?> change)
    {
        var changed = record.DeepClone().AsObject();
        foreach (var field in fields)
            changed[field] = change(record[field]);
        return changed;
    }

    private static JsonObject Without(JsonObject record, IEnumerable<string> fields)
    {
        var changed = record.DeepClone().AsObject();
        foreach (var field in fields)
            changed.Remove(field);
        return changed;
    }

    private static JsonObject WithExtraKeys(JsonObject record)
    {
        var changed = record.DeepClone().AsObject();
        changed["unknownKey"] = 1;
        changed["unknownList"] = new JsonArray(null, new JsonObject { ["x"] = 1 });
        changed["unknownRecord"] = new JsonObject { ["deep"] = new JsonArray(1, "two") };
        return changed;
    }

    /// <summary>Every list of the record with a null and values of other kinds among its items.</summary>
    private static JsonObject InNestedLists(JsonObject record)
    {
        var changed = record.DeepClone().AsObject();
        foreach (var (field, value) in record)
        {
            if (value is JsonArray list)
                changed[field] = new JsonArray([null, .. list.Select(item => item?.DeepClone()), "stranger", new JsonArray()]);
        }
        return changed;
    }

    private static JsonNode Padded(JsonNode value, int bytes)
    {
        var padding = new string('x', bytes);
        if (value is JsonArray list)
            return new JsonArray([.. list.Select(item => item?.DeepClone()), new JsonObject { ["padding"] = padding }]);
        var changed = value.DeepClone().AsObject();
        changed["padding"] = padding;
        return changed;
    }
}
