namespace Skyvault.Game;

/// <summary>The player's standing in a daily challenge.</summary>
public sealed class ChallengeData : SpecRecord<ChallengeMetaData>
{
    /// <summary>The UTC weekday (0 is Sunday) and the server's date number on which it was last played.</summary>
    public int day;

    public int dateNumber;

    /// <summary>The ranking reward of that date is taken.</summary>
    public bool rewarded;

    public long score;

    /// <summary>Today's ticket refills by video and by jewels.</summary>
    public int adC;

    public int jewelC;
    public int ticket = NumberConst.DEFAULT_CHALLENGE_TICKET;

    public ChallengeData() { }

    public ChallengeData(ChallengeMetaData row) : base(row.id, row) { }

    protected override ChallengeMetaData? FindRow(SpecDataManager tables) => tables.GetChallengeMetaData(id);
}
