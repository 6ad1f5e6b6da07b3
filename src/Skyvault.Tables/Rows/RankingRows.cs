namespace Skyvault.Tables;

/// <summary>A daily challenge and its battleground.</summary>
public sealed class ChallengeMetaData : LocalizedMetaData
{
    [Names("Theme")] public int themeId;
}

/// <summary>One card of a challenge's deck on a weekday (0 is Sunday, in UTC).</summary>
public sealed class ChallengeDeckData : GameMetaData
{
    public int deck_week;
    [Required, Names("Challenge")] public int challenge_id;
    [Required, Names("Card")] public int card_id;
    public int lv;
}

/// <summary>A band of daily challenge places, from <c>ranking_min</c> to below <c>ranking_max</c>.</summary>
public sealed class ChallengeRankingGroup : GameMetaData
{
    public int ranking_min;
    public int ranking_max;
    public int ranking_group;
}

/// <summary>What a band of challenge places earns on a weekday (0 is Sunday, in UTC).</summary>
public sealed class ChallengeReward : GameMetaData
{
    [Names("Challenge")] public int challenge_type;
    public int challenge_day;
    public int group_key;
    public RewardType reward_type;
    [RewardKey(nameof(reward_type))] public int reward_key;
    public long reward_amount;
}

/// <summary>The jewels that a band of weekly places earns in each ranking group.</summary>
public sealed class WeeklyRankingData : GameMetaData
{
    public int ranking_min;
    public int ranking_max;
    public int newbie_group;
    public int bronze_group;
    public int silver_group;
    public int gold_group;
    public int platinum_group;
    public int dia_group;
}
