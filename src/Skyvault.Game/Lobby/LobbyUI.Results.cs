/*
 * Settles the battle held in User.gameInfo and afterwards may ask for a rating. Arrive calls
 * HandleGameResult, which picks one of three ways: a finished battle is paid by its mode, an early
 * exit from a duel that is not friendly may cost trophies, and an abandoned party battle still
 * pays its crowns. The branches change the player's data and start effects or popups, and the save
 * at the end of HandleGameResult covers them together.
 */
namespace Skyvault.Game;

// Pays the battle that the player comes back from, or that an earlier run of the game left behind.
public sealed partial class LobbyUI
{
    private const int FullShopPoints = 10;
    private const int DefeatShopPoints = 5;
    private const float RatingDelay = 0.25f;
    private const int BattlesBeforeRating = 10;
    private const int StreakBeforeRating = 4;

    public void HandleGameResult()
    {
        if (User.gameInfo is not { } game)
            return;

        // Cleared first, so that no save can hold both the pay and the claim to it.
        User.gameInfo = null;
        if (game.isGameOver)
            PayFinished(game);
        else if (game is { type: GameModeType.PVP, isFriendly: false })
            PunishEarlyExit();
        else if (game.type == GameModeType.PARTY)
            PayAbandonedParty(game.crown);
        // Battles that match no branch get here too, such as an abandoned friendly duel, so that
        // the cleared claim is stored.
        Player.SaveData(DataType.User | DataType.Quest | DataType.Time | DataType.SpecialShop | DataType.GuideMission);
    }

    public void CheckRatingAsk()
    {
        if (UEPopup.HasPopup || User.pvpC < BattlesBeforeRating || User.wStreak < StreakBeforeRating)
            return;
        if (NetworkManager.NowSeconds > Times.nReviewT)
            RatingPop.ShowPop(OnRatingAnswered);
    }

    private static void OnRatingAnswered(bool agrees)
    {
        // The earliest second for the next question: a yes puts it out of reach, a refusal one day
        // ahead.
        Times.nReviewT = agrees ? long.MaxValue : (long)NetworkManager.NowSeconds + TimeSpan.SecondsPerDay;
        Player.SaveData(DataType.Time);
        if (agrees)
            Links.Open(StringConst.StorePage);
    }

    private void PayFinished(GameInfo game)
    {
        switch (game.type)
        {
            case GameModeType.PARTY:
                Player.AddSpecialShopPoint(FullShopPoints);
                Player.AddCrown(game.crown);
                ShowCrownResult(game.crown);
                break;
            case GameModeType.PVP:
                PayDuel(game);
                break;
            case GameModeType.CH_SINGLE:
                tabUI.ShowTab(LobbyTab.CHALLENGE);
                break;
        }
        // CheckRatingAsk gives up if a popup is open by then; a later finished battle tries again.
        After(Wait.Seconds(RatingDelay), CheckRatingAsk);
    }

    private void PayDuel(GameInfo game)
    {
        Player.AddSpecialShopPoint(game.isWinner ? FullShopPoints : DefeatShopPoints);
        Player.ChangeTrophy(game.trophy);
        if (game.coin > 0)
        {
            Player.AddCoin(game.coin, CurrencyLocation.GAME_RESULT);
            ShowCurrencyEffect(RewardType.COIN, game.coin);
        }

        // A defeat brings the revenge offer only while a losing streak runs and no earlier offer
        // is stored.
        if (game.isWinner)
            ShowTrophyResult(game.trophy);
        else if (User.lStreak > 0 && Times.revengePack == null)
            OfferRevenge();
        // Finishing a duel that is not friendly wins back the free early exit in PunishEarlyExit.
        if (!game.isFriendly)
            User.panelty = 0;
    }

    private void PunishEarlyExit()
    {
        // The first one is forgiven.
        if (User.panelty <= 0)
        {
            // Stays at 1 through later exits: of three in a row, the first is free and the next
            // two each cost trophies, until PayDuel resets it.
            User.panelty++;
            return;
        }

        var penalty = Player.GetIntConfig(ConfigType.pvp_trophy_penalty);
        Player.ChangeTrophy(-penalty);
        User.defeat++;
        PenaltyPop.ShowPopup(-penalty);
        Refresh();
    }

    // A party battle that ends does this counting itself.
    private void PayAbandonedParty(int crowns)
    {
        Player.AddCrown(crowns);
        User.bCrown = Math.Max(User.bCrown, crowns);
        MissionManager.Instance.UpdateMission();
        ShowCrownResult(crowns);
        QuestManager.Instance.ReportQuest(QuestID.PARTY_CROWN, crowns);
        Refresh();
    }

    private void OfferRevenge()
    {
        if (NextRevengeProduct() is not { } product || SpecDataManager.Instance.GetPackageData((int)product) is not { } row)
            return;
        Times.revengePack = new TimePackage { id = row.id, endTime = (long)NetworkManager.NowSeconds + row.limt_time };
        PackageRevengePop.ShowPopup(product);
        Refresh();
    }

    /// <summary>
    /// The first pack is offered until it is bought. The second follows from another day on, as
    /// long as it has not been bought itself; otherwise the result is null, and OfferRevenge does
    /// nothing.
    /// </summary>
    private static PurchaseProductID? NextRevengeProduct()
    {
        const PurchaseProductID First = PurchaseProductID.sv_package_legend_revenge;
        const PurchaseProductID Second = PurchaseProductID.sv_package_legend_revenge_2;
        if (!Player.HasPurchaseRecord(First))
            return First;
        return Player.HasPurchaseRecordToday(First) || Player.HasPurchaseRecord(Second) ? null : Second;
    }
}
