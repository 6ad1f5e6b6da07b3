/*
 * Runs the game on tables from which rows were taken and checks that it carries on and warns about
 * the loss. Each entry of Cases brings a label, a change to the tables, an action and the expected
 * warning text. The test method applies the change and installs the tables before the lobby opens,
 * then runs the action in the lobby, so a case must put each step in the right delegate. Checks
 * that hold for one case sit in its action, while those shared by all cases follow at the end.
 */
namespace Skyvault.Game.Tests;

/// <summary>Tables that lack what an offer, a save or a screen names: the rest goes on, and the log says what.</summary>
public sealed class StaleTablesTests
{
    /// <summary>
    /// Used as a card id without a row, so the growth offer case has nothing to remove, and the
    /// warning must contain this number.
    /// </summary>
    private const int MissingCard = 10999;

    /// <summary>What the tables lose, what is done then, and the words of the warning that must say so (none for none).</summary>
    public static TheoryData<string, Action<ServerSpecData>, Action<GameSession>, string?> Cases() => new()
    {
        {
            "a deck pack", tables => tables.Package.RemoveAll(row => row.id == (int)PurchaseProductID.sv_package_deck_01),
            _ => PackageDeckPop.ShowPopup(), $"{(int)PurchaseProductID.sv_package_deck_01}"
        },
        {
            "a comeback pack",
            tables => tables.Package.RemoveAll(row => row.id == (int)PurchaseProductID.sv_package_legend_revenge),
            _ => PackageRevengePop.ShowPopup(PurchaseProductID.sv_package_legend_revenge),
            $"{(int)PurchaseProductID.sv_package_legend_revenge}"
        },
        {
            "the card of a growth offer", _ => { }, game =>
            {
                // The offer ends an hour from now, so when it disappears below, the missing card
                // is the reason and not its age.
                var offer = new TimePackage { id = MissingCard, endTime = (long)NetworkManager.NowSeconds + 3600 };
                PackageLegendGrowthPop.ShowPopup(offer);
                game.Player.UserTimeData.legendPacks.Add(offer);
                // This update must drop the offer from the player's list; otherwise it would stay
                // there and be tried again.
                LobbyUI.Instance.TabUI.BattleContent.UpdatePackages();
                Assert.Empty(game.Player.UserTimeData.legendPacks);
            },
            $"{MissingCard}"
        },
        {
            "a chest sold in the shop", tables => tables.Chest.RemoveAll(row => row.id == (int)ChestID.RARE),
            _ => PackageCardSetPop.ShowPopup(ChestID.RARE), $"{(int)ChestID.RARE}"
        },
        {
            "the first pack of the shop",
            tables => tables.Package.RemoveAll(row => row.id == (int)PurchaseProductID.sv_package_starter),
            game =>
            {
                game.ShowTab(LobbyTab.SHOP);
                // The heading shows that the tab was still built without its first pack.
                Assert.True(Driver.Shows(LanguageManager.Instance.GetText(LanguageID.COMMON_SPECIAL_OFFER)));
            },
            $"{(int)PurchaseProductID.sv_package_starter}"
        },
        {
            "every win prize", tables => tables.WinReward.Clear(), game =>
            {
                // The prizes are created anew from the emptied table, and the window must open
                // even with nothing to list.
                game.Player.CreateWinRewards();
                Assert.True(WinPrizeEventPop.ShowPopup().Showing);
            },
            "win prize"
        },
        {
            "every season", tables => tables.Season.Clear(), game =>
            {
                Assert.Empty(game.Player.CreateSeasonData().rewards);
                Assert.False(game.Player.IsSeasonOver);
            },
            null
        },
        {
            "every visible card", tables => tables.Card.ForEach(card => card.visible = "N"),
            _ => Assert.Empty(Checkout.RollOneKind(RewardType.CARD_3, 5)), "No card"
        },
        {
            "the waves of the challenge", _ => { }, game =>
            {
                // The waves are cleared on the player's mode data, which is why this happens in
                // the action and not in the change to the tables.
                game.Player.GetModeData(GameModeType.CH_SINGLE)!.WaveMetaDatas.Clear();
                game.ShowTab(LobbyTab.CHALLENGE);
                game.TapAndWait(Scenes.Find<LobbyChallengeItem>()!);
                game.TapIn<ChallengePop>(LanguageID.COMMON_START);
                game.RunUntil(() => InGameManager.Instance is { IsPlaying: true } && !UEPopup.HasPopup);
                // Five more seconds of play show that the battle does not end or stop at once for
                // want of waves.
                game.Run(5);
                Assert.True(InGameManager.Instance.IsPlaying);
            },
            "no waves"
        },
    };

    [Theory, MemberData(nameof(Cases))]
    public void What_the_tables_no_longer_hold_is_left_out_and_named(
        string lost, Action<ServerSpecData> loseIt, Action<GameSession> act, string? warned)
    {
        using var game = GameSession.Of(new Veteran());
        var tables = ShippedTables.Read();
        loseIt(tables);
        // Warnings are collected from the installing of the tables onwards, because a loss may be
        // reported then, on entering the lobby or during the action.
        var warnings = Warnings.During(() =>
        {
            SpecDataManager.Instance.SetServerSpecData(tables);
            game.EnterLobby();
            act(game);
            game.Run(1);
        });

        // The challenge case ends in a battle and the others in the lobby, so either place counts
        // as still running.
        Assert.True(
            LobbyUI.Instance is { HasSettled: true } || InGameManager.Instance != null, $"Without {lost} the game stopped.");
        // An offer whose row is gone must not leave a window behind. This is checked for every
        // case, including those that open no offer.
        Assert.DoesNotContain(Scenes.FindAll<UEPopup>(), popup => popup is PackageOfferPop or PackageCardSetPop);
        // A null text skips the check; it does not demand that the log stays empty.
        if (warned != null)
            Assert.Contains(warnings, warning => warning.Contains(warned, StringComparison.Ordinal));
    }
}
