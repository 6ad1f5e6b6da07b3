namespace Skyvault.Tables;

/// <summary>A daily or weekly quest, done when the counter <c>qid</c> reaches <c>value</c>.</summary>
public sealed class QuestMetaData : LocalizedMetaData
{
    public QuestTerm term;
    public QuestType type;
    public QuestID qid;
    public int value;
    public RewardType reward_type;
    public int reward_count;
}

/// <summary>A link of the guide-mission chain, which runs in the order of the ids.</summary>
public sealed class GuideMissionMetaData : LocalizedMetaData
{
    public int value;
    public GuideMissionType type;
    public RewardType reward_type;
    public int reward_count;
}

/// <summary>A milestone of the win-prize event, reached at <c>value</c> victories.</summary>
public sealed class WinRewardMetaData : GameMetaData
{
    public int phase;
    public int value;
    public RewardType reward_type;
    public int reward_count;
}

/// <summary>The reward of an attendance day.</summary>
public sealed class AttendanceData : GameMetaData
{
    public int day;
    public RewardType reward_type;
    [RewardKey(nameof(reward_type))] public int reward_key;
    public int reward_amount;
}
