namespace Skyvault.Tables;

/// <summary>A league rank, held from <c>trophy_last</c> to <c>trophy</c> trophies, both included.</summary>
[RisingBands(nameof(rank), nameof(trophy_last), nameof(trophy))]
public sealed class LeagueMetaData : LocalizedMetaData
{
    [Required, EachNeeds("Theme", (int)ThemeType.FOREST)] public int tier;
    [Required] public int rank;
    [Required] public int trophy_last;
    [Required] public int trophy;
}

/// <summary>A season and its reward track.</summary>
public sealed class SeasonMetaData : LocalizedMetaData
{
    public DateTime start;
    public DateTime end;
    public int set_id;
    public string pass_product_id = "";
}

/// <summary>A step of a reward track, with one reward for everybody and one for holders of the pass.</summary>
public abstract class TrackStepMetaData : GameMetaData
{
    public RewardType nor_reward_type;
    [RewardKey(nameof(nor_reward_type))] public int nor_reward_key;
    public int nor_reward_count;
    public RewardType vip_reward_type;
    [RewardKey(nameof(vip_reward_type))] public int vip_reward_key;
    public int vip_reward_count;
}

/// <summary>A step of a season track: begun at <c>trophy_last</c> season trophies, complete at <c>trophy</c>.</summary>
public sealed class SeasonRewardMetaData : TrackStepMetaData
{
    public int set_id;
    public int trophy;
    public int trophy_last;
}

/// <summary>An account level, held from <c>exp_last</c> to below <c>exp</c> experience.</summary>
public sealed class ExpMetaData : GameMetaData
{
    [Required] public int lv;
    public int exp;
    public int exp_last;
}

/// <summary>A step of the account-level track.</summary>
public sealed class LevelRewardMetaData : TrackStepMetaData
{
    public int level;
}

/// <summary>An account upgrade, worth <c>value</c> plus <c>inc_value</c> for each level.</summary>
public sealed class UpgradeMetaData : LocalizedMetaData
{
    /// <summary>The account level that unlocks it.</summary>
    public int limit;

    public ValueType value_type;
    public float value;
    public float inc_value;
    public int max_lv;
}
