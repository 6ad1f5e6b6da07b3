/*
 * A fixed table of themes, each row tying a ThemeType to its picture prefix, music, boss and
 * minion kinds. AddEnemyPools feeds a row's enemies to ObjectPoolManager.Instance, so that manager
 * must be alive before the call. IsChallenge, true for SKY_ISLAND alone, changes pool kinds and
 * sizes here, and the painting and second portal in Backdrop.
 */
using static ObjectPool.EnemyPoolObjectType;

namespace Skyvault.Game;

/// <summary>What a theme brings to a battle: its scenery, its music and its enemies.</summary>
/// <param name="Art">The name its pictures begin with.</param>
public sealed record BattleTheme(ThemeType Type, string Art, SoundBGM Music, EnemyPoolObjectType Boss, EnemyPoolObjectType Minion)
{
    public static IReadOnlyList<BattleTheme> All { get; } =
    [
        new(ThemeType.FOREST, "forest", SoundBGM.em_bgm_ingame_loop, enemy_41001, enemy_split_42001),
        new(ThemeType.DESERT, "desert", SoundBGM.sv_bgm_ingame_desert_loop, enemy_41002, enemy_split_42002),
        new(ThemeType.BEACH, "beach", SoundBGM.sv_bgm_ingame_beach_loop, enemy_41003, enemy_split_42003),
        new(ThemeType.FROZEN, "frozen", SoundBGM.sv_bgm_ingame_frozen_loop, enemy_41004, enemy_split_42004),
        new(ThemeType.CASTLE, "castle", SoundBGM.sv_bgm_ingame_castle_loop, enemy_41005, enemy_split_42005),
        new(ThemeType.SKY_ISLAND, "sky", SoundBGM.em_bgm_ingame_loop, enemy_41006, enemy_split_42006),
    ];

    public string BackdropPath => $"Prefabs/InGame/Background/Ingame_bg_stage_{(int)Type}";

    public bool IsChallenge => Type == ThemeType.SKY_ISLAND;

    /// <summary>
    /// Null when the type has no row in All.
    /// </summary>
    public static BattleTheme? Find(ThemeType type) => All.FirstOrDefault(theme => theme.Type == type);

    public void AddEnemyPools()
    {
        // A challenge takes its own kinds of the first two enemies, and half the stock of the
        // first: 30 in place of 60.
        AddPool(IsChallenge ? enemy_challenge_01 : enemy_01, "Enemy01", IsChallenge ? 30 : 60);
        AddPool(IsChallenge ? enemy_challenge_02 : enemy_02, "Enemy02", 10);
        AddPool(enemy_explosion, "EnemyExplosion", 20);
        AddPool(Boss, "Enemy03", 3);
        AddPool(Minion, "Enemy_Split", IsChallenge ? 20 : 15);
    }

    /// <summary>
    /// The theme's number ends the template name, so the shared kind enemy_01 loads a different
    /// template for each theme that uses it.
    /// </summary>
    private void AddPool(EnemyPoolObjectType kind, string template, int size) =>
        ObjectPoolManager.Instance.AddCustomPool(new EnemyPoolInfo
        {
            poolType = kind,
            prefab = Templates.Load($"Prefabs/InGame/Enemy/{template}_{(int)Type}"),
            poolSize = size,
        });
}
