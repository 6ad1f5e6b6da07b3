/*
 * Plays the game at random for 90 seconds under each of two seeds, and checks that a MonkeyWatch
 * does report a debt and a window that stays open.
 */
namespace Skyvault.Game.Tests;

public sealed class MonkeyTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void RandomPlayBreaksNothing(int seed)
    {
        var report = Monkey.Play(seed, seconds: 90);

        Assert.True(report.Fault == null, report.Fault);
        Assert.True(report.Places.Count > 5, $"It got no further than {string.Join(", ", report.Places)}.");
    }

    [Fact]
    public void TheWatchReportsADebtAndAWindowThatStays()
    {
        using var game = GameSession.InLobby();
        game.FrameTime = 0.25;
        var watch = new MonkeyWatch(game);
        game.Run(MonkeyWatch.LongestStandstill + 5);
        Assert.Null(watch.Fault);

        LoadingPop.ShowPopup();
        game.Run(MonkeyWatch.LongestStandstill + 5);
        Assert.Contains("LoadingPop could not be left", watch.Fault);

        // A new watch, since the first already holds the fault of the popup; spending one jewel
        // more than the player has leaves -1.
        watch = new MonkeyWatch(game);
        game.Player.UseJewel(game.Player.Jewel + 1, CurrencyLocation.NONE);
        game.Step();
        Assert.Contains("-1 jewels", watch.Fault);
    }
}
