/*
 * Shows the running season's steps as a reward track and pays their claims. ShowPop opens the
 * window and refreshes the pass button; the rows are built in OnCompleteShow. A claim in a row
 * comes back through GetNormalReward or GetVipReward, which flag the step and pay it by way of
 * ClaimStep. OnUpdate switches between end date and countdown, and hides the window once the
 * player's season is another one.
 */
namespace Skyvault.Game;

/// <summary>The season's reward track, climbed by the trophies won since the season began.</summary>
public sealed class SeasonPop : RewardTrackPop
{
    /// <summary>
    /// With 20 rows of which the first 10 are reached, BuildTrack scrolls past 10 - 3 = 7 of them,
    /// to position 1 - 7/17, about 0.59, where 1 is the top.
    /// </summary>
    private const int ReachedInView = 3;

    /// <summary>
    /// Held from creation, so that OnUpdate can tell when Player.Season has moved on.
    /// </summary>
    private readonly SeasonData season = Player.Season;
    private Label finishDateText = null!, timeLeftText = null!;

    protected override (CurrencyLocation, DataType, CommonEvent) Claims =>
        (CurrencyLocation.REWARD_SEASON, DataType.Season, CommonEvent.GET_SEASON_REWARD);

    protected override bool OwnsPass => Player.HasPurchaseRecord(season.MetaData.pass_product_id);

    /// <summary>Null when no season is running.</summary>
    public static SeasonPop? ShowPop()
    {
        AppEventManager.Instance.LogCommonEvent(CommonEvent.OPEN_SEASON);
        if (!Player.Season.HasRow)
            return null;
        var popup = GetInstantiateComponent<SeasonPop>();
        popup.Open(withSound: false);
        // No rows exist yet, so this only sets up the pass button.
        popup.Refresh();
        return popup;
    }

    public void OnClickActivatePass()
    {
        PlayClick();
        SeasonPassPop.ShowPop(this);
    }

    /// <summary>
    /// The flag goes by reference, so ClaimStep sets it in the step before the grant saves the
    /// season.
    /// </summary>
    public void GetNormalReward(SeasonRewardData step) => ClaimStep(ref step.norRewarded, step.MetaData.FreeReward());

    public void GetVipReward(SeasonRewardData step) => ClaimStep(ref step.vipRewarded, step.MetaData.PassReward());

    public override void OnClickClose()
    {
        base.OnClickClose();
        PlayClick();
    }

    /// <summary>
    /// Closes with the scale animation whatever the caller asked for.
    /// </summary>
    public override void Hide(float tweenDuration, bool usingScaleAnim) => base.Hide(tweenDuration, true);

    protected override void OnCompleteShow()
    {
        base.OnCompleteShow();
        // Ascending order matters, because BuildTrack takes the first unreached row as the
        // player's place.
        BuildTrack(season.rewards.OrderBy(step => step.MetaData.trophy).Select(CreateItem), ReachedInView);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // With 23 hours left the countdown shows; at exactly 24 the date still does.
        var isLastDay = season.MetaData.end - NetworkManager.UtcNow < TimeSpan.FromDays(1);
        finishDateText.SetActive(!isLastDay);
        timeLeftText.SetActive(isLastDay);

        // These rows are the old season's: a claim from them could no longer be stored.
        if (season.id != Player.Season.id)
            Hide();
    }

    protected override INode Layout() =>
        Window(680, Title(season.MetaData.GetName()),
            Plate("vignettes/treasury", 624, 210,
                Glow(300).At(-170, 8),
                Icon("packs/pass_season").Sized(224, 192).At(-170, 8).Bobbing(4),
                Caption(LanguageID.MSG_ACTIVATE_SEASON_PASS, 28).Wrapped().Sized(340, 80).At(110, 48),
                ActivateButton("icons/pass_season", OnClickActivatePass).At(110, -38)),
            Track(LanguageID.COMMON_ACC_TROPHY, LanguageID.COMMON_SEASON_PASS, 660),
            Row(
                Icon("icons/calendar", 56),
                Column(
                    Note(LanguageID.COMMON_SEASON_FIN),
                    finishDateText = Caption(season.MetaData.end.ToString("d", App.Platform.SystemCulture)),
                    timeLeftText = Caption().Tinted(Palette.Red).Hidden()
                        .Having(new RunningCountdown(() => season.MetaData.end, usingPostFix: true))).Gap(0),
                Spacer(),
                PushButton(Tone.Blue, OnClickClose, LanguageID.COMMON_CLOSE, 30).Sized(220, 76)).FillX())
        .Gap(12);

    private SeasonRewardItem CreateItem(SeasonRewardData step)
    {
        var item = Make<SeasonRewardItem>();
        item.SetData(this, step);
        return item;
    }
}
