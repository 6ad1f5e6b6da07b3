/*
 * Plays the lobby's upgrade tab through a whole game session, tapping prices by their shown text,
 * and checks both the stored and the live player for what was charged and raised.
 */
namespace Skyvault.Game.Tests;

public sealed class UpgradeTabTests
{
    [Fact]
    public void Each_currency_buys_one_unlocked_upgrade_a_player_level()
    {
        using var game = GameSession.InLobby(new Veteran { Coins = 5000, Jewels = 500 }, LobbyTab.UPGRADE);
        game.TapIn<LobbyUpgradeContent>("1,000");
        game.TapIn<LobbyUpgradeContent>("50");
        game.TapIn<MessagePop>(LanguageID.COMMON_YES);
        // The 4,000 coins left would cover this price, so the refusal comes from the coin purchase
        // already counted in upCoinC.
        game.TapIn<LobbyUpgradeContent>("2,000");

        Assert.True(Driver.Shows(TextOf(LanguageID.MSG_CANNOT_UPGRADE)));
        var stored = game.Stored();
        Assert.Equal((4000L, 450L, 1, 1), (stored.user!.coin, stored.user.jewel, stored.user.upCoinC, stored.user.upJewelC));
        var raised = Assert.Single(stored.upgrades!, upgrade => upgrade.lv > 0);
        Assert.Equal(((int)UpgradeID.POWER, 2), (raised.id, raised.lv));
    }

    [Theory]
    [InlineData(999, 0)]
    [InlineData(1000, 10)]
    public void Nothing_is_charged_without_the_coins_or_with_nothing_left_to_raise(long coins, int level)
    {
        // With 999 coins the price is one coin short; with 1,000 it is covered, but each upgrade
        // already stands at level 10.
        using var game = GameSession.InLobby(
            new Veteran { Coins = coins, Also = player => player.Upgrades.ForEach(upgrade => upgrade.lv = level) },
            LobbyTab.UPGRADE);
        game.TapIn<LobbyUpgradeContent>("1,000");

        Assert.Equal(coins < 1000, Driver.Shows(TextOf(LanguageID.MSG_NOT_ENOUGH_COIN)));
        Assert.Equal((coins, 0), (game.Player.Coin, game.Player.UserData.upCoinC));
        Assert.All(game.Player.Upgrades, upgrade => Assert.Equal(level, upgrade.lv));
    }
}
