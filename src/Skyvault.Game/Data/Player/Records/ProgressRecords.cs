namespace Skyvault.Game;

/// <summary>The running season and the steps of its track.</summary>
public sealed class SeasonData : SpecRecord<SeasonMetaData>
{
    public List<SeasonRewardData> rewards = [];

    public SeasonData() { }

    public SeasonData(SeasonMetaData row) : base(row.id, row) { }

    /// <summary>What is played when the tables hold no season: a season without steps that never ends.</summary>
    public static SeasonMetaData None { get; } = new() { start = DateTime.MinValue, end = DateTime.MaxValue };

    protected override SeasonMetaData? FindRow(SpecDataManager tables) =>
        tables.GetSeasonMetaData(id) ?? (id == None.id ? None : null);
}

/// <summary>Whether the free and the pass reward of a season step are taken.</summary>
public sealed class SeasonRewardData : SpecRecord<SeasonRewardMetaData>
{
    public bool norRewarded;
    public bool vipRewarded;

    public SeasonRewardData() { }

    public SeasonRewardData(SeasonRewardMetaData row) : base(row.id, row) { }

    protected override SeasonRewardMetaData? FindRow(SpecDataManager tables) => tables.GetSeasonRewardMetaData(id);
}

/// <summary>Whether the free and the pass reward of an account level are taken.</summary>
public sealed class LevelRewardData : SpecRecord<LevelRewardMetaData>
{
    public bool bNor;
    public bool bVip;

    public LevelRewardData() { }

    public LevelRewardData(LevelRewardMetaData row) : base(row.id, row) { }

    protected override LevelRewardMetaData? FindRow(SpecDataManager tables) => tables.GetLevelRewardMetaData(id);
}

/// <summary>The levels bought of an account upgrade.</summary>
public sealed class UpgradeData : SpecRecord<UpgradeMetaData>
{
    public int lv;

    public UpgradeData() { }

    public UpgradeData(UpgradeMetaData row) : base(row.id, row) { }

    public int Lv => lv;
    public int Max => MetaData.max_lv;
    public float Value => MetaData.value + MetaData.inc_value * lv;

    protected override UpgradeMetaData? FindRow(SpecDataManager tables) => tables.GetUpgdradeMetaData(id);
}
