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
            game.Tap(cells[4]);
            Assert.Null(RewardsPop.Instance);
            game.Tap(cells[cell]);
            Assert.Equal(launch == 0, RewardsPop.Instance != null);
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
}
