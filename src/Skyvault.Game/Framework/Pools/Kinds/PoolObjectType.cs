namespace ObjectPool;

/// <summary>The pools of a battle that belong to no card.</summary>
public enum PoolObjectType
{
    NONE = 0,
    ingame_damage = 2001,
    ingame_lvup = 2002,
    fevertime_effect = 2003,
    ingame_card_compose = 2004,
    ingame_card_get_star = 2005,
    ingame_sp = 2007,
    ingame_ui_sp_get = 2008,
    ingame_skill_target = 2009,
    enemy_01 = 40001,
    enemy_02 = 40002,
    enemy_03 = 40003,
    enemy_split = 42001,
}
