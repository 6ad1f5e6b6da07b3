using System.Data.Common;
using Dapper;

namespace Skyvault.Server;

/// <summary>Scores and their order: the higher first, and of two equal ones the one that was reached first.</summary>
internal sealed class RankingStore(Database database)
{
    private const int TopCount = 100;
    private const string InRanking = "board = @Board AND period = @Period AND division = @Division";
    private const string Columns = "uid, score, reached_at, level, win_rate";

    /// <summary>Sets the score, even to a lower one, and moves the player to the ranking's division.</summary>
    public Task ReplaceAsync(Ranking ranking, int uid, int score, RankInfo? info, DateTimeOffset now) =>
        PostAsync(ranking, uid, score, info, now, "TRUE");

    public Task KeepBestAsync(Ranking ranking, int uid, int score, RankInfo? info, DateTimeOffset now) =>
        PostAsync(ranking, uid, score, info, now, "excluded.score >= scores.score");

    /// <summary>The ranking of the same board and period in which the player has a score, if there is one.</summary>
    public async Task<Ranking?> FindOwnAsync(Ranking ranking, int uid)
    {
        var division = await database.ReadAsync(connection => connection.QuerySingleOrDefaultAsync<string>(
            "SELECT division FROM scores WHERE board = @Board AND period = @Period AND uid = @uid",
            new { ranking.Board, ranking.Period, uid }));
        return division == null ? null : ranking with { Division = division };
    }

    public Task<(List<RankingRow> Top, RankingRow? Own, int Total)> ReadAsync(Ranking ranking, int uid) =>
        database.ReadAsync(async connection =>
        {
            var key = new { ranking.Board, ranking.Period, ranking.Division, uid };
            var leaders = await connection.QueryAsync<Entry>(Named(
                $"SELECT {Columns} FROM scores WHERE {InRanking} ORDER BY score DESC, reached_at, uid LIMIT {TopCount}"), key);
            var own = await connection.QuerySingleOrDefaultAsync<Entry>(Named(
                $"SELECT {Columns} FROM scores WHERE uid = @uid AND {InRanking}"), key);

            var (ahead, total) = await CountAsync(connection, ranking, own ?? new Entry());
            return (leaders.Select((entry, index) => entry.At(index + 1)).ToList(), own?.At(ahead + 1), total);
        });

    private static string Named(string scores) => $"""
        SELECT s.uid, a.nickname, s.score, s.reached_at AS ReachedAt, s.level, s.win_rate AS WinRate
        FROM ({scores}) s JOIN accounts a ON a.uid = s.uid
        ORDER BY s.score DESC, s.reached_at, s.uid
        """;

    /// <summary>Counts either side of the entry's score, so that the place and the total cost one walk of the index.</summary>
    private static async Task<(int Ahead, int Total)> CountAsync(DbConnection connection, Ranking ranking, Entry entry)
    {
        var (above, rest, earlier) = await connection.QuerySingleAsync<(int, int, int)>($"""
            SELECT (SELECT COUNT(*) FROM scores WHERE {InRanking} AND score > @Score),
                   (SELECT COUNT(*) FROM scores WHERE {InRanking} AND score <= @Score),
                   (SELECT COUNT(*) FROM scores WHERE {InRanking} AND score = @Score AND (reached_at, uid) < (@ReachedAt, @Uid))
            """, new { ranking.Board, ranking.Period, ranking.Division, entry.Score, entry.ReachedAt, entry.Uid });
        return (above + earlier, above + rest);
    }

    private Task<int> PostAsync(Ranking ranking, int uid, int score, RankInfo? info, DateTimeOffset now, string replacesWhen) =>
        database.WriteAsync(connection => connection.ExecuteAsync($"""
            INSERT INTO scores (board, period, division, {Columns})
            VALUES (@Board, @Period, @Division, @uid, @score, @reachedAt, @level, @winRate)
            ON CONFLICT (board, period, uid) DO UPDATE SET
                division = excluded.division,
                score = excluded.score,
                reached_at = CASE WHEN excluded.score = scores.score THEN scores.reached_at ELSE excluded.reached_at END,
                level = COALESCE(excluded.level, scores.level),
                win_rate = COALESCE(excluded.win_rate, scores.win_rate)
            WHERE {replacesWhen}
            """, new
        {
            ranking.Board,
            ranking.Period,
            ranking.Division,
            uid,
            score,
            reachedAt = now.ToUnixTimeMilliseconds(),
            level = info?.Lv,
            winRate = info?.WRate,
        }));

    private sealed class Entry
    {
        public int Uid { get; init; }

        public string Nickname { get; init; } = "";

        public int Score { get; init; }

        public long ReachedAt { get; init; }

        public int Level { get; init; }

        public float WinRate { get; init; }

        public RankingRow At(int rank) => new(rank, Nickname, Score, new RankInfo(Level, WinRate));
    }
}
