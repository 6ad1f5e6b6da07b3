namespace Skyvault.Game;

/// <summary>The enemy kinds: walkers, theme bosses and the minions of those bosses.</summary>
public enum EnemyID
{
    NORMAL_ENEMY_01 = 40001,
    NORMAL_ENEMY_02 = 40002,
    NORMAL_ENEMY_03 = 40003,
    NORMAL_ENEMY_CHALLENGE_01 = 40101,
    NORMAL_ENEMY_CHALLENGE_02 = 40102,

    BOSS_01 = 41001,
    BOSS_02 = 41002,
    BOSS_03 = 41003,
    BOSS_04 = 41004,
    BOSS_05 = 41005,
    BOSS_06 = 41006,

    SPLIT_ENEMY_01 = 42001,
    SPLIT_ENEMY_02 = 42002,
    SPLIT_ENEMY_03 = 42003,
    SPLIT_ENEMY_04 = 42004,
    SPLIT_ENEMY_05 = 42005,
    SPLIT_ENEMY_06 = 42006,
}
