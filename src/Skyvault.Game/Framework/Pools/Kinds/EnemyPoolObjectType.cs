/*
 * The value is the enemy id, while the member's name is the key ObjectPoolManager files the pool
 * under.
 */
namespace ObjectPool;

/// <summary>The pools of enemies, by enemy id.</summary>
public enum EnemyPoolObjectType
{
    /// <summary>
    /// PoolObjectType has this name too, and AddCustomPool throws if both kinds are registered.
    /// </summary>
    enemy_01 = 40001,
    enemy_02 = 40002,
    enemy_challenge_01 = 40101,
    enemy_challenge_02 = 40102,
    enemy_41001 = 41001,
    enemy_41002 = 41002,
    enemy_41003 = 41003,
    enemy_41004 = 41004,
    enemy_41005 = 41005,
    enemy_41006 = 41006,
    enemy_split_42001 = 42001,
    enemy_split_42002 = 42002,
    enemy_split_42003 = 42003,
    enemy_split_42004 = 42004,
    enemy_split_42005 = 42005,
    enemy_split_42006 = 42006,
    enemy_explosion = 43001,
}
