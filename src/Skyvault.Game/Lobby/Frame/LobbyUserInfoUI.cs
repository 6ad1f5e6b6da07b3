/*
 * Copies the player's state into the header at Refresh and lets the balances climb in between as
 * amounts are added. The click handlers open windows or, for the balances, turn the lobby to the
 * shop tab.
 */
namespace Skyvault.Game;

/// <summary>The lobby's header: the player, the balances, the ranking group and the menu.</summary>
public sealed partial class LobbyUserInfoUI : Component
{
    /// <summary>
    /// The cur fields hold the balance at the last Refresh, the temp fields what was added to the
    /// display since. With 500 coins and two additions of 20 the label reads 540; the next Refresh
    /// takes the stored balance and drops the 40, so nothing counts twice.
    /// </summary>
    private long curCoin, tempCoin, curJewel, tempJewel;

    public void Init() => Refresh();

    public void Refresh()
    {
        (curCoin, tempCoin) = (Player.Coin, 0);
        (curJewel, tempJewel) = (Player.Jewel, 0);
        UpdateUserInfo();
        UpdateCoin();
        UpdateJewel();
    }

    public void UpdateUserInfo()
    {
        var user = Player.UserData;
        nameText.Text = user.nickName;
        levelText.SetNumber(user.level);
        // A level without a row leaves the text and the gauge as they were.
        if (SpecDataManager.Instance.GetExpMetaData(user.level) is { } level)
        {
            // Experience is a running total: with exp_last 100, exp 300 and 150 gained so far,
            // this shows 50/200 and a gauge of 0.25.
            var (gained, needed) = (user.exp - level.exp_last, level.exp - level.exp_last);
            expText.Text = $"{gained}/{needed}";
            expGageImage.FillAmount = gained / (float)needed;
        }
        // A key that doesn't parse keeps the present tier picture.
        if (Enum.TryParse(user.weeklyGKey, out RankingGroup group))
            tier.Sprite = ImageManager.Instance.GetTierSprite((int)group);
        // Shown while a level already reached has either of its two flags unset; one of the two
        // isn't enough to clear it.
        levelRewardObj.SetActive(
            Player.LevelRewards.Exists(step => step.MetaData.level <= user.level && !(step.bNor && step.bVip)));
    }

    public void UpdateCoin() => coinText.Text = Grouped(curCoin + tempCoin);

    public void UpdateJewel() => jewelText.Text = Grouped(curJewel + tempJewel);

    public void ShowAddCoin(long value)
    {
        tempCoin += value;
        UpdateCoin();
    }

    public void ShowAddJewel(long value)
    {
        tempJewel += value;
        UpdateJewel();
    }

    public void OnClickRanking()
    {
        PlayClick();
        WeeklyRankingPop.ShowPopup();
    }

    public void OnClickMenu()
    {
        PlayClick();
        menuObj.SetActive(!menuObj.ActiveSelf);
    }

    /// <summary>Folds the menu away if it is open, and tells whether it was.</summary>
    public bool FoldMenu()
    {
        if (!menuObj.ActiveSelf)
            return false;
        menuObj.SetActive(false);
        return true;
    }

    public void OnClickSetting()
    {
        PlayClick();
        SettingPop.ShowPopup();
        menuObj.SetActive(false);
    }

    public void OnClickAttendance()
    {
        PlayClick();
        AttendancePop.ShowPopup();
        menuObj.SetActive(false);
    }

    public void OnClickUserInfo()
    {
        PlayClick();
        UserInfoPop.ShowPopup();
    }

    public void OnClickShop()
    {
        PlayClick();
        LobbyUI.Instance.ShowTab(LobbyTab.SHOP);
    }
}
