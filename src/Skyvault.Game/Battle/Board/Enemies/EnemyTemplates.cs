/*
 * Registers the factories from which each theme's enemies and their explosion are built. Register
 * calls Cast once per theme, and Cast hands Templates five factories under names that end in the
 * theme's number. Only the theme's art name is looked up at registration; pictures, looks and
 * enemies are made when a factory runs, so each enemy gets a look of its own.
 */
using static Skyvault.Game.Gait;

namespace Skyvault.Game;

/// <summary>The cast of each theme: a walker, a runner, a boss and its minion, and how they burst.</summary>
public static class EnemyTemplates
{
    private const string Folder = "Prefabs/InGame/Enemy/";

    public static void Register()
    {
        // The gaits go in the order walker, runner, boss, minion: here the runner flies, while
        // boss and minion both hop.
        Cast(ThemeType.FOREST, "leaf", Hues.Lime, Hues.Violet, (Waddling, Flying, Hopping, Hopping),
            look => new EnemyBossForest { Look = look }, look => new BossSpawnedEnemyForest { Look = look });
        Cast(ThemeType.DESERT, "shard", Hues.Earth, Hues.Mint, (Hopping, Waddling, Stomping, Waddling),
            look => new EnemyBossDesert { Look = look }, look => new BossSpawnedEnemyDesert { Look = look });
        Cast(ThemeType.BEACH, "drop", Hues.Water, Hues.Water, (Waddling, Flying, Stomping, Waddling),
            look => new EnemyBossBeach { Look = look }, look => new BossSpawnedEnemyBeach { Look = look });
        Cast(ThemeType.FROZEN, "snowflake", Hues.Water, Hues.Water, (Hopping, Waddling, Stomping, Hopping),
            look => new EnemyBossFrozen { Look = look }, look => new BossSpawnedEnemyFrozen { Look = look });
        Cast(ThemeType.CASTLE, "flame", Hues.Violet, Hues.Mint, (Waddling, Flying, Looming, Flying),
            look => new EnemyBossCastle { Look = look }, look => new BossSpawnedEnemyCastle { Look = look });
        Cast(ThemeType.SKY_ISLAND, "spark", Hues.Gold, Hues.Amber, (Hopping, Flying, Looming, Flying),
            look => new EnemyBossChallenge { Look = look }, look => new BossSpawnedEnemyChallenge { Look = look });
    }

    /// <summary>
    /// Walker, runner and explosion take debrisHue, boss and minion take aura, so the forest's
    /// violet boss still bursts into lime leaves.
    /// </summary>
    private static void Cast(
        ThemeType theme, string debris, Color debrisHue, Color aura, (Gait Walker, Gait Runner, Gait Boss, Gait Minion) gaits,
        Func<EnemyLook, EnemyBoss> boss, Func<EnemyLook, BossSpawnedEnemy> minion)
    {
        // The theme must already be known to Find, or registration fails here.
        var art = BattleTheme.Find(theme)!.Art;
        Add("Enemy01", () => new Enemy { Look = new EnemyLook(Picture("1"), gaits.Walker, debrisHue) });
        Add("Enemy02", () => new Enemy { Look = new EnemyLook(Picture("2"), gaits.Runner, debrisHue) });
        Add("Enemy03", () => boss(new BossLook(Picture("boss"), gaits.Boss, aura)));

        // Minions live at a reduced scale, which their small pictures and their numbers make up for.
        Add("Enemy_Split", () => minion(new EnemyLook(Picture("minion"), gaits.Minion, aura) { Zoom = 1.3f, FontSize = 23 }));
        Add("EnemyExplosion", () => new EnemyExplosion(debris, debrisHue));

        Sprite Picture(string role) => Sprites.Get($"enemies/{art}_{role}");

        // The suffix is the enum's numeric value, so renumbering ThemeType renames these
        // templates.
        void Add(string name, Func<Component> create) => Templates.Register($"{Folder}{name}_{(int)theme}", () => Make(create()));
    }
}
