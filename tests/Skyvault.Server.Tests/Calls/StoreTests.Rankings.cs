/*
 * Posts and searches scores on the weekly and daily boards, and moves the test's clock to cross
 * the ends of days and weeks. An answer to a post holds the player's own place as well as the
 * list, so most tests post through PostWeeklyAsync and read the result with OwnPlace. A post for a
 * week that is over stores nothing but still answers, and some tests use that to look without
 * changing anything. These tests run on each kind of database, as the rest of the class does.
 */
using System.Text.Json.Nodes;

namespace Skyvault.Server.Tests;

public abstract partial class StoreTests
{
    /// <summary>
    /// Worked out anew at each use, so it moves with the clock. A test that needs the earlier
    /// number must keep it before advancing.
    /// </summary>
    private int Week => RankingCalendar.WeekOf(Clock.GetUtcNow());

    private int Day => RankingCalendar.DayOf(Clock.GetUtcNow());

    [Fact]
    public async Task DaysTurnAtMidnightAndWeeksOnMonday()
    {
        var ann = await LoginAsync("ann") with { Uid = 0 };
        var (week, day) = (Week, Day);
        (TimeSpan Later, int Weeks, int Days)[] moments =
        [
            (new TimeSpan(11, 59, 59), 0, 0),
            (TimeSpan.FromSeconds(1), 1, 1),
            (new TimeSpan(6, 23, 59, 59), 1, 7),
        ];

        // Each step adds to the one before. The clock starts at noon on a Sunday: 11:59:59 later
        // nothing has changed, one second more is Monday and turns both, and the last step ends on
        // the next Sunday, seven days but only one week on.
        foreach (var (later, weeks, days) in moments)
        {
            Clock.Advance(later);
            var numbers = (await ann.PostAsync("rankings/weekly/number")).Data;
            Assert.Equal((week + weeks, day + days), ((int)numbers["weekNumber"]!, (int)numbers["dateNumber"]!));
        }
    }

    [Fact]
    public async Task AWeeklyScoreIsReplacedOnlyDuringItsWeek()
    {
        var ann = await LoginAsync("ann");
        var bob = await LoginAsync("bob");
        await PostWeeklyAsync(bob, "weekly_gold", 10, Week);

        Assert.Equal((1, 30), OwnPlace(await PostWeeklyAsync(ann, "weekly_gold", 30, Week)));
        // The latest score counts, not the best, so ann falls from 30 to -20 and behind bob's 10.
        Assert.Equal((2, -20), OwnPlace(await PostWeeklyAsync(ann, "weekly_gold", -20, Week)));
        // Last week is closed: the 99 is dropped and the answer shows her standing place.
        Assert.Equal((2, -20), OwnPlace(await PostWeeklyAsync(ann, "weekly_gold", 99, Week - 1)));
        Assert.Equal((1, 5), OwnPlace(await PostWeeklyAsync(ann, "weekly_dia", 5, Week)));
        // A player has one row a week, so ann's post to weekly_dia took her out of weekly_gold and
        // left bob alone there.
        Assert.Equal(1, (int)(await PostWeeklyAsync(bob, "weekly_gold", 10, Week))["totalUserCount"]!);
    }

    [Fact]
    public async Task TheSearchAnswersForTheWeekThatEndedWhateverTheKey()
    {
        var ann = await LoginAsync("ann");
        await PostWeeklyAsync(await LoginAsync("bob"), "weekly_gold", 50, Week);
        await PostWeeklyAsync(ann, "weekly_gold", 30, Week);
        async Task<(int, int)> SearchAsync() =>
            OwnPlace((await ann.PostAsync("rankings/weekly/search", new { key = "weekly_dia" })).Data);

        Assert.Equal((0, 0), await SearchAsync());
        Clock.Advance(TimeSpan.FromDays(1));
        await PostWeeklyAsync(ann, "weekly_dia", 1, Week);
        // The new week's score in weekly_dia is passed over. The answer is her 30 behind bob's 50,
        // from the week before and from weekly_gold, although the key asks for the other.
        Assert.Equal((2, 30), await SearchAsync());
        Clock.Advance(TimeSpan.FromDays(14));
        // Two weeks on, the week that ended last is one in which nobody posted.
        Assert.Equal((0, 0), await SearchAsync());
    }

