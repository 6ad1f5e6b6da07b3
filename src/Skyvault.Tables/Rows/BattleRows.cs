namespace Skyvault.Tables;

/// <summary>A match skill shown in the skill roll.</summary>
public sealed class SelectSkillData
{
    [Required] public int id;
    public string name = "";
    public string desc_en = "";
    public string desc_kr = "";
    public SkillPeriod period;
    public int once_value;
    public float limit;
    public float damage_rate;
    public float speed_rate;
    public float critical_rate;
    public float exp_rate;
    public int sp;
    public float slow_rate;
    public float die_rate;
    public string overlap = "";
    public int rareness;
}

/// <summary>An enemy kind. The times and the spawn count describe the skill of a boss.</summary>
public sealed class EnemyMetaData
{
    [Required] public int id;

    /// <summary>World units per second.</summary>
    public float speed;

    public int exp;

    /// <summary>Kill points. The stars that a kill pays come from the wave.</summary>
    public int reward;

    public float cycle_time;
    public float stop_delay;
    public float spawn_delay;
    public int spawn_count;
    public EnemyType type;
}

/// <summary>A game mode.</summary>
public sealed class ModeMetaData
{
    [Required] public int id;
    public GameModeType type;
}

/// <summary>A battleground and its crown chest.</summary>
public sealed class ThemeMetaData : LocalizedMetaData
{
    [Required, Names("Chest")] public int chest_id;
}

/// <summary>One spawn line of wave <c>seq</c>: <c>repeat</c> enemies of one kind.</summary>
public sealed class WaveMetaData
{
    [Required] public int id;
    [Required, Names("Mode")] public int mode_id;
    [Names("Theme")] public int theme_id;
    [Required] public int seq;
    [Required, Names("Enemy")] public int e_id;
    public float interval;
    public float delay;
    public int repeat;
    public int hp_s;
    public int hp_inc;

    /// <summary>Stars paid for each enemy of the line.</summary>
    public int reward;
}

/// <summary>One card of a deck of the computer opponent.</summary>
public sealed class AIDeckData : GameMetaData
{
    public int deck_id;
    public int difficulty;
    [Required, Names("Card")] public int card_id;
    public int lv_min;
    public int lv_max;
}

/// <summary>How far an opponent's rank and total deck level may lie from the player's.</summary>
public sealed class MatchMakingMetaData : GameMetaData
{
    [Required] public int rank;
    public int rank_range;
    public int totalLv_range;
}
