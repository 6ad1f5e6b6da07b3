/*
 * Checks what the lobby does with a battle the player comes back from: payment, penalties, offers,
 * the rating question and the icons that fly in. BackFrom puts a GameInfo on a veteran's data
 * before the lobby opens, so entering the lobby settles the battle. Amounts are compared with the
 * veteran's starting 450 trophies, 20,000 coins and 8 defeats.
 */
namespace Skyvault.Game.Tests;

public sealed class PayoutTests
{
    private const PurchaseProductID Revenge = PurchaseProductID.sv_package_legend_revenge;
    private const PurchaseProductID SecondRevenge = PurchaseProductID.sv_package_legend_revenge_2;

    /// <summary>
    /// The lobby is opened twice on the same result. A defeat worth -20 must leave 430 trophies,
    /// not 410, and gameInfo must be gone after the first settlement.
    /// </summary>
    [Theory]
    [InlineData(GameModeType.PVP, true, 25, 300, 0, 10)]
    [InlineData(GameModeType.PVP, false, -20, 0, 0, 5)]
    [InlineData(GameModeType.PARTY, false, 0, 0, 30, 10)]
    [InlineData(GameModeType.CH_SINGLE, false, 0, 0, 0, 0)]
    public void A_finished_battle_is_paid_once(GameModeType type, bool won, int trophies, int coins, int crowns, int shopPoints)
    {
        using var game = BackFrom(
            new GameInfo(type, false) { isGameOver = true, isWinner = won, trophy = trophies, coin = coins, crown = crowns });
        game.Run(2);
        var page = type == GameModeType.CH_SINGLE ? LobbyTab.CHALLENGE : LobbyTab.BATTLE;
        Assert.Equal(page, (LobbyTab)LobbyUI.Instance.TabUI.CurIndex);
        // The lobby has to show the new totals before any relaunch, so the display itself is
        // checked and not just the stored numbers.
        Assert.True(Driver.Shows(Grouped(20_000 + coins)) && Driver.Shows($"{crowns}/90"));

        game.RelaunchIntoLobby();

        var stored = game.Stored();
        var user = stored.user!;
        Assert.Equal((450 + trophies, 20_000 + coins, crowns, 0), (user.trophy, user.coin, user.crown, user.bCrown));
        Assert.Equal(shopPoints, stored.specialShop!.openPoint);
        Assert.Null(user.gameInfo);
    }

    /// <summary>
    /// The first unfinished battle only raises the count from 0 to 1. With the count at 1, the next
    /// one costs 30 trophies, leaving 420, and adds a ninth defeat. Finishing a battle lowers the
    /// count to 0 again, while friendly battles neither raise nor lower it.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0, 1, 0)]
    [InlineData(false, false, 1, 1, 30)]
    [InlineData(false, true, 1, 1, 0)]
    [InlineData(true, false, 1, 0, 0)]
    [InlineData(true, true, 1, 1, 0)]
    public void Leaving_early_is_forgiven_once(bool finished, bool friendly, int exitsBefore, int exitsAfter, int trophiesLost)
    {
        var result = new GameInfo(GameModeType.PVP, friendly) { isGameOver = finished };
        using var game = BackFrom(result, player => player.UserData.panelty = exitsBefore);

        var user = game.Stored().user!;
        Assert.Equal((exitsAfter, 450 - trophiesLost, trophiesLost > 0 ? 9 : 8), (user.panelty, user.trophy, user.defeat));
        Assert.Equal(trophiesLost > 0, Scenes.Find<PenaltyPop>() != null);
    }

    /// <summary>
    /// Unlike a finished party, which leaves bCrown at 0, an abandoned one keeps its 7 crowns there
    /// too. The quest must also show 7 after the relaunch, not 14.
    /// </summary>
    [Fact]
    public void An_abandoned_party_still_counts_its_crowns()
    {
        using var game = BackFrom(new GameInfo(GameModeType.PARTY, false) { crown = 7 });

        game.RelaunchIntoLobby();

        Assert.Equal((7, 7), (game.Player.Crown, game.Player.UserData.bCrown));
        Assert.Equal(7, game.Player.Quests.First(quest => quest.MetaData.qid == QuestID.PARTY_CROWN).cur);
    }

