/*
 * Checks the reward tracks of the season and the profile, the season pass and the win rate. The
 * track and pass tests relaunch and sign in again to show that a claim or purchase is kept, and is
 * not given twice. The summary of the pass is computed from rows alone, without a session.
 */
namespace Skyvault.Game.Tests;

public sealed class RewardTrackTests
{
    [Theory]
    [InlineData(true, 0, 200)]
    [InlineData(false, 1, 300)]
    public void AReachedRewardIsPaidOnceAndALockedOneNever(bool isSeason, int cell, int coins)
    {
        using var game = GameSession.Of(new Veteran { Coins = 0 });
        for (var launch = 0; launch < 2; launch++)
        {
            RewardTrackPop window = isSeason ? SeasonPop.ShowPop()! : UserInfoPop.ShowPopup();
            game.Run(1);
            var cells = window.Object.GetAllInChildren<TrackReward>();
            // The fifth cell is still locked in both tracks, so tapping it opens no reward window.
            game.Tap(cells[4]);
            Assert.Null(RewardsPop.Instance);
            game.Tap(cells[cell]);
            Assert.Equal(launch == 0, RewardsPop.Instance != null);
            // The coins start at 0 and are the same after both launches, so the second tap on the
            // claimed cell pays nothing.
            Assert.Equal(coins, game.Stored().user!.coin);
            game.Relaunch();
            game.SignIn();
        }
    }

    [Fact]
    public void APassIsRecordedOnce()
    {
        using var game = GameSession.Of(new Veteran());
        var season = SeasonPop.ShowPop()!;
        // The first round takes the pass for free; the second meets the caption for a pass already
        // bought and must add no record.
        foreach (var caption in new[] { LanguageID.COMMON_FREE, LanguageID.COMMON_PURCHASED })
        {
            season.OnClickActivatePass();
            game.Run(2);
            game.Tap(TextOf(caption));
            game.Run(2);
        }
        game.Relaunch();
        game.SignIn();
        Assert.Equal(game.Player.Season.MetaData.pass_product_id, Assert.Single(game.Player.Purchases).id);
    }

    [Fact]
    public void TheSeasonPassAddsUpItsColumnByKindAndLeavesOutWhatItDoesNotSum()
    {
        SeasonRewardMetaData Pass(RewardType type, int key, int count) =>
            new() { vip_reward_type = type, vip_reward_key = key, vip_reward_count = count };

        var sums = SeasonPassPop.Summarize(
        [
            Pass(RewardType.JEWEL, 0, 500), Pass(RewardType.CHEST, (int)ChestID.LEGEND, 1), Pass(RewardType.JEWEL, 0, 500),
            Pass(RewardType.CARD_1, 0, 9), Pass(RewardType.JEWEL, 0, 500), Pass(RewardType.CARD, (int)ChestID.LEGEND, 1),
        ]);

        // Three times 500 jewels make 1,500. The CARD row with the legend chest's key counts as a
        // chest, which makes 2, and CARD_1 is left out. Chests come first although the jewels lead
        // the input.
        Assert.Equal(
            [(RewardType.CHEST, (int)ChestID.LEGEND, 2L), (RewardType.JEWEL, 0, 1_500L)],
            sums.Select(sum => (sum.reward_type, sum.reward_key, sum.count)));
    }

    /// <summary>
    /// No battles at all read as 0%, 2 wins of 3 round up to 66.7%, and a whole number shows no
    /// decimal.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0%")]
    [InlineData(1, 2, "33.3%")]
    [InlineData(2, 1, "66.7%")]
    [InlineData(5, 0, "100%")]
    public void TheProfileReadsTheWinRateToATenthOfAPercent(int victories, int defeats, string shown)
    {
        using var game = GameSession.InLobby(new Veteran { Victories = victories, Defeats = defeats });
        UserInfoPop.ShowPopup();
        game.Run(1);
        Assert.True(GameSession.Shows(shown), $"no '{shown}'");
    }
}
