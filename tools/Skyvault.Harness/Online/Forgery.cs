namespace Skyvault.Harness;

/// <summary>An event that a modified peer sends, and the lie that it tells.</summary>
public readonly record struct ForgedEvent(byte Code, object?[] Items, string Lie);

/// <summary>
/// The lies of a hostile peer: events that an honest receiver has to drop, leaving its own board, its result and its
/// rewards as they were.
/// </summary>
public interface IForger
{
    /// <param name="seen">Both boards as the forger's own screen shows them.</param>
    /// <param name="victim">The receiver's user id, which is also its board's id.</param>
    /// <param name="forger">The sender's own user id and board id.</param>
    ForgedEvent Forge(Random dice, ScreenDigest seen, int victim, int forger);
}

/// <summary>
/// Every event code in turn with items that look right, but name the victim's board or the victim, are out of range,
/// come short or of the wrong type; and codes that the protocol does not have.
/// </summary>
public sealed class SimpleForger : IForger
{
    private const int SlotCount = 15;
    private const int LastCode = (int)EventCode.PLAY_AGAIN;

    private static readonly object?[] Nonsense =
        [
            -1, int.MinValue, int.MaxValue, 999_999, 1L << 40, float.NaN, float.PositiveInfinity, -1e30f,
            "", "Slot99", null, true, new byte[3], new object?[] { 1, "two" },
        ];

    private int next;

    public ForgedEvent Forge(Random dice, ScreenDigest seen, int victim, int forger)
    {
        var code = next++ % (LastCode + 2);
        if (code > LastCode)
            return new ForgedEvent((byte)dice.Next(LastCode + 1, 256), [victim, 1, 2], "an unknown code");

        var own = seen.Board(victim) ?? seen.Boards[0];
        var items = Plausible((EventCode)code, dice, own, victim, forger);
        return dice.Next(4) switch
        {
            0 when items.Length > 0 => new ForgedEvent((byte)code, items[..dice.Next(items.Length)], "too few items"),
            1 when items.Length > 1 => Spoiled(code, items, dice),
            _ => new ForgedEvent((byte)code, items, "the victim's board or name"),
        };
    }

    private static ForgedEvent Spoiled(int code, object?[] items, Random dice)
    {
        var spoiled = (object?[])items.Clone();
        var at = 1 + dice.Next(spoiled.Length - 1);
        spoiled[at] = Nonsense[dice.Next(Nonsense.Length)];
        return new ForgedEvent((byte)code, spoiled, $"item {at} out of range");
    }

    /// <summary>What an unguarded receiver would apply to its own board.</summary>
    private static object?[] Plausible(EventCode code, Random dice, BoardDigest own, int victim, int forger)
    {
        var card = own.Cards.Count > 0
            ? own.Cards[dice.Next(own.Cards.Count)]
            : new CardDigest("Slot1", CardID.Fire, 0, 1, 1, false);
        var other = own.Cards.Count > 1 ? own.Cards[dice.Next(own.Cards.Count)] : card;
        var kind = own.Deck.Count > 0 ? (int)own.Deck[dice.Next(own.Deck.Count)].Kind : (int)CardID.Fire;
        var enemy = own.Enemies.Count > 0 ? own.Enemies[dice.Next(own.Enemies.Count)].Number : 1;
        var installed = own.Installed.Count > 0 ? own.Installed[dice.Next(own.Installed.Count)].Id : 0;
        var slot = $"Slot{1 + dice.Next(SlotCount)}";
        var newId = 10_000 + dice.Next(10_000);
        return code switch
        {
            EventCode.CHECK_THEME => [(int)ThemeType.CASTLE],
            EventCode.MOVE_GAMESCENE => [(int)GameModeType.PVP, 1, 1, (int)ThemeType.FOREST],
            EventCode.SET_OTHER_BOARD_INFO =>
                [victim, "Mallory", 20, kind, kind, kind, kind, kind, 99, 99, 99, 99, 99, 9f, 9f, 9_999],
            EventCode.REVERSE_ENEMY_LOCATION => [victim, enemy],
            EventCode.DELETE_INSTALL_OBJECT => [victim, installed],
            EventCode.SYNC_TIME => [1_000f],
            EventCode.START_WAVE => [99],
            EventCode.SPAWN_ENEMY => [victim, 0, newId, int.MaxValue, 0],
            EventCode.DRAW_CARD => [victim, slot, newId, kind, 1, 1, 0, true],
            EventCode.COMBINE_CARD => [victim, card.Slot, card.Id, other.Id, newId, card.Level, kind, card.Step + 1],
            EventCode.GROWTH_CARD => [victim, card.Slot, card.Id, newId, card.Level, kind, 6],
            EventCode.SWITCH_CARD => [victim, card.Id, other.Id, newId, newId + 1, card.Level, other.Level],
            EventCode.CHANGE_CARD => [victim, card.Id, newId, card.Level, kind, 0, false],
            EventCode.REMOVE_ENEMY => [victim, enemy, false, false],
            EventCode.INSTALL_OBJECT => [victim, 9_000 + dice.Next(1_000), kind, card.Id, 0f, 0f, 1e9f, true],
            EventCode.ACTION_BLACKHOLE => [victim, installed, enemy, true],
            EventCode.DAMAGE_ENEMY => [victim, enemy, 1_000_000, 0, 0, true],
            EventCode.COMBINE_ATTACK => [victim, card.Id, slot, 1],
            EventCode.COMBINE_SKILL => [victim, card.Id],
            EventCode.HIT_COMBINE_ATTACK => [victim, card.Id, 1],
            EventCode.ATTACK_ENEMY => [victim, card.Id, enemy, 1e9f, true],
            EventCode.ATTACK_ENEMY_PERCENT => [victim, card.Id, enemy, true, 1e9f, true],
            EventCode.ATTACK_ENEMY_INSTALLED => [victim, installed, 1e9f, true, 0f, 0f],
            EventCode.STOP_ATTACHED => [victim, installed, victim, enemy],
            EventCode.UPGRADE_CARD => [victim, kind, 5, 0],
            EventCode.BOSS_ACTION_START => [victim, 0f, enemy],
            EventCode.BOSS_SKILL_SPAWN => [victim, enemy, 0, newId, 1, 0, 0],
            EventCode.ADD_STAR => [victim, 10_000],
            EventCode.ADD_STAR_PRODUCTION => [victim, 10_000, card.Id],
            EventCode.ADD_PARTY_REWARD => [10_000, 1, 1f],
            EventCode.SET_IMOTICON => [99],
            EventCode.APPLICATION_PAUSE => [victim, true],
            EventCode.END_STAGE => [victim],
            EventCode.PLAY_AGAIN => [victim],
            _ => [forger],
        };
    }
}