    /// <summary>
    /// Without a purchase the first package is offered. One bought at 01:00 blocks any offer, but
    /// one bought two hours earlier, before midnight, makes way for the second. Once both are
    /// bought, nothing is left to offer.
    /// </summary>
    [Theory]
    [InlineData(null, false, Revenge)]
    [InlineData("2027-01-06 01:00:00Z", false, null)]
    [InlineData("2027-01-05 23:00:00Z", false, SecondRevenge)]
    [InlineData("2027-01-05 23:00:00Z", true, null)]
    public void A_defeat_offers_the_next_revenge_package(string? firstBought, bool secondBought, PurchaseProductID? offered)
    {
        using var game = BackFrom(new GameInfo(GameModeType.PVP, false) { isGameOver = true }, player =>
        {
            // One earlier loss is set up, so the defeat being settled continues a losing streak.
            player.UserData.lStreak = 1;
            if (firstBought != null)
                player.Purchases.Add(new PurchaseData { id = Revenge.ToString(), time = firstBought });
            if (secondBought)
                player.AddPurchaseRecord(SecondRevenge);
        });

        // The stored pack holds the product as a number, hence the cast. With no offer both sides
        // are null.
        Assert.Equal((int?)offered, game.Stored().time!.revengePack?.id);
        Assert.Equal(offered != null, Scenes.Find<PackageRevengePop>() != null);
    }

    /// <summary>
    /// Ten battles and a streak of 4 are both needed; one less of either and no question appears.
    /// Setting nReviewT to 0 removes any waiting time that could hide it.
    /// </summary>
    [Theory]
    [InlineData(9, 4, false)]
    [InlineData(10, 3, false)]
    [InlineData(10, 4, true)]
    public void A_seasoned_winner_is_asked_for_a_rating_and_left_alone_for_a_day(int battles, int streak, bool isAsked)
    {
        using var game = BackFrom(new GameInfo(GameModeType.PVP, false) { isGameOver = true, isWinner = true },
            player => (player.UserData.pvpC, player.UserData.wStreak, player.UserTimeData.nReviewT) = (battles, streak, 0));

        Assert.Equal(isAsked, Scenes.Find<RatingPop>() != null);
        if (!isAsked)
            return;
        game.Tap(TextOf(LanguageID.COMMON_BAD));
        // The next question is put off by 86,400 seconds, one day. The range allows ten of them to
        // pass before the check.
        Assert.InRange(game.Stored().time!.nReviewT - NetworkManager.NowSeconds, 86_390, 86_400);
    }

    /// <summary>
    /// The attempt to open the page is recorded whether or not it succeeds. If the platform cannot
    /// open links, the address must appear as text instead.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rating_goes_to_the_servers_page_or_says_where_it_is(bool opens)
    {
        using var game = BackFrom(new GameInfo(GameModeType.PVP, false) { isGameOver = true, isWinner = true },
            player => (player.UserData.pvpC, player.UserData.wStreak, player.UserTimeData.nReviewT) = (10, 4, 0));
        game.Platform.CanOpenLinks = opens;

        game.Tap(TextOf(LanguageID.COMMON_GOOD));
        game.Run(1);

        Assert.Equal([StringConst.StorePage], game.Platform.OpenedUrls);
        Assert.StartsWith("http", StringConst.StorePage, StringComparison.Ordinal);
        Assert.Equal(!opens, Driver.Shows(StringConst.StorePage));
    }

    /// <summary>
    /// The amounts often do not divide evenly: 7 trophies fly on 2 icons and 300 coins on 16. The
    /// values are therefore summed, so a remainder lost in rounding would be noticed.
    /// </summary>
    [Theory]
    [InlineData(RewardType.TROPHY, 25, 6)]
    [InlineData(RewardType.TROPHY, 7, 2)]
    [InlineData(RewardType.COIN, 300, 16)]
    [InlineData(RewardType.COIN, 1000, 21)]
    [InlineData(RewardType.JEWEL, 35, 4)]
    [InlineData(RewardType.CROWN, 30, 30)]
    public void A_burst_carries_the_whole_amount_and_lands(RewardType type, int amount, int icons)
    {
        using var game = GameSession.InLobby();
        if (type == RewardType.TROPHY)
            LobbyUI.Instance.ShowTrophyResult(amount);
        else if (type == RewardType.CROWN)
            LobbyUI.Instance.ShowCrownResult(amount);
        else
            LobbyUI.Instance.ShowCurrencyEffect(type, amount);
        game.Step();

        // The list is taken while the icons are in flight and kept, so the same ones can be
        // watched until they return to the pool.
        var flying = Scenes.FindAll<LobbyFlyIn>();
        Assert.Equal((icons, amount), (flying.Count, flying.Sum(icon => icon.Value)));
        game.RunUntil(() => flying.TrueForAll(icon => icon.isPooled), seconds: 2);
    }

    /// <summary>
    /// Adding delegates runs them in order, so the caller's setup comes first and the battle is set
    /// last. With no setup, null plus the lambda is simply the lambda.
    /// </summary>
    private static GameSession BackFrom(GameInfo battle, Action<DataManager>? also = null) =>
        GameSession.InLobby(new Veteran { Also = also + (player => player.UserData.gameInfo = battle) });
}
