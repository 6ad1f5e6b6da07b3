/*
 * Feeds a running battle events that are malformed, out of range, stale or sent without the right,
 * and checks that the board and the battle's state hold. Events go in either directly through the
 * battle's Receive or from a ScriptedPeer, which adds a sender. Record gathers the logged
 * warnings, and the tests tell a dropped event from a tolerated one by them: a drop leaves one
 * warning, a tolerated event none.
 */
using static Skyvault.Game.EventCode;

namespace Skyvault.Game.Tests;

public sealed class BadEventTests : IDisposable
{
    private const int Fire = (int)CardID.Fire;
    private const int Walker = (int)EnemyID.NORMAL_ENEMY_01;

    private readonly GameSession game = GameSession.Of(new Veteran());
    private readonly List<string> warnings = [];

    /// <summary>
    /// Field initialisers run first, so warnings from setting up the session are not recorded.
    /// </summary>
    public BadEventTests() => Log.Written += Record;

    public void Dispose()
    {
        // The event is static and would otherwise keep this instance and go on calling it after
        // the test.
        Log.Written -= Record;
        game.Dispose();
    }

    [Fact]
    public void AMalformedEventIsLoggedAndChangesNothing()
    {
        var battle = game.StartBattle(BattleSetup.Quiet);
        // The placed card gives later entries a real card to name, so that they fail for another
        // item. The first entry, for example, has seven of DRAW_CARD's eight items, and the second
        // a float where the stars should be an int.
        var (own, card) = (battle.Own.ID, battle.Place(battle.Own, 1, CardID.Fire));
        (EventCode Code, object?[] Items)[] events =
        [
            (DRAW_CARD, [own, "Slot2", 5, Fire, 1, 1, 10]),
            (DRAW_CARD, [own, "Slot2", 5, Fire, 1, 1, 10f, false]),
            (DRAW_CARD, [own, null, 5, Fire, 1, 1, 10, false]),
            (DRAW_CARD, [own, "Slot16", 5, Fire, 1, 1, 10, false]),
            (DRAW_CARD, [own, "Slot2", 5, 10999, 1, 1, 10, false]),
            (DRAW_CARD, [own, "Slot2", 5, Fire, 1, 0, 10, false]),
            (GROWTH_CARD, [own, "Slot1", card.CardID, 5, 1, Fire, 7]),
            (CHANGE_CARD, [own, card.CardID, 5, 1, Fire, -1, true]),
            (SPAWN_ENEMY, [own, 49999, 1, 100, 10]),
            (SYNC_TIME, [float.NaN]),
            (ATTACK_ENEMY, [own, card.CardID, 1, float.PositiveInfinity, false]),
            (HIT_COMBINE_ATTACK, [own, card.CardID, 9]),
            (SET_IMOTICON, [0]),
            (MOVE_GAMESCENE, [GameModeType.PVP, 0, 0, 12]),
            (CHECK_THEME, [ThemeType.SKY_ISLAND]),
            (END_STAGE, []),

            // Well formed, but not of this battle: there is no such card in the deck, nor such a boss on the theme.
            (DRAW_CARD, [own, "Slot2", 5, CardID.Tornado, 1, 1, 10, false]),
            (CHANGE_CARD, [own, card.CardID, 5, 1, CardID.Tornado, 1, true]),
            (SPAWN_ENEMY, [own, EnemyID.BOSS_06, 1, 100, 10]),

            // Out of range: another battle's board, a level, a price, hit points, a point of the field, a delay.
            (DRAW_CARD, [12345, "Slot2", 5, Fire, 1, 1, 10, false]),
            (DRAW_CARD, [own, "Slot2", 5, Fire, 1000, 1, 10, false]),
            (DRAW_CARD, [own, "Slot2", 5, Fire, 1, 1, -500, false]),
            (UPGRADE_CARD, [own, Fire, 9, 100]),
            (SPAWN_ENEMY, [own, Walker, 1, 0, 10]),
            (ATTACK_ENEMY_INSTALLED, [own, card.CardID, 10f, false, 1e30f, 0f]),
            (BOSS_ACTION_START, [own, -1f, 1]),

            // The hit of a shot that no card in play can fire, whose effects were never made.
            (HIT_COMBINE_ATTACK, [own, card.CardID, SpecialProjectileID.LOCK]),
        ];

        foreach (var (code, items) in events)
        {
            // Cleared for each event, so that Assert.Single proves one warning per event and not
            // just a matching total.
            warnings.Clear();
            battle.Receive(code, items);
            Assert.StartsWith($"Dropped {code}", Assert.Single(warnings));
        }
        // Time passes before the board is checked, so that a delayed effect would show too.
        game.Run(1);
        Assert.Equal([card], battle.Own.Cards);
        Assert.Equal((0, true), (battle.Own.GetEnemyCount(), battle.Controller.IsPlaying));
    }

