/*
 * Checks the ranking lists and the challenge window: the rows read from a reply, the weekly place
 * and its prize, the daily challenge and the price of its tickets. The longer tests play across
 * days by advancing the session's clock, relaunching and signing in again, so what they find
 * afterwards has gone through the save. A prize has to be noted before the clock moves on, as it
 * is compared with what is paid later.
 */
using System.Text.Json;

namespace Skyvault.Game.Tests;

public sealed class RankingTests
{
    /// <summary>A reply without a top, or with empty rows in it, gives the ranking lists the rows that it holds.</summary>
    [Theory]
    [InlineData("""{"rankings":null}""", 0)]
    [InlineData("""{"rankings":[null,{"rank":1,"nickName":"ann","score":5}]}""", 1)]
    public void A_ranking_reply_gives_the_rows_that_it_holds(string reply, int rows)
    {
        var ranking = JsonSerializer.Deserialize<DailyRankingInfo>(reply, GameJson.Options)!;
        Assert.Equal(rows, ranking.Rows.Count(row => row is { rank: 1 }));
        // Both counts must agree, so an empty row may not stay in the list as null, and a null top
        // gives an empty list.
        Assert.Equal(rows, ranking.Rows.Count);
    }

    [Fact]
    public void TheWeeklyRankingScrollsAHundredRowsAndPaysThePlaceOnceAfterTheRoll()
    {
        using var game = GameSession.Of(new Veteran { Also = player => player.UserData.accWeekTrophy = 995 });
        // The rivals score 1010, 1001, 992 and so on down, which puts the player's 995 in third
        // place. With the player they are 106, more than the 100 rows that the list holds.
        game.AddWeeklyRivals(Enumerable.Range(0, 105).Select(index => 1010 - index * 9));
        game.PressStart();
        game.CloseWindows();
        WeeklyRankingPop.ShowPopup();
        var list = Scenes.Find<RankingList>()!;
        game.RunUntil(() => list.Rankings != null);
        Assert.Equal((100, 3, 220), (list.Rankings!.Count, list.MyRanking.Data!.rank, list.MyRanking.Reward!.count));
        for (var drag = 0; drag < 30; drag++)
            game.Drag(new Vector2(360, 1000), new Vector2(360, 600));
        game.Run(1);
        Assert.True(Driver.Shows(Rivals.NameOf(98)));
        // A hundred rows are served by a dozen row objects at most, even after scrolling to the
        // end.
        Assert.InRange(Scenes.FindAll<RankingItem>().Count, 2, 12);

        game.Clock.Advance(TimeSpan.FromDays(5));
        for (var launch = 0; launch < 2; launch++)
        {
            game.Relaunch();
            game.SignIn();
            game.PressStart();
            game.Run(2);
            Assert.Equal(launch == 0, WeeklyRankingRewardPop.Instance != null);
            // Third place pays 220 jewels on top of 1,000, and the second launch neither shows the
            // window nor pays again.
            Assert.Equal(1220, game.Stored().user!.jewel);
        }
    }

    [Fact]
    public void TheChallengePaysOnTwoDifferentDays()
    {
        using var game = GameSession.Of(new Veteran());
        for (var day = 0; day < 2; day++)
        {
            game.PressStart();
            game.Run(1);
            game.CloseWindows();
            var record = game.Player.Challenges[0];
            // The score is in milliseconds: 125,437 is 2 minutes and 5.437 seconds, shown as
            // 02:05.43 because the last digit is cut off, not rounded.
            record.score = 125_437;
            var window = ChallengePop.ShowPop(ChallengeId.TIME_ATTACK)!;
            game.RunUntil(() => Driver.Shows("02:05.43"));
            var prize = Scenes.Find<RankingList>()!.MyRanking.Reward!;
            game.Tap(TextOf(LanguageID.COMMON_START));
            // Starts the challenge again right after the tap; one ticket must still be left.
            window.StartChallenge();
            Assert.Equal(1, record.ticket);
            game.RunUntil(() => InGameManager.Loaded);
            game.WaitForSaves();

            game.Clock.Advance(TimeSpan.FromDays(1));
            game.Relaunch();
            game.SignIn();
            game.PressStart();
            game.Run(2);
            game.CloseWindows();
            // Read after the relaunch and before the claim, so that the difference is the prize
            // alone.
            var copies = game.Player.GetCard(prize.reward_key)!.Exp;
            game.Tap(TextOf(LanguageID.TAB_CHALLENGE));
            game.Run(1);
            game.Tap(TextOf(LanguageID.COMMON_CLAIM));
            game.WaitForSaves();
            game.Relaunch();
            game.SignIn();
            Assert.Equal(copies + prize.count, game.Player.GetCard(prize.reward_key)!.Exp);
        }
    }

    [Fact]
    public void MidnightClosesTheWindowOfADayThatWasPlayed()
    {
        using var game = GameSession.Of(new Veteran());
        // Today's number on the record marks the day as played; once the clock passes midnight, a
        // single step must close the window.
        game.Player.Challenges[0].dateNumber = game.Player.UserTimeData.dateNumber;
        var window = ChallengePop.ShowPop(ChallengeId.TIME_ATTACK)!;
        game.Run(1);
        Assert.True(window.Showing);
        game.Clock.Advance(TimeSpan.FromHours(12));
        game.Step();
        Assert.False(window.Showing);
    }

    [Fact]
    public void TicketsCostMoreJewelsEachTimeAndBothAreStored()
    {
        using var game = GameSession.Of(new Veteran { Jewels = 100 });
        var record = game.Player.Challenges[0];
        // With the day's videos used up, jewels are the way left to get a ticket.
        record.adC = NumberConst.AD_CHALLENGE_COUNT;
        ChallengePop.ShowPop(ChallengeId.TIME_ATTACK);
        foreach (var price in new[] { "30", "60" })
        {
            record.ticket = 0;
            game.Run(0.5);
            game.Tap(price);
            game.Run(0.5);
            game.Tap(TextOf(LanguageID.COMMON_YES));
        }
        // 100 jewels less 30 and 60 leave 10, too few for the third price of 90.
        Assert.Equal(10, game.Stored().user!.jewel);
        record.ticket = 0;
        game.Tap("90");
        Assert.True(Driver.Shows(TextOf(LanguageID.MSG_NOT_ENOUGH_JEWEL)));
    }
}
