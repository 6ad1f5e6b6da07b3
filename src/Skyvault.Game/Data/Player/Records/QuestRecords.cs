/*
 * Progress records for quests, guide missions and win prizes, each tied to a table row that
 * supplies its target. The stored fields hold only the count and the claim; done and claimable are
 * worked out from them on each read, so the row must be linked first.
 */
namespace Skyvault.Game;

/// <summary>The progress of a daily or weekly quest.</summary>
public sealed class QuestData : SpecRecord<QuestMetaData>
{
    public int cur;
    public bool rewarded;

    public QuestData() { }

    public QuestData(QuestMetaData row) : base(row.id, row) { }

    public int Cur => cur;
    public int Max => MetaData.value;
    /// <summary>
    /// The cast avoids integer division: 3 of 4 gives 0.75, not 0. Progress past the target is not
    /// capped, so 6 of 4 gives 1.5.
    /// </summary>
    public float Rate => cur / (float)Max;
    public bool IsDone => cur >= Max;
    public bool IsRewarded => rewarded;
    public bool IsClaimable => IsDone && !rewarded;

    protected override QuestMetaData? FindRow(SpecDataManager tables) => tables.GetQuestData(id);
}

/// <summary>The guide mission that the player is on.</summary>
public sealed class GuideMissionData : SpecRecord<GuideMissionMetaData>
{
    public int count;
    public bool rewarded;

    public GuideMissionData() { }

    public GuideMissionData(GuideMissionMetaData row) : base(row.id, row) { }

    /// <summary>
    /// Capped for readers, so 7 of 5 shows as 5, while the field keeps the full number.
    /// </summary>
    public int Count => Math.Min(count, Max);
    public int Max => MetaData.value;
    public bool IsDone => count >= Max;
    public bool IsRewarded => rewarded;

    protected override GuideMissionMetaData? FindRow(SpecDataManager tables) => tables.GetGuideMissionData(id);
}

/// <summary>A milestone of the win-prize event.</summary>
public sealed class WinRewardData : SpecRecord<WinRewardMetaData>
{
    public bool rewarded;

    public WinRewardData() { }

    public WinRewardData(WinRewardMetaData row) : base(row.id, row) { }

    public bool IsRewarded => rewarded;

    protected override WinRewardMetaData? FindRow(SpecDataManager tables) => tables.GetWinRewardMetaData(id);
}
