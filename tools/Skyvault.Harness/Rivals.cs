/*
 * Fills the weekly and daily rankings of a session's server with other players' scores. Each
 * extension method shapes the request for its ranking, with the period taken from the session's
 * own clock, and Post then logs in one guest per score, names it and sends the score. The guests
 * go one after another, and the methods return only when the last score is answered.
 */
using Skyvault.Server;
using Skyvault.ServerRig;

namespace Skyvault.Harness;

/// <summary>Other players on a session's server, who post their scores as a game would.</summary>
public static class Rivals
{
    private static readonly string[] Names = ["Juniper", "Moss", "Kestrel", "Bramble", "Nimbus", "Pebble", "Wren", "Thistledown"];

    /// <summary>
    /// The index is added once the names run out, which keeps repeats apart: 7 gives "Thistledown",
    /// 8 gives "Juniper 8".
    /// </summary>
    public static string NameOf(int index) => Names[index % Names.Length] + (index < Names.Length ? "" : $" {index}");

    extension(GameSession game)
    {
        /// <summary>Fills this week's ranking of the player's group.</summary>
        public void AddWeeklyRivals(IEnumerable<int> scores)
        {
            var (key, week) = (game.Player.UserData.weeklyGKey, RankingCalendar.WeekOf(game.Clock.GetUtcNow()));
            Post(game, "rankings/weekly", scores, (score, data) => new { key, week, score, data });
        }

        /// <summary>Fills today's ranking of the challenge with survival times in milliseconds.</summary>
        public void AddDailyRivals(IEnumerable<int> scores)
        {
            var (key, day) = ($"{(int)ChallengeId.TIME_ATTACK}", RankingCalendar.DayOf(game.Clock.GetUtcNow()));
            Post(game, "rankings/daily", scores, (score, data) => new { key, day, score, data, update = 1 });
        }
    }

    /// <summary>
    /// Blocks the caller until all is posted. Task.Run keeps the awaits off the caller's
    /// synchronization context, which GetResult would otherwise block.
    /// </summary>
    private static void Post(GameSession game, string call, IEnumerable<int> scores, Func<int, object, object> request) =>
        Task.Run(async () =>
        {
            foreach (var (index, score) in scores.Index())
            {
                var rival = await Caller.LoginAsync(game.Server.Address, $"rival {index}");
                await rival.PostAsync("users/nickname/save", new { nickname = NameOf(index) });
                // Levels fall from 24 to 5 and start over, so index 19 has 5 and index 20 has 24.
                await rival.PostAsync(call, request(score, new { lv = 24 - index % 20, wRate = 0.5 }));
            }
        }).GetAwaiter().GetResult();
}
