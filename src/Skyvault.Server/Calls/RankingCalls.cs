namespace Skyvault.Server;

/// <summary>The weekly trophy ranking and the daily challenge ranking.</summary>
internal sealed class RankingCalls(TimeProvider clock, RankingStore rankings, TableDocument tables)
{
    /// <summary>The groups by which the game names its weekly rankings, besides the ungrouped one.</summary>
    private static readonly HashSet<string> WeeklyGroups =
    [
        "weekly", "weekly_newbie", "weekly_broze", "weekly_silver", "weekly_gold", "weekly_platinum", "weekly_dia",
    ];

    /// <summary>A challenge that was begun before midnight still counts for the day it was begun on.</summary>
    private static readonly TimeSpan LateScoreGrace = TimeSpan.FromMinutes(30);

    private int ThisWeek => RankingCalendar.WeekOf(clock.GetUtcNow());

    private int Today => RankingCalendar.DayOf(clock.GetUtcNow());

    public void Map(CallRouter calls)
    {
        calls.Private<WeeklyRankingRequest>("rankings/weekly", PostWeeklyAsync);
        calls.Private<RankingSearchRequest>("rankings/weekly/search", LastWeekAsync);
        calls.Private<DailyRankingRequest>("rankings/daily", PostDailyAsync);
        calls.Private<RankingSearchRequest>("rankings/daily/search",
            (player, request) => StandingsAsync(player, Ranking.Daily(Challenge(request.Key), Today)));
        calls.Private<Request>("rankings/weekly/number",
            (_, _) => Task.FromResult(Reply.Ok(new { weekNumber = ThisWeek, dateNumber = Today })), acceptsNoUid: true);
    }

    // A ranking is made by the first score posted to it, so a key that the game never uses would be a board for anyone.
    private static string Group(string? key) =>
        key != null && WeeklyGroups.Contains(key) ? key : throw Refusal.Malformed("There is no weekly ranking of that key.");

    private string Challenge(string? key) =>
        key != null && tables.ChallengeIds.Contains(key) ? key : throw Refusal.Malformed("There is no challenge of that key.");

    private static RankInfo? Checked(RankInfo? info) =>
        info == null || float.IsFinite(info.WRate) ? info : throw Refusal.Malformed("The win rate is not a number.");

    private async Task<Reply> PostWeeklyAsync(Account player, WeeklyRankingRequest request)
    {
        var ranking = Ranking.Weekly(Group(request.Key), ThisWeek);
        if (request.Week == ranking.Period)
            await rankings.ReplaceAsync(ranking, player.Uid, request.Score, Checked(request.Data), clock.GetUtcNow());
        return await StandingsAsync(player, ranking);
    }

    // The game pays last week's reward from this answer, and by then its key may already be that of the new week's group.
    private async Task<Reply> LastWeekAsync(Account player, RankingSearchRequest request)
    {
        var asked = Ranking.Weekly(Group(request.Key), ThisWeek - 1);
        return await StandingsAsync(player, await rankings.FindOwnAsync(asked, player.Uid) ?? asked);
    }

    private async Task<Reply> PostDailyAsync(Account player, DailyRankingRequest request)
    {
        var now = clock.GetUtcNow();
        var ranking = Ranking.Daily(Challenge(request.Key), request.Day);
        var score = (int)Math.Clamp(request.Score, 0, int.MaxValue);
        var isOpen = request.Day == RankingCalendar.DayOf(now) || request.Day == RankingCalendar.DayOf(now - LateScoreGrace);
        if (request.Update != 0 && isOpen && score > 0)
            await rankings.KeepBestAsync(ranking, player.Uid, score, Checked(request.Data), now);
        return await StandingsAsync(player, ranking);
    }

    private async Task<Reply> StandingsAsync(Account player, Ranking ranking)
    {
        var (top, own, total) = await rankings.ReadAsync(ranking, player.Uid);
        return Reply.Ok(new
        {
            myInfo = own ?? new RankingRow(0, player.Nickname, 0, new RankInfo(0, 0)),
            weekNumber = ranking.Period,
            totalUserCount = total,
            rankings = top,
        });
    }
}
