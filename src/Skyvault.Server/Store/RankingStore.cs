/*
 * Posts scores and reads rankings over two tables that must agree: scores holds a player's row for
 * a board and period, and score_bands counts those rows by division and band. Both ways of posting
 * go through PostAsync, which in a single write reads the old score, replaces it and hands
 * TallyAsync the bands gained and lost. ReadAsync fetches the leaders and the player's own row
 * through Named, then CountAsync works out the place and the total from the tallies. A score
 * written without its tally would make later places and totals wrong.
 */
using System.Data.Common;
using Dapper;

namespace Skyvault.Server;

/// <summary>Scores and their order: the higher first, and of two equal ones the one that was reached first.</summary>
/// <remarks>The players in each <see cref="ScoreBand"/> are tallied, so finding a place counts one band, not everyone.</remarks>
internal sealed class RankingStore(Database database)
{
    private const int TopCount = 100;
    private const string InRanking = "board = @Board AND period = @Period AND division = @Division";
    private const string OfPlayer = "board = @Board AND period = @Period AND uid = @uid";
    /// <summary>
    /// Shared by the reads and the insert in PostAsync, whose VALUES must list the same columns in
    /// this order.
    /// </summary>
    private const string Columns = "uid, score, reached_at, level, win_rate";

    /// <summary>Sets the score, even to a lower one, and moves the player to the ranking's division.</summary>
    public Task ReplaceAsync(Ranking ranking, int uid, int score, RankInfo? info, DateTimeOffset now) =>
        PostAsync(ranking, uid, score, info, now, mayFall: true);

    /// <summary>
    /// A score below the stored one leaves the row as it is, division included. An equal one goes
    /// through, so it can still change the division, level and win rate.
    /// </summary>
    public Task KeepBestAsync(Ranking ranking, int uid, int score, RankInfo? info, DateTimeOffset now) =>
        PostAsync(ranking, uid, score, info, now, mayFall: false);

    /// <summary>The ranking of the same board and period in which the player has a score, if there is one.</summary>
    public async Task<Ranking?> FindOwnAsync(Ranking ranking, int uid)
    {
        var division = await database.ReadAsync(connection => connection.QuerySingleOrDefaultAsync<string>(
            $"SELECT division FROM scores WHERE {OfPlayer}",
            new { ranking.Board, ranking.Period, uid }));
        // Only null means no score, since the empty string is a real division, the one that daily
        // rankings use.
        return division == null ? null : ranking with { Division = division };
    }

    public Task<(List<RankingRow> Top, RankingRow? Own, int Total)> ReadAsync(Ranking ranking, int uid) =>
        database.ReadAsync(async connection =>
        {
            var key = new { ranking.Board, ranking.Period, ranking.Division, uid };
            var leaders = await connection.QueryAsync<Entry>(Named(
                $"SELECT {Columns}, division FROM scores WHERE {InRanking} "
                + $"ORDER BY score DESC, reached_at, uid LIMIT {TopCount}"),
                key);
            // Found by the player's key alone: named with its division as well, the row could be sought along the ranking.
            var own = await connection.QuerySingleOrDefaultAsync<Entry>(Named(
                $"SELECT {Columns}, division FROM scores WHERE {OfPlayer}"), key);
            // A score in another division has no place in this ranking, so the player counts as
            // unranked here.
            if (own?.Division != ranking.Division)
                own = null;

            // Without an own score the empty entry stands in: its place is discarded and only the
            // total is used.
            var (ahead, total) = await CountAsync(connection, ranking, own ?? new Entry());
            return (leaders.Select((entry, index) => entry.At(index + 1)).ToList(), own?.At(ahead + 1), total);
        });

    /// <summary>
    /// The given query picks its rows, with any limit, before the names are joined on. A join
    /// promises no order, so the rows are sorted again outside; ranks are later numbered from that
    /// order.
    /// </summary>
    private static string Named(string scores) => $"""
        SELECT s.uid, a.nickname, s.division, s.score, s.reached_at AS ReachedAt, s.level, s.win_rate AS WinRate
        FROM ({scores}) s JOIN accounts a ON a.uid = s.uid
        ORDER BY s.score DESC, s.reached_at, s.uid
        """;