    [Fact]
    public void UnknownCodesExtraItemsAndThingsThatAreGoneDoNoHarm()
    {
        // Comes before StartBattle, so the handler gets an event with null items while this test
        // has no battle yet.
        RoomNetworkHandler.Instance.HandleEvent((int)START_STAGE, null);
        // Lock in the other deck makes its shot one that this battle knows; without such a card
        // the shot is dropped with a warning.
        var battle = game.StartBattle(BattleSetup.Quiet with { Theme = ThemeType.FOREST, OtherDeck = [CardID.Lock] });
        var own = battle.Own.ID;

        // One above the highest defined code, so no record can match it.
        battle.Receive(Enum.GetValues<EventCode>().Max() + 1, "anything");
        battle.Receive(ADD_PARTY_REWARD, 1, 1, 1f);
        // From here on, numbers such as 8 and 9 name cards and enemies that this test never
        // placed. Such events pass without a warning, unlike malformed ones.
        battle.Receive(COMBINE_CARD, own, "Slot1", 8, 9, 10, 1, Fire, 2);
        battle.Receive(SWITCH_CARD, own, 8, 9, 10, 11, 1, 1);
        battle.Receive(ADD_STAR_PRODUCTION, own, 50, 8);
        battle.Receive(REMOVE_ENEMY, own, 8, true, false, false);
        battle.Receive(BOSS_SKILL_SPAWN, own, 0, EnemyID.SPLIT_ENEMY_01, 8, 10, 5, 9);
        battle.Receive(STOP_ATTACHED, own, 8, own, 9);
        battle.Receive(COMBINE_ATTACK, battle.Other.ID, 8, "Slot99", SpecialProjectileID.LOCK);
        // The sixth item is one more than a spawn has; it is ignored and the walker still comes,
        // which accounts for the one enemy counted below.
        battle.Receive(SPAWN_ENEMY, own, Walker, 1, 100, 10, false);

        Assert.Empty(warnings);
        Assert.Equal((0, 1), (battle.Own.Cards.Count, battle.Own.GetEnemyCount()));
    }

    [Fact]
    public void BytesThatAreNoEventAreLoggedWithTheirSender()
    {
        var peer = new ScriptedPeer(game);
        var battle = peer.Play(GameModeType.PVP, asMaster: false);
        var stars = battle.Own.Star;

        peer.RaiseBytes(DRAW_CARD, [0xff]);
        peer.RaiseBytes(END_STAGE, []);

        // Only the text before the first colon is compared, which leaves the reason for the drop
        // out of the test.
        Assert.Equal(
            [$"Dropped {DRAW_CARD} from player {ScriptedPeer.Id}", $"Dropped {END_STAGE} from player {ScriptedPeer.Id}"],
            warnings.Select(warning => warning[..warning.IndexOf(':')]));
        Assert.Equal((stars, true), (battle.Own.Star, battle.Controller.IsPlaying));
    }

    [Fact]
    public void AGuestCannotRunTheClockOrEndTheBattleForOthers()
    {
        var peer = new ScriptedPeer(game);
        var battle = peer.Play(GameModeType.PVP, asMaster: false);

        peer.Raise(START_WAVE, 9);
        peer.Raise(SPAWN_ENEMY, battle.Own.ID, Walker, 9000, 100, 10);
        peer.Raise(END_STAGE, battle.Own.ID);
        // One warning for each of the three events; the wave is still 1, not 9.
        Assert.Equal((3, 1, false), (warnings.Count, battle.Controller.Seq, battle.Controller.IsGameOver));
        Assert.Null(battle.Own.GetEnemy(9000));

        // Ending its own board is a guest's right, and gives this side the win.
        peer.Raise(END_STAGE, ScriptedPeer.Id);
        battle.AwaitResult<ResultPvpWinPop>();
    }

    private void Record(LogLevel level, string message)
    {
        if (level == LogLevel.Warning)
            warnings.Add(message);
    }
}
