/*
 * Shows the two chests of the battle page and opens them on a tap. The update methods copy time,
 * crowns and table rows into the tiles, and the click handlers check the real state again before
 * they charge. Both handlers pay first, by moving the free chest's time or using up crowns, then
 * count the opening and end in Open, which grants the rewards and shows them.
 */
using Torvale;

namespace Skyvault.Game;

// The free chest, which is waited for, and the crown chest, which is paid for with crowns.
public sealed partial class LobbyBattleContent
{
    private const float WiggleInterval = 4;

    /// <summary>
    /// Kept after the first successful lookup; until then each update tries again.
    /// </summary>
    private ChestMetaData? freeChestRow;
    /// <summary>
    /// The gauge shows the sum of the two. Opening goes by Player.Crown instead.
    /// </summary>
    private int curCrown, tempCrown;
    private float accTime;

    /// <summary>
    /// nFCT is the moment, in seconds, from which the free chest may be opened.
    /// </summary>
    private static bool IsFreeChestReady => NetworkManager.NowSeconds >= Times.nFCT;
    private static ChestMetaData? CrownChestRow => Tables.GetChestMetaData((int)Player.GetMyCrownChestId());

    public void UpdateFreeChestData()
    {
        if (freeChestRow == null && (freeChestRow = Tables.GetChestMetaData((int)ChestID.FREE)) != null)
            freeChest.Show(freeChestRow);
        var isReady = IsFreeChestReady;
        freeChest.IsReady = isReady;
        freeChestOpenObj.SetActive(isReady);
        freeChestWaitObj.SetActive(!isReady);
        freeTime.ShowUntil(Times.nFCT);
    }

    public void UpdateCrownChestData()
    {
        // Without a table row the tile keeps its present look.
        if (CrownChestRow is not { } chest)
            return;
        var (crowns, price) = (curCrown + tempCrown, (int)chest.value);
        crownChest.Show(chest);
        crownChest.IsReady = crowns >= price;
        crownValueText.Text = $"{crowns}/{price}";
        // The cast avoids whole-number division: 30 of 40 crowns fills 0.75, not 0.
        crownGageImage.FillAmount = crowns / (float)price;
    }

    public void ShowAddCrown(int value)
    {
        // Adds to the display alone; the player's crowns are untouched.
        tempCrown += value;
        UpdateCrownChestData();
    }

    public void ShowFreeChestGuide() => freeChest.Guide.Show();

    public void ShowCrownChestGuide() => crownChest.Guide.Show();

    public void OnClickFreeChest()
    {
        PlayClick();
        // The row is needed as well as the time, because the next wait is read from it.
        if (!IsFreeChestReady || freeChestRow == null)
        {
            ToastPop.ShowPop(LanguageID.MSG_CANNOT_OPEN_BOX, Duration.NORMAL);
            return;
        }

        // The next opening is now plus the chest's value plus the player's adjustment: 1000, 600
        // and -60 would give 1540.
        Times.nFCT = (long)(NetworkManager.NowSeconds + freeChestRow.value) + (long)Player.GetFreeChestTime();
        User.freeOpen++;
        CountOpening(QuestID.FREE_CHEST_OPEN, CommonEvent.OPEN_CHEST_FREE);
        Open(ChestID.FREE, PackageType.Free, CurrencyLocation.FREE_CHEST);
    }

    public void OnClickCrownChest()
    {
        if (CrownChestRow is not { } chest || Player.Crown < (int)chest.value)
        {
            ToastPop.ShowPop(LanguageID.MSG_NOT_ENOUGH_CROWN, Duration.NORMAL);
            return;
        }

        Player.UseCrown((int)chest.value);
        // Read again after the payment, so the gauge drops before the popup opens.
        curCrown = Player.Crown;
        UpdateCrownChestData();
        User.crownOpen++;
        CountOpening(QuestID.CROWN_CHEST_OPEN, CommonEvent.OPEN_CHEST_CROWN);
        Open(Player.GetMyCrownChestId(), Player.GetMyCrownPackageType(), CurrencyLocation.CROWN_CHEST);
    }

    private static void CountOpening(QuestID quest, CommonEvent opened)
    {
        QuestManager.Instance.ReportQuest(quest, 1);
        MissionManager.Instance.UpdateMission();
        AppEventManager.Instance.LogCommonEvent(opened);
    }

    private static void Open(ChestID chest, PackageType look, CurrencyLocation location)
    {
        var rewards = RewardManager.Instance.OpenChest(chest);
        // Granted before the popup is shown, so the rewards do not wait for it to be closed.
        Checkout.Grant(rewards, location, DataType.Time | DataType.Quest | DataType.GuideMission);

        // A video multiplies either the coins or the jewels, never both.
        var offersCoins = Utils.CheckProbability(0.5f);
        PackageOpenPop.ShowPopup(look, rewards, null, offersCoins, !offersCoins);
    }

    private void WiggleReadyChests()
    {
        // Counts frame time, so it has to be called once a frame.
        accTime += Time.Delta;
        if (accTime < WiggleInterval)
            return;
        accTime = 0;
        freeChest.WiggleIfReady();
        crownChest.WiggleIfReady();
    }
}