    private static Task<(int Ahead, int Total)> CountAsync(DbConnection connection, Ranking ranking, Entry entry)
    {
        var (lowest, highest) = ScoreBand.Of(entry.Score);
        // Bands do not overlap, so those with a greater lowest score lie wholly ahead and their
        // tallies suffice; only the entry's own band is counted row by row. A score of 1000 falls
        // in the band 992 to 1007: with 50 players in higher bands, 3 between 1001 and 1007, and 2
        // who reached 1000 earlier, 55 are ahead and the place is 56. The uid settles equal times,
        // as in the leaders' order.
        return connection.QuerySingleAsync<(int, int)>($"""
            SELECT (SELECT COALESCE(SUM(players), 0) FROM score_bands WHERE {InRanking} AND lowest > @lowest)
                 + (SELECT COUNT(*) FROM scores WHERE {InRanking} AND score > @Score AND score <= @highest)
                 + (SELECT COUNT(*) FROM scores WHERE {InRanking} AND score = @Score AND (reached_at, uid) < (@ReachedAt, @Uid)),
                   (SELECT COALESCE(SUM(players), 0) FROM score_bands WHERE {InRanking})
            """,
            new { ranking.Board, ranking.Period, ranking.Division, lowest, highest, entry.Score, entry.ReachedAt, entry.Uid });
    }

    private static Task<int> TallyAsync(DbConnection connection, Ranking ranking, List<Move> moves)
    {
        // Always in one order, so that two players who swap bands cannot deadlock.
        var changes = moves
            .Select(move => new { ranking.Board, ranking.Period, move.Division, ScoreBand.Of(move.Score).Lowest, move.By })
            .OrderBy(change => change.Division, StringComparer.Ordinal)
            .ThenBy(change => change.Lowest);
        // Dapper runs this once for each change, in the order given. The first player in a band
        // creates its row, and later changes add to the count or take from it.
        return connection.ExecuteAsync("""
            INSERT INTO score_bands (board, period, division, lowest, players) VALUES (@Board, @Period, @Division, @Lowest, @By)
            ON CONFLICT (board, period, division, lowest) DO UPDATE SET players = score_bands.players + excluded.players
            """, changes);
    }

    private Task<int> PostAsync(Ranking ranking, int uid, int score, RankInfo? info, DateTimeOffset now, bool mayFall) =>
        database.WriteAsync(async connection =>
        {
            var row = new
            {
                ranking.Board,
                ranking.Period,
                ranking.Division,
                uid,
                score,
                reachedAt = now.ToUnixTimeMilliseconds(),
                level = info?.Lv,
                winRate = info?.WRate,
            };

            // Locks the account's row, so that the score read next is still there when it is replaced.
            await connection.ExecuteAsync("UPDATE accounts SET seen_at = @reachedAt / 1000 WHERE uid = @uid", row);
            // With no row the tuple is its default, so a null division, not a score of 0, shows
            // that the player is new here.
            var before = await connection.QuerySingleOrDefaultAsync<(string? Division, int Score)>(
                $"SELECT division, score FROM scores WHERE {OfPlayer}", row);
            if (before.Division != null && score < before.Score && !mayFall)
                return 0;

            // An equal score keeps the time it was first reached, so posting it again costs no
            // place. A post without level or win rate keeps the stored ones.
            await connection.ExecuteAsync($"""
                INSERT INTO scores (board, period, division, {Columns})
                VALUES (@Board, @Period, @Division, @uid, @score, @reachedAt, @level, @winRate)
                ON CONFLICT (board, period, uid) DO UPDATE SET
                    division = excluded.division,
                    score = excluded.score,
                    reached_at = CASE WHEN excluded.score = scores.score THEN scores.reached_at ELSE excluded.reached_at END,
                    level = COALESCE(excluded.level, scores.level),
                    win_rate = COALESCE(excluded.win_rate, scores.win_rate)
                """, row);

            // Going from 1000 to 1010 adds one to band 1008 and takes one from band 992. Going
            // from 1000 to 1005 in the same division adds and takes one in band 992, which leaves
            // it unchanged.
            List<Move> moves = [new(ranking.Division, score, +1)];
            if (before.Division != null)
                moves.Add(new Move(before.Division, before.Score, -1));
            return await TallyAsync(connection, ranking, moves);
        });

    /// <summary>
    /// By is +1 for the band a score enters and -1 for the one it leaves. The division is held here
    /// because the two may differ, while board and period are the ranking's.
    /// </summary>
    private readonly record struct Move(string Division, int Score, int By);

    private sealed class Entry
    {
        public int Uid { get; init; }

        public string Nickname { get; init; } = "";

        public string Division { get; init; } = "";

        public int Score { get; init; }

        public long ReachedAt { get; init; }

        /// <summary>
        /// Nullable in the table; Dapper leaves the property at 0 when the column is null, and so
        /// too for the win rate.
        /// </summary>
        public int Level { get; init; }

        public float WinRate { get; init; }

        public RankingRow At(int rank) => new(rank, Nickname, Score, new RankInfo(Level, WinRate));
    }
}
