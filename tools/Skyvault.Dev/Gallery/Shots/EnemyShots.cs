/*
 * Builds battles in which enemies are spawned, hurt, afflicted and moved by hand, so that their
 * looks can be seen at a known moment. March sends a column of enemies down the player's own path
 * and returns them in order of spawning, and the scenes then pick enemies from that list by index.
 * The short runs between actions decide how far each effect has got when the scene ends, so
 * changing one shifts the effects started before it.
 */
namespace Skyvault.Dev;

/// <summary>Each theme's cast, the statuses, the field objects and a teleport.</summary>
internal sealed class EnemyShots : Shots
{
    private static readonly CardID[] Statuses =
    [
        CardID.Posion, CardID.BrokenShield, CardID.Lock, CardID.Germ,
        CardID.Infection, CardID.Vampire, CardID.Nets, CardID.Tarantula,
    ];

    private static readonly CardID[] Fields =
        [CardID.SeaUrchin, CardID.Nets, CardID.Tarantula, CardID.Infection, CardID.BlackHole, CardID.Nuclear];

    public EnemyShots()
    {
        foreach (var theme in BattleTheme.All)
            Shot($"enemies-{theme.Art}", game => ShowCast(game, theme));
        Shot("enemies-statuses", ShowStatuses);
        Shot("enemies-fields", ShowFields);
        Shot("enemies-teleport", ShowTeleport);
    }

    /// <summary>
    /// Enemies enter 0.9 seconds apart, so index 0 is the one that has been walking longest. Health
    /// rises by 370 each time: 240, 610, 980 and so on. Without kindOf, or where it returns null,
    /// no kind is asked for.
    /// </summary>
    private static List<Enemy> March(GameSession game, TestBattle battle, int count, Func<int, EnemyID?>? kindOf = null)
    {
        List<Enemy> file = [];
        for (var i = 0; i < count; i++)
        {
            file.Add(battle.Spawn(battle.Own, hp: 240 + 370 * i, kind: kindOf?.Invoke(i)));
            game.Run(0.9);
        }
        return file;
    }

    private void ShowCast(GameSession game, BattleTheme theme)
    {
        var mode = theme.IsChallenge ? GameModeType.CH_SINGLE : GameModeType.PVP;
        var battle = game.StartBattle(BattleSetup.Quiet with { Theme = theme.Type, Mode = mode });
        var boss = (EnemyBoss)battle.Spawn(battle.Own, hp: 12_000, kind: (EnemyID)theme.Boss);
        var runner = theme.IsChallenge ? EnemyID.NORMAL_ENEMY_CHALLENGE_02 : EnemyID.NORMAL_ENEMY_02;
        // The first two are runners; the other four get no set kind.
        var file = March(game, battle, 6, i => i < 2 ? runner : null);
        // The hits wait for the boss to use its skill, so that the skill and the damage are seen
        // together.
        game.RunUntil(() => boss.IsRunningBossSkill, 20);
        // The three blows are staggered so that each effect is at a different stage at the end:
        // the boss was hit 0.78 seconds before, the first enemy killed 0.13 before, and the second
        // hit 0.05 before.
        boss.Hit(battle.Own.ID, 3550, false, DamageType.CRITICAL, false);
        game.Run(0.65);
        battle.Kill(file[0]);
        game.Run(0.08);
        file[1].Hit(battle.Own.ID, 64, false, DamageType.NORMAL, false);
        game.Run(0.05);
        // The boss's death is shown for the forest alone; other themes end on the scene above.
        if (theme.Type != ThemeType.FOREST)
            return;

        Capture("calling");
        battle.Kill(boss);
        game.Run(0.25);
    }

    private static void ShowStatuses(GameSession game)
    {
        var setup = BattleSetup.Quiet with { Theme = ThemeType.FOREST, Deck = Statuses[..4], OtherDeck = Statuses[4..] };
        var battle = game.StartBattle(setup);
        // Eight enemies take one status each, and the extra ones at the end are kept for the slow
        // stacks. Zip stops after the eight statuses, so the two groups do not overlap.
        var file = March(game, battle, Statuses.Length + Enemy.MAX_SLOW_COUNT);
        file.ForEach(enemy => enemy.SetLock(true, 2));
        foreach (var (enemy, kind) in file.Zip(Statuses))
            battle.Own.Afflict(enemy, kind);
        // Each pass slows a tail one enemy longer, so the last enemy gets the most stacks. With a
        // maximum of 3, the last three would end with 1, 2 and 3.
        for (var stacks = 1; stacks <= Enemy.MAX_SLOW_COUNT; stacks++)
            file[^stacks..].ForEach(enemy => enemy.SetSlowDebuff(0.1f));

        var boss = battle.Spawn(battle.Other, hp: 48_000, kind: EnemyID.BOSS_01);
        boss.Position = battle.Other.WayPoints[1] with { X = 1 };
        game.Run(0.3);
        battle.Spawn(battle.Own, hp: 9500, kind: EnemyID.BOSS_01);
        boss.SetSlowDebuff(0.1f);
        battle.Other.Afflict(boss, CardID.Posion);
        game.Run(0.5);
    }

    private static void ShowFields(GameSession game)
    {
        CardID[] otherDeck = [.. Fields[4..], CardID.Tornado, CardID.LightSword];
        var battle = game.StartBattle(
            BattleSetup.Quiet with { Theme = ThemeType.FOREST, Deck = Fields[..4], OtherDeck = otherDeck });
        var file = March(game, battle, 8);
        var path = battle.Other.PathPoints;
        // Spreads the six fields from 3/14 to 8/14 of the path. With 140 points they land on
        // indexes 30, 40, 50, 60, 70 and 80. Multiplying before the integer division keeps the
        // steps even.
        for (var i = 0; i < Fields.Length; i++)
            battle.Other.Install(Fields[i], path[path.Count * (i + 3) / 14]);
        battle.Place(battle.Other, slot: 7, CardID.LightSword);
        battle.Place(battle.Own, slot: 9, CardID.LightSword, step: 5);
        battle.Own.Install(CardID.BlackHole, file[0].Position);
        battle.Own.Install(CardID.Infection, file[5].Position + Vector2.UnitY / 2);
        battle.Own.Install(CardID.Tornado, battle.Own.WayPoints[0]);
        game.Run(0.9);
    }

    private static void ShowTeleport(GameSession game)
    {
        var battle = game.StartBattle(BattleSetup.Quiet with { Theme = ThemeType.CASTLE, Deck = [CardID.Teleport] });
        var file = March(game, battle, 7);
        // The first enemy leaves 2.5 seconds before the end and the fifth 0.6 seconds before, so
        // two stages of the teleport share one scene.
        file[0].Teleport(battle.Other);
        game.Run(1.9);
        file[4].Teleport(battle.Other);
        game.Run(0.6);
    }
}
