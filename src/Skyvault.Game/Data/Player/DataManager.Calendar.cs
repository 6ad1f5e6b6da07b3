namespace Skyvault.Game;

// What starts over with a new season, week or day.
public sealed partial class DataManager
{
    /// <summary>A later season has begun. The last season of the table goes on for good.</summary>
    public bool IsSeasonOver => Season.id != SeasonToPlay.id;

    /// <summary>The attendance event has days that are not claimed yet.</summary>
    public bool HasAttendanceLeft => Tables.Attendances.Exists(row => row.day > UserTimeData.attDay);

    private SeasonMetaData SeasonToPlay => GetCurrentSeasonMetaData() ?? Tables.Seasons.LastOrDefault() ?? SeasonData.None;

    /// <summary>The first season that has not ended; null when all have.</summary>
    public SeasonMetaData? GetCurrentSeasonMetaData()
    {
        var now = NetworkManager.UtcNow;
        foreach (var season in Tables.Seasons)
        {
            if (season.end > now)
                return season;
        }
        return null;
    }

    public SeasonData CreateSeasonData() =>
        new(SeasonToPlay) { rewards = [.. StepsOf(SeasonToPlay).Select(row => new SeasonRewardData(row))] };

    public void ResetSeasonData()
    {
        if (GetCurrentSeasonMetaData() == null && !IsSeasonOver)
            return;
        SetSeasonData(null);
        SaveData(DataType.User | DataType.Season);
    }

    public void ResetQuests(QuestTerm term)
    {
        foreach (var quest in Quests.Where(quest => quest.MetaData.term == term))
            (quest.cur, quest.rewarded) = (0, false);
    }

    /// <summary>Starts the day afresh in each challenge that has prizes today.</summary>
    public void ResetChallengeRecord()
    {
        var today = (int)NetworkManager.UtcNow.DayOfWeek;
        foreach (var challenge in Challenges)
        {
            if (!Tables.ChallengeReward.Any(row => row.challenge_type == challenge.id && row.challenge_day == today))
                continue;
            challenge.score = challenge.adC = challenge.jewelC = 0;
            challenge.ticket = NumberConst.DEFAULT_CHALLENGE_TICKET;
        }
    }

    private static IEnumerable<SeasonRewardMetaData> StepsOf(SeasonMetaData season) =>
        Tables.SeasonRewards.Where(row => row.set_id == season.set_id);
}
