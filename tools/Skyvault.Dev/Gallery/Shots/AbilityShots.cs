using ObjectPool;

namespace Skyvault.Dev;

/// <summary>Every card kind at work on a column of enemies, caught as its ability shows.</summary>
internal sealed class AbilityShots : Shots
{
    private const int Marchers = 11;
    private const float MarchGap = 0.75f;
    private const int MarcherHp = 9000;

    /// <summary>The pool whose object marks a kind's moment, and the seconds it needs to unfold. For the rest it is the hit.</summary>
    private static readonly Dictionary<CardID, (string Pool, float Seconds)> Moments = new()
    {
        [CardID.Electric] = ("explosion", 0.16f),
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
        [CardID.Life] = ("skillEffect", 0.18f),
        [CardID.Nuclear] = ("installed", 0.25f),
        [CardID.Meteor] = ("skillEffect", 0.4f),
        [CardID.Tarantula] = ("attached", 0.6f),
        [CardID.Tornado] = ("installed", 2.9f),
        [CardID.LightSword] = ("explosion", 0.08f),
        [CardID.Thor] = ("skillEffect", 0.18f),
        [CardID.Bitcoin] = ("skillEffect", 0.25f),
        [CardID.Elixir] = ("skillEffect", 0.3f),
        [CardID.Adrenaline] = ("skillEffect", 0.1f),
    };

    public AbilityShots()
    {
        foreach (var kind in Enum.GetValues<CardID>())
            Shot($"ability-{(int)kind}-{kind}".ToLowerInvariant(), game => Play(game, kind, GameModeType.PVP));
        foreach (var kind in (CardID[])[CardID.Lock, CardID.Life, CardID.Elixir])
            Shot($"ability-party-{kind}".ToLowerInvariant(), game => Play(game, kind, GameModeType.PARTY));
    }

    private static void March(GameSession game, TestBattle battle, int hp)
    {
        for (var i = 0; i < Marchers; i++)
        {
            var kind = i == Marchers / 2 ? EnemyID.BOSS_01 : EnemyID.NORMAL_ENEMY_01;
            battle.Spawn(battle.Own, kind == EnemyID.BOSS_01 ? MarcherHp * 5 : hp, kind: kind);
            battle.Spawn(battle.Other, MarcherHp);
            game.Run(MarchGap);
        }
    }

    private static bool IsOut(string pool, CardID kind) =>
        Scenes.FindAll<PoolObject>().Exists(used => used.poolName == pool || used.poolName == $"{pool}_{(int)kind}"
            || used.poolName == $"{pool}Party_{(int)kind}");

    private void Play(GameSession game, CardID kind, GameModeType mode)
    {
        var setup = BattleSetup.Quiet with { Mode = mode, Theme = ThemeType.FOREST };
        var battle = game.StartBattle(setup with { Deck = [kind], OtherDeck = [CardID.Production] });
        March(game, battle, hp: kind is CardID.Death or CardID.Infection ? 500 : MarcherHp);
        if (kind == CardID.Adrenaline)
            battle.Crowd(battle.Own, 30);

        foreach (var slot in (int[])[7, 8, 9])
            battle.Place(battle.Other, slot, CardID.Production, 3).Enabled = false;
        foreach (var slot in kind is CardID.Light or CardID.Critical ? (int[])[2, 4, 8, 12] : [])
            battle.Place(battle.Own, slot, CardID.Wind).Enabled = false;
        var cards = new[] { (Slot: 7, Step: 3), (Slot: 3, Step: 5), (Slot: 10, Step: 3) }
            .Select(place => battle.Place(battle.Own, place.Slot, kind, place.Step))
            .ToList();
        game.Run(0.9);

        if (cards[0].IsCombineSkillCard())
            game.Drag(cards[0], cards[2]);
        if (cards[0] is InGameCardSquall squall)
            game.RunUntil(() => squall.IsChanged);

        var (pool, seconds) = Moments.GetValueOrDefault(kind, ("explosion", 0.1f));
        if (pool == "explosion")
            game.RunUntil(() => !IsOut(pool, kind));
        game.RunUntil(() => IsOut(pool, kind), seconds: 90);
        game.Run(seconds);
        if (kind != CardID.Meteor)
            return;

        Capture("falling");
        game.Run(0.28);
    }
}
