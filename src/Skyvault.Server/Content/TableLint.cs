using System.Text.Json;

namespace Skyvault.Server;

/// <summary>
/// Refuses tables that the game cannot play, before any player downloads them. The server reads nothing else of the rows:
/// the declarations below are all that it knows of the game, and a table, field or kind that they do not name is let be.
/// </summary>
internal static class TableLint
{
    private const int ProblemsShown = 20;
    private const string Id = "id";

    // The tables that the game takes a row of without a way round; the tips and the patch notes may well be empty.
    // Packages and quests are named by the game's own code, so for them it is enough that there are rows.
    private static readonly string[] Needed =
    [
        "AIDeck", "Attendance", "Card", "CardDistribution", "CardSpecial", "CardUpgrade", "Challenge", "ChallengeDeck",
        "ChallengeRankingGroup", "ChallengeReward", "Chest", "ChestReward", "Enemy", "Exp", "GuideMission", "Language",
        "League", "LevelReward", "MatchMaking", "Mode", "Package", "Quest", "Season", "SeasonReward", "SelectSkill", "Shop",
        "SpecialShop", "Theme", "Upgrade", "Wave", "WeeklyRanking", "WinReward",
    ];

    // A reward's key names a chest for the chest kind, and a card for the kinds of a card of one grade (RewardType).
    private static readonly int[] ChestReward = [1100];
    private static readonly int[] CardReward = [1201, 1202, 1203, 1204];

    // The fields that hold the id of another table's row, where 0 or a missing field names none.
    private static readonly Reference[] References =
    [
        new("AIDeck", "card_id", "Card"),
        new("CardSpecial", "card_id", "Card"),
        new("Challenge", "themeId", "Theme"),
        new("ChallengeDeck", "card_id", "Card"),
        new("ChallengeDeck", "challenge_id", "Challenge"),
        new("ChallengeReward", "challenge_type", "Challenge"),
        new("ChestReward", "chest_id", "Chest"),
        new("Theme", "chest_id", "Chest"),
        new("Wave", "mode_id", "Mode"),
        new("Wave", "theme_id", "Theme"),
        new("Wave", "e_id", "Enemy"),
        .. Rewards("Attendance", "reward"),
        .. Rewards("ChallengeReward", "reward"),
        .. Rewards("Shop", "reward"),
        .. Rewards("SpecialShop", "reward"),
        .. Rewards("LevelReward", "nor_reward"),
        .. Rewards("LevelReward", "vip_reward"),
        .. Rewards("SeasonReward", "nor_reward"),
        .. Rewards("SeasonReward", "vip_reward"),
    ];

    /// <summary>Throws, naming each table, row and field at fault, when the tables cannot be played.</summary>
    public static void Check(IReadOnlyDictionary<string, JsonElement> tables)
    {
        var problems = new List<string>();
        foreach (var table in Needed.Where(table => !tables.TryGetValue(table, out var rows) || rows.GetArrayLength() == 0))
            problems.Add($"{table}: the game needs rows in it, and it has none.");

        var ids = tables.ToDictionary(table => table.Key, table => table.Value.EnumerateArray()
            .Select(row => NumberIn(row, Id)).OfType<long>().ToHashSet());
        foreach (var reference in References.Where(reference => tables.ContainsKey(reference.Table)))
        {
            foreach (var (index, row) in tables[reference.Table].EnumerateArray().Index())
                problems.AddRange(reference.Check(row, ids.GetValueOrDefault(reference.Target, [])).Select(problem =>
                    $"{reference.Table}, row {index + 1}{IdOf(row)}, field {reference.Field}: {problem}"));
        }

        if (tables.TryGetValue("League", out var league))
            problems.AddRange(CheckRanks(league));

        if (problems.Count > 0)
        {
            var shown = string.Join('\n', problems.Take(ProblemsShown));
            var more = problems.Count > ProblemsShown ? $"\n... and {problems.Count - ProblemsShown} more." : "";
            throw new InvalidDataException($"The tables cannot be played:\n{shown}{more}");
        }
    }

    private static IEnumerable<Reference> Rewards(string table, string prefix) =>
    [
        new(table, $"{prefix}_key", "Chest", $"{prefix}_type", ChestReward),
        new(table, $"{prefix}_key", "Card", $"{prefix}_type", CardReward),
    ];

    /// <summary>Each rank of the league begins above the one before it, and ends no lower than it begins.</summary>
    private static IEnumerable<string> CheckRanks(JsonElement league)
    {
        var ranks = league.EnumerateArray().Select((row, index) => (Row: row, Index: index))
            .OrderBy(rank => NumberIn(rank.Row, "rank") ?? 0).ToList();
        long? reached = null;
        foreach (var (row, index) in ranks)
        {
            var (from, to) = (NumberIn(row, "trophy_last") ?? 0, NumberIn(row, "trophy") ?? 0);
            var at = $"League, row {index + 1}{IdOf(row)}, field trophy_last";
            if (from > to)
                yield return $"{at}: {from} is above the rank's own top, {to}.";
            else if (from <= reached)
                yield return $"{at}: {from} does not rise above the rank before it, which reaches {reached}.";
            reached = Math.Max(reached ?? long.MinValue, to);
        }
    }

    private static long? NumberIn(JsonElement row, string field) =>
        row.TryGetProperty(field, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out var number)
            ? number
            : null;

    private static string IdOf(JsonElement row) => NumberIn(row, Id) is { } id ? $" (id {id})" : "";

    /// <param name="Kind">With <paramref name="Kinds"/>, the field that says whether this row's value is of the target.</param>
    private sealed record Reference(string Table, string Field, string Target, string? Kind = null, int[]? Kinds = null)
    {
        public IEnumerable<string> Check(JsonElement row, HashSet<long> targets)
        {
            if (Kind != null && !(NumberIn(row, Kind) is { } kind && Kinds!.Contains((int)kind)))
                yield break;
            if (!row.TryGetProperty(Field, out var value) || value.ValueKind == JsonValueKind.Null)
                yield break;
            if (NumberIn(row, Field) is not { } id)
                yield return $"{value.GetRawText()} is not the id of a row of {Target}.";
            else if (id != 0 && !targets.Contains(id))
                yield return $"names {Target} {id}, which is not among its rows.";
        }
    }
}
