namespace Skyvault.Game.Tests;

public sealed class OfferWindowTests
{
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void The_deck_pack_is_not_sold_twice_nor_after_its_time(bool runsOut, int sales)
    {
        using var game = GameSession.InLobby();
        game.Player.UserTimeData.d1Pack = new TimePackage { endTime = (long)NetworkManager.NowSeconds + 60 };
        var window = PackageDeckPop.ShowPopup();
        game.Clock.Advance(TimeSpan.FromSeconds(runsOut ? 61 : 1));
        game.Run(0.5);

        window.OnClickBuy();
        if (!runsOut)
            PackageDeckPop.ShowPopup().OnClickBuy();

        Assert.Equal(sales, game.Stored().purchases!.Count);
    }

    [Fact]
    public void A_video_pays_a_challenge_ticket_and_the_back_key_closes_nothing_behind_it()
    {
        using var game = GameSession.InLobby(new Veteran { Also = player => player.Challenges[0].ticket = 0 });
        var window = ChallengePop.ShowPop(ChallengeId.TIME_ATTACK)!;
        game.Run(0.5);

        game.TapIn<ChallengePop>(LanguageID.COMMON_WATCH_AD);
        game.Press(Key.Escape);
        game.Run(HouseAdPop.Length + 1);

        var record = game.Stored().challenges![0];
        Assert.Equal((1, 1, true), (record.ticket, record.adC, window.Showing));
        game.Press(Key.Escape);
        Assert.False(window.Showing);
    }
}
