/*
 * Stages one battle for each card kind and stops the clock just as its ability can be seen. Play
 * runs the steps in order: March sends the enemies, Deal places the cards, a drag or a wait sets
 * the ability off, and IsOut watches the pools for the effect. Moments tells which pool to watch
 * and how long to run on after it appears. The picture is taken when Play returns, so its last Run
 * decides what is seen.
 */
using ObjectPool;

namespace Skyvault.Dev;

/// <summary>Every card kind at work on a column of enemies, caught as its ability shows.</summary>
internal sealed class AbilityShots : Shots
{
    private const int Marchers = 6;
    private const float MarchGap = 0.85f;
    private const int MarcherHp = 9000;

    /// <summary>The pool that marks a kind's moment, and the seconds that needs to unfold. For the rest it is the hit.</summary>
    private static readonly Dictionary<CardID, (string Pool, float Seconds)> Moments = new()
    {
        [CardID.Electric] = ("explosion", 0.16f),
        [CardID.Spear] = ("projectile", 0.12f),
        [CardID.Posion] = ("attached", 3.25f),
        [CardID.BrokenShield] = ("attached", 2.85f),
        [CardID.SeaUrchin] = ("explosion", 0.08f),
        [CardID.Lock] = ("skillEffect", 0.3f),
        [CardID.Raiser] = ("skillEffect", 0.15f),
        [CardID.Production] = ("ingame_card_get_star", 0.25f),
        [CardID.Germ] = ("skillEffect", 0.25f),
        [CardID.Death] = ("skillEffect", 0.22f),
        [CardID.Teleport] = ("skillEffect", 0.7f),
        [CardID.Infection] = ("installed", 0.6f),
        [CardID.Electricity] = ("explosion", 0.2f),
        [CardID.Vampire] = ("attached", 2.2f),
        [CardID.Energy] = ("ingame_card_get_star", 0.25f),
        [CardID.Nets] = ("attached", 0.5f),
        [CardID.OddEye] = ("skillEffect", 0.1f),
        [CardID.Tsunami] = ("explosion", 0.2f),
        [CardID.BlackHole] = ("installed", 1),
        [CardID.Chameleon] = ("skillEffect", 0.2f),
        [CardID.Joker] = ("skillEffect", 0.2f),
        [CardID.Growth] = ("skillEffect", 0.2f),
        [CardID.Promotion] = ("skillEffect", 0.3f),
        [CardID.Sun] = ("skillEffect", 0.2f),
        [CardID.Summons] = ("skillEffect", 0.2f),
        [CardID.Life] = ("skillEffect", 0.18f),
        [CardID.Nuclear] = ("explosion", 0.2f),
        [CardID.Meteor] = ("skillEffect", 0.4f),
        [CardID.Tarantula] = ("attached", 0.6f),
        [CardID.Tornado] = ("installed", 3.5f),
        [CardID.LightSword] = ("explosion", 0.08f),
        [CardID.Thor] = ("skillEffect", 0.18f),
        [CardID.Bitcoin] = ("skillEffect", 0.25f),
        [CardID.Elixir] = ("skillEffect", 0.3f),
        [CardID.Adrenaline] = ("skillEffect", 0.1f),
    };

    public AbilityShots()
    {
        // Number and name are both in the shot's name, so a filter can pick a kind by either.
        foreach (var kind in Enum.GetValues<CardID>())
            Shot($"ability-{(int)kind}-{kind}".ToLowerInvariant(), game => Play(game, kind, GameModeType.PVP));
        foreach (var kind in (CardID[])[CardID.Lock, CardID.Life, CardID.Elixir])
            Shot($"ability-party-{kind}".ToLowerInvariant(), game => Play(game, kind, GameModeType.PARTY));
        Shot("ability-crowd", FillBothBoards);
    }

    /// <summary>
    /// Crowds both boards at once with mixed decks, adding an enemy and a card to each side in
    /// every round.
    /// </summary>
    private static void FillBothBoards(GameSession game)
    {
        CardID[] own = [CardID.Fire, CardID.Electricity, CardID.Ice, CardID.Light, CardID.Growth];
        CardID[] other = [CardID.Posion, CardID.Spear, CardID.Thor, CardID.Grandle, CardID.Vampire];
        var battle = game.StartBattle(BattleSetup.Quiet with { Deck = own, OtherDeck = other });
        for (var slot = 1; slot <= 15; slot++)
        {
            battle.Spawn(battle.Own, MarcherHp * 5);
            battle.Spawn(battle.Other, MarcherHp * 5);
            // Stepping by 2 through 5 kinds still reaches them all: slots 1 to 5 take indexes 2,
            // 4, 1, 3 and 0. The last argument runs from 1 to MaxStep and then starts over.
            battle.Place(battle.Own, slot, own[slot * 2 % own.Length], slot % InGameCard.MaxStep + 1);
            battle.Place(battle.Other, slot, other[slot * 2 % other.Length], slot % InGameCard.MaxStep + 1);
            game.Run(MarchGap);
        }
    }