    [Fact]
    public async Task ADayKeepsItsBestScoreUntilHalfAnHourPastItsEnd()
    {
        var ann = await LoginAsync("ann");
        var sunday = Day;
        async Task<(int, int)> PostAsync(double score, int day, int update = 1) =>
            OwnPlace((await ann.PostAsync("rankings/daily", new { key = "1001", score, update, day })).Data);

        // A score of 0 earns no place, and neither does a day that has not begun.
        Assert.Equal((0, 0), await PostAsync(0, sunday));
        Assert.Equal((0, 0), await PostAsync(500, sunday + 1));
        Assert.Equal((1, 500), await PostAsync(500, sunday));
        Assert.Equal((1, 500), await PostAsync(400, sunday));
        // With update 0 even a better score is not stored.
        Assert.Equal((1, 500), await PostAsync(900, sunday, update: 0));
        // From Sunday noon this is 00:29 on Monday, still within the half hour. Two minutes later
        // it is 00:31, and the 700 is dropped.
        Clock.Advance(new TimeSpan(12, 29, 0));
        Assert.Equal((1, 600), await PostAsync(600, sunday));
        Clock.Advance(TimeSpan.FromMinutes(2));
        Assert.Equal((1, 600), await PostAsync(700, sunday));
        Assert.Equal((0, 0), OwnPlace((await ann.PostAsync("rankings/daily/search", new { key = "1001" })).Data));
    }

    [Fact]
    public async Task AReplyHoldsTheTopHundredAndTiesGoToWhoeverWasFirst()
    {
        // A hundred new players on one address are a script, but here they are the fixture.
        Server.Options.Limits.NewAccountsPerHour = 0;
        // Four more than a reply lists, so that some places lie beyond its end.
        var players = await Caller.LoginManyAsync(Server.Address, 104);
        await players[^1].PostAsync("users/nickname/save", new { nickname = "First" });
        // The last player posts first, so player i comes to stand at place 104 - i. The second
        // between posts keeps their times apart.
        foreach (var player in Enumerable.Reverse(players))
        {
            await PostWeeklyAsync(player, "weekly_gold", 7, Week);
            Clock.Advance(TimeSpan.FromSeconds(1));
        }

        // The same score once more must not renew the time at which it was reached, or this player
        // would drop from place 102 to 104.
        var ranking = await PostWeeklyAsync(players[2], "weekly_gold", 7, Week);

        Assert.Equal((102, 7), OwnPlace(ranking));
        Assert.Equal(104, (int)ranking["totalUserCount"]!);
        Assert.Equal(Enumerable.Range(1, 100), ranking["rankings"]!.AsArray().Select(row => (int)row!["rank"]!));
        Assert.Equal("""{"rank":1,"nickName":"First","score":7,"data":{"lv":4,"wRate":0.25}}""",
            ranking["rankings"]![0]!.ToJsonString());
    }

    [Fact]
    public async Task PlacesStayExactWhileEveryonePostsAtOnce()
    {
        // Must stay distinct and in ascending order, since places are worked out from the index
        // below. The values lie on and beside 64 and 1024 on both sides of zero, with the two ends
        // of the range.
        int[] scores = [int.MinValue, -1025, -1024, -65, -64, -1, 0, 63, 64, 65, 1023, 1024, 1025, 1060, int.MaxValue];
        var players = await Caller.LoginManyAsync(Server.Address, scores.Length);
        // Fifteen players post fifteen scores each, 225 at once, and move between the two
        // divisions as they go, so a place counted wrongly in a race would show up later.
        await Task.WhenAll(players.SelectMany((player, index) =>
            scores.Select(score =>
                PostWeeklyAsync(player, (score ^ index) % 2 == 0 ? "weekly_gold" : "weekly_dia", score, Week))));
        // Waits for the first wave, so that each player's final score and division are known.
        await Task.WhenAll(players.Zip(scores, (player, score) => PostWeeklyAsync(player, "weekly_gold", score, Week)));

        foreach (var (index, player) in players.Index())
        {
            // A post for last week changes nothing, so it serves to read the place.
            var ranking = await PostWeeklyAsync(player, "weekly_gold", 0, Week - 1);
            // The lowest score, at index 0, is in place 15 and the highest in place 1.
            Assert.Equal((scores.Length - index, scores[index]), OwnPlace(ranking));
            Assert.Equal(scores.Length, (int)ranking["totalUserCount"]!);
        }
    }

    /// <summary>
    /// A player without a place has rank 0 and score 0.
    /// </summary>
    private static (int Rank, int Score) OwnPlace(JsonNode ranking) =>
        ((int)ranking["myInfo"]!["rank"]!, (int)ranking["myInfo"]!["score"]!);

    private static async Task<JsonNode> PostWeeklyAsync(Caller player, string key, int score, int week) =>
        (await player.PostAsync("rankings/weekly", new { key, score, update = 1, week, data = new { lv = 4, wRate = 0.25f } }))
            .Data;
}
