/*
 * Connects the account-level reward track to the player's data and keeps the profile figures
 * current. ShowPopup opens the window, builds one item per level reward and then calls Refresh,
 * which rereads everything from the player. A claim starts in a UserInfoRewardItem, comes back to
 * GetNormalReward or GetVipReward and goes on to the inherited ClaimStep.
 */
using Torvale;

namespace Skyvault.Game;

/// <summary>The player's profile: name, level, record and collection, above the account level's reward track.</summary>
public sealed partial class UserInfoPop : RewardTrackPop
{
    private const int ReachedInView = 2;

    protected override (CurrencyLocation, DataType, CommonEvent) Claims =>
        (CurrencyLocation.REWARD_LEVEL, DataType.LevelReward, CommonEvent.GET_LEVEL_REWARD);

    protected override bool OwnsPass => Player.HasPurchaseRecord(PurchaseProductID.sv_level_vip_pass);

    public static UserInfoPop ShowPopup()
    {
        var popup = GetInstantiateComponent<UserInfoPop>();
        popup.Open(usingScaleAnim: false);
        popup.BuildTrack(Player.LevelRewards.Select(popup.CreateItem), ReachedInView);
        popup.Refresh();
        AppEventManager.Instance.LogCommonEvent(CommonEvent.OPEN_PROFILE);
        return popup;
    }

    public override void Refresh()
    {
        base.Refresh();
        var user = Player.UserData;
        nameText.Text = user.nickName;
        levelText.Text = $"{user.level}";
        // If the tables have no row for this level, the experience text and gauge keep what they
        // showed before.
        if (SpecDataManager.Instance.GetExpMetaData(user.level) is { } level)
        {
            // Experience is stored as a running total, so the level's starting total is taken off
            // both numbers: with exp_last 100, exp 250 and 160 earned, this shows 60/150 and fills
            // the gauge to 0.4.
            var (current, needed) = (user.exp - level.exp_last, level.exp - level.exp_last);
            expText.Text = $"{current}/{needed}";
            expGageImage.FillAmount = current / (float)needed;
        }
        victoryCountText.Text = Grouped(user.victory);
        defeatCountText.Text = Grouped(user.defeat);
        // WinRate is a fraction: 0.6667 is rounded to 0.667 and shown as 66.7%, while 0.5 shows as
        // 50%. The invariant format keeps the point as decimal separator in every language.
        winRateText.Text = FormattableString.Invariant($"{Utils.RoundFloat(user.WinRate, 3) * 100:0.#}%");
        trophyText.Text = Grouped(user.bTrophy);
        crownText.Text = Grouped(user.bCrown);
        var cards = Player.CardDatas;
        cardText.Text = $"{cards.Count(card => card.Acquired)}/{cards.Count(card => card.MetaData.visible == "Y")}";
    }

    /// <summary>
    /// The claimed flag is passed by reference so that ClaimStep can work on the step's own record.
    /// </summary>
    public void GetNormalReward(LevelRewardData step) => ClaimStep(ref step.bNor, step.MetaData.FreeReward());

    public void GetVipReward(LevelRewardData step) => ClaimStep(ref step.bVip, step.MetaData.PassReward());

    public void OnClickChangeName()
    {
        PlayClick();
        NameChangePop.ShowPop(OnNameChanged, canCancel: true);
    }

    public void OnClickVipPass()
    {
        PlayClick();
        LevelPassPop.ShowPop(this);
    }

    private void OnNameChanged()
    {
        // The name window can outlive this one, so its callback must not touch destroyed labels;
        // the lobby is refreshed either way.
        if (!IsDestroyed)
            Refresh();
        LobbyUI.Instance?.Refresh();
    }

    private UserInfoRewardItem CreateItem(LevelRewardData step)
    {
        var item = Make<UserInfoRewardItem>();
        item.SetData(this, step);
        return item;
    }
}
