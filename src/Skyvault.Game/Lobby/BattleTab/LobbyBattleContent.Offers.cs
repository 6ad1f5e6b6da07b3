/*
 * Draws the event and offer buttons from the player's saved data and opens their popups.
 * UpdateBtnsData runs from Refresh and from the page's OnUpdate, so an offer that runs out while
 * the page is open is cleared and saved there by UpdateOffer. UpdatePackages does the same for the
 * legendary card offers and also decides whether the whole group of offers is shown.
 */
namespace Skyvault.Game;

// The buttons beside the island: the events, and the offers that run out.
public sealed partial class LobbyBattleContent
{
    public void UpdateEventNoti()
    {
        var open = Player.WinRewards.Where(prize => !prize.IsRewarded).Select(prize => prize.MetaData).ToList();
        // Only the lowest phase that still has an unclaimed prize is counted. With open prizes at
        // 10, 20 and 30 in that phase and 20 victories, the number is 2. When nothing is open,
        // phase is null, the count is 0 and the notice is hidden.
        var phase = open.MinBy(row => row.phase)?.phase;
        var count = open.Count(row => row.phase == phase && row.value <= User.victory);
        eventNotiObj.SetActive(count > 0);
        eventNotiText.SetNumber(count);
    }

    public void UpdateBtnsData()
    {
        specialShopButton.SetActive(Player.SpecialShopData.IsOpen);
        specialShopButton.ShowTimeLeft(Player.SpecialShopData.finishTime);
        UpdateOffer(ref Times.revengePack, revengeButton);
        UpdateOffer(ref Times.d1Pack, deck01Button);
    }

    public void UpdatePackages()
    {
        var offers = Times.legendPacks;
        if (offers.RemoveAll(offer => offer.HasExpired || !IsInTables(offer)) > 0)
            Player.SaveData(DataType.Time);
        foreach (var (index, item) in legendRapidItems.Index())
        {
            // Offers fill the buttons from the front and the surplus buttons are hidden. An offer
            // beyond the last button waits until one before it is removed.
            item.SetActive(index < offers.Count);
            if (index < offers.Count)
                item.SetData(offers[index]);
        }
        packagesObj.SetActive(Times.d1Pack != null || Times.revengePack != null || offers.Count > 0);
    }

    // An offer for a card that the tables no longer hold, from an old save, is dropped.
    private static bool IsInTables(TimePackage offer)
    {
        var isThere = SpecDataManager.Instance.GetCardMeta(offer.id) != null;
        if (!isThere)
            Log.Warning($"The offer to grow the card {offer.id} is dropped: the card is not in the tables.");
        return isThere;
    }

    public void OnClickWinReward()
    {
        PlayClick();
        WinPrizeEventPop.ShowPopup();
    }

    public void OnClickAttendance()
    {
        PlayClick();
        AttendancePop.ShowPopup();
    }

    public void OnClickSpecialShop()
    {
        PlayClick();
        SpecialShop.ShowPopup();
    }

    public void OnClickRevengePackage()
    {
        PlayClick();
        // An id of 0 stands for the default revenge product; another id is itself the product to
        // sell.
        if (Times.revengePack is { id: var id })
            PackageRevengePop.ShowPopup(id == 0 ? PurchaseProductID.sv_package_legend_revenge : (PurchaseProductID)id);
    }

    public void OnClickDeckPackage()
    {
        PlayClick();
        PackageDeckPop.ShowPopup();
    }

    private void UpdateEventButtons()
    {
        var prizes = Player.WinRewards;
        winEventButton.SetActive(prizes.Exists(prize => !prize.IsRewarded));
        winEventRedDotObj.SetActive(prizes.Exists(prize => !prize.IsRewarded && User.victory >= prize.MetaData.value));
        attEventButton.SetActive(Player.HasAttendanceLeft);
        // With attDay at 3 this shows day 4 while bAttR is false, and day 3 when it is true.
        attEventButton.Text = LanguageManager.Instance.GetText(LanguageID.COMMON_DAY, Times.attDay + (Times.bAttR ? 0 : 1));
        attEventRedDotObj.SetActive(!Times.bAttR);
    }

    /// <summary>
    /// The offer comes by reference so that null lands in the player's data itself. That must
    /// happen before UpdatePackages, which tests the same fields to decide whether the group stays
    /// visible.
    /// </summary>
    private void UpdateOffer(ref TimePackage? offer, SideButton button)
    {
        if (offer is { HasExpired: true })
        {
            offer = null;
            Player.SaveData(DataType.Time);
            UpdatePackages();
        }
        button.SetActive(offer != null);
        if (offer != null)
            button.ShowTimeLeft(offer.endTime);
    }
}