    /// <summary>
    /// Spawns the enemies one by one with 0.85 seconds between them, so they form a column; the six
    /// take 5.1 seconds.
    /// </summary>
    private static void March(GameSession game, TestBattle battle, CardID kind)
    {
        // These three kinds meet enemies with 500 hit points in place of 9000 on their own board;
        // the other board keeps the full number.
        var hp = kind is CardID.Death or CardID.Infection or CardID.Sun ? 500 : MarcherHp;
        for (var i = 0; i < Marchers; i++)
        {
            // The "or" belongs to the pattern, so this reads as the first enemy, and either Hammer
            // or Thor. That one is a boss with 9000 * 5 = 45000 hit points.
            var isBoss = i == 0 && kind is CardID.Hammer or CardID.Thor;
            battle.Spawn(battle.Own, isBoss ? hp * 5 : hp, kind: isBoss ? EnemyID.BOSS_01 : null);
            battle.Spawn(battle.Other, MarcherHp);
            game.Run(MarchGap);
        }
        if (kind == CardID.Adrenaline)
            battle.Crowd(battle.Own, 30);
    }

    /// <summary>Three cards of the kind, a moment apart so that one's shots are in the air as another's land.</summary>
    private static List<InGameCard> Deal(GameSession game, TestBattle battle, CardID kind)
    {
        // These cards and the Wind cards below are disabled as soon as they are placed, which
        // leaves the cards of the kind under test as the enabled ones that this method deals.
        foreach (var slot in (int[])[7, 8, 9])
            battle.Place(battle.Other, slot, CardID.Production, 3).Enabled = false;
        foreach (var slot in kind is CardID.Light or CardID.Critical ? (int[])[2, 8, 12, 14] : [])
            battle.Place(battle.Own, slot, CardID.Wind).Enabled = false;

        var cards = new List<InGameCard>();
        // The first two share step 3 because Play may drag one onto the other; keep them first in
        // the list.
        foreach (var (slot, step) in new[] { (7, 3), (9, 3), (15, 5) })
        {
            cards.Add(battle.Place(battle.Own, slot, kind, step));
            game.Run(0.05);
        }
        return cards;
    }

    /// <summary>
    /// Accepts a pool with exactly this name, or one that begins with it and ends with the kind's
    /// number. For kind number 7, "skillEffect" is matched by a name such as "skillEffect7", but
    /// not by one that ends in 8.
    /// </summary>
    private static bool IsOut(string pool, CardID kind) => Scenes.FindAll<PoolObject>().Exists(used =>
        used.poolName == pool || (used.poolName.EndsWith($"{(int)kind}") && used.poolName.StartsWith(pool)));

    private void Play(GameSession game, CardID kind, GameModeType mode)
    {
        var setup = BattleSetup.Quiet with { Mode = mode, Theme = ThemeType.FOREST };
        var battle = game.StartBattle(setup with { Deck = [kind], OtherDeck = [CardID.Production] });
        March(game, battle, kind);
        var cards = Deal(game, battle, kind);
        game.Run(0.6);

        // A kind without an entry is caught 0.1 seconds after its explosion appears.
        var (pool, seconds) = Moments.GetValueOrDefault(kind, ("explosion", 0.1f));
        // Each kind is set off in its own way, and the first branch that fits wins. Combining
        // cards are dragged onto their twin, and the next three onto a Fire card of the same step
        // in slot 3, which Deal left free. The squall waits for its change. For the rest, a hit or
        // skill effect already on show must first vanish, so that the wait below catches a new one
        // at its start and not halfway through.
        if (cards[0].IsCombineSkillCard() || kind == CardID.Summons)
            game.Drag(cards[0], cards[1]);
        else if (kind is CardID.Chameleon or CardID.Joker or CardID.Promotion)
            game.Drag(cards[0], battle.Place(battle.Own, 3, CardID.Fire, 3));
        else if (cards[0] is InGameCardSquall squall)
            game.RunUntil(() => squall.IsChanged);
        else if (pool is "explosion" or "skillEffect")
            game.RunUntil(() => !IsOut(pool, kind));

        // The seconds of Moments count from the step in which this wait ends. A kind whose effect
        // does not appear within 90 seconds is named in the message together with its pool.
        game.RunUntil(
            () => IsOut(pool, kind), seconds: 90,
            what: $"the {pool} of {kind}; a kind that shows none names the pool of its moment in {nameof(Moments)}");
        game.Run(seconds);
        if (kind != CardID.Meteor)
            return;

        // Meteor gets two pictures: this one 0.4 seconds after its effect appears, and the closing
        // one at 0.68 seconds.
        Capture("falling");
        game.Run(0.28);
    }
}
