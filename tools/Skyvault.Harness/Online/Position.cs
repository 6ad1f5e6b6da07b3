/*
 * Flattens boards into named strings, then compares two such snapshots name by name, so a
 * difference reads as the field's name with both values.
 */
namespace Skyvault.Harness;

/// <summary>All that two clients must agree on about both boards, as named fields.</summary>
public sealed record Position(Dictionary<string, string> Fields)
{
    /// <summary>Each client lands a teleported enemy by its own clock, so this agrees with either board.</summary>
    private const string InTheAir = "teleporting";
    private const string Missing = "nothing";

    public static Position Of(params BoardManager[] boards)
    {
        Dictionary<string, string> fields = [];
        foreach (var board in boards)
        {
            foreach (var entry in board.DeckData)
                Note($"board {board.ID}, in-battle level of {(CardID)entry.cardId}", $"{entry.inGameLv}");
            foreach (var card in board.Cards)
                Note($"board {board.ID}, {card.Slot!.Name}", $"{card.Kind} {card.CardID}, level {card.Level}, step {card.Step}");
            foreach (var enemy in board.Enemies)
            {
                // Current hit points are left out, so they may differ. The board has a field of
                // its own, so that a teleport excuses only the board.
                Note($"enemy {enemy.Data.number}", $"{(EnemyID)enemy.Data.id} of {enemy.Data.maxHp} hit points");
                Note($"enemy {enemy.Data.number}, board", enemy.IsTeleporting ? InTheAir : $"{board.ID}");
            }
        }
        return new Position(fields);

        // A repeated name keeps its values in the order met: enemy 7 on boards 1 and 2 gives "1
        // and 2", which matches neither "1" nor "2 and 1".
        void Note(string name, string value) =>
            fields[name] = fields.TryGetValue(name, out var earlier) ? $"{earlier} and {value}" : value;
    }

    /// <summary>
    /// An enemy in flight here and absent there passes on its board, but its other field still
    /// differs from "nothing" and is reported.
    /// </summary>
    public IEnumerable<string> DifferencesFrom(Position other) =>
        from name in Fields.Keys.Union(other.Fields.Keys)
        let here = Fields.GetValueOrDefault(name, Missing)
        let there = other.Fields.GetValueOrDefault(name, Missing)
        where here != there && here != InTheAir && there != InTheAir
        select $"{name}: {here} | {there}";
}
