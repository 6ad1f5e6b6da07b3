namespace Skyvault.Harness;

/// <summary>
/// What only the player of a board can change: its cards, stars, draws, levels, field objects and enemies. Partners share
/// their kills and hunt on both boards, so a party's stars and enemies are not the own board's alone.
/// </summary>
public sealed record OwnBoard(Dictionary<string, string> Fields)
{
    public static OwnBoard Of(TestBattle battle)
    {
        var board = battle.Own;
        Dictionary<string, string> fields = new()
        {
            ["stars"] = GameManager.Instance.IsPartyMode ? "shared" : $"{board.Star}",
            ["draws"] = $"{board.DrawCount}",
            ["field objects"] = string.Join(", ", board.InstalledObjects.Select(installed => installed.ID)),
        };
        foreach (var entry in board.DeckData)
            fields[$"in-battle level of {(CardID)entry.cardId}"] = $"{entry.inGameLv}";
        foreach (var card in board.Cards)
            fields[$"{card.Slot?.Name}"] =
                $"{card.Kind} {card.CardID}, level {card.Level}, step {card.Step}, lock {card.IsCardLocked}";
        foreach (var enemy in GameManager.Instance.IsPartyMode ? [] : board.Enemies)
            fields[$"enemy {enemy.Data.number}"] = $"{enemy.Data.curHp} of {enemy.Data.maxHp} hit points";
        return new OwnBoard(fields);
    }

    /// <summary>Enemies may come, for the master spawns them, but none may go or heal or hurt: no card there fires.</summary>
    public IEnumerable<string> DifferencesFrom(OwnBoard before) =>
        from name in before.Fields.Keys.Union(Fields.Keys)
        let was = before.Fields.GetValueOrDefault(name, "nothing")
        let now = Fields.GetValueOrDefault(name, "nothing")
        where was != now && !(name.StartsWith("enemy ") && was == "nothing")
        select $"own board, {name}: {was} -> {now}";
}
