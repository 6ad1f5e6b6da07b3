/*
 * Fetches and shows the weekly ranking. Once the opening animation is complete, UpdateRanking asks
 * the player data for it and OnRanking receives the answer. An answer without the player's own row
 * schedules another request, and this goes on until one arrives or the popup closes. Until then
 * the list shows its spinner.
 */
namespace Skyvault.Game;

/// <summary>This week's trophy ranking in the player's group.</summary>
public sealed class WeeklyRankingPop : UEPopup
{
    private const float RetryDelay = 2;

    /// <summary>
    /// Worked out once when the popup is created, so the countdown keeps aiming at that week's end
    /// while the window stays open.
    /// </summary>
    private readonly DateTime weekEndDay = NetworkManager.EndOfWeek(NetworkManager.UtcNow);
    private RankingList ranking = null!;

    public static WeeklyRankingPop ShowPopup()
    {
        var popup = GetInstantiateComponent<WeeklyRankingPop>();
        popup.Open(withSound: false);
        AppEventManager.Instance.LogCommonEvent(CommonEvent.OPEN_WEEKLY_RANKING);
        return popup;
    }

    public void OnClickWeeklyRewardInfo()
    {
        PlayClick();
        WeeklyRankingInfoPop.ShowPopup();
    }

    public override void OnClickClose()
    {
        base.OnClickClose();
        PlayClick();
    }

    /// <summary>
    /// Closing uses the scale animation whatever the caller asked for.
    /// </summary>
    public override void Hide(float tweenDuration, bool usingScaleAnim) => base.Hide(tweenDuration, true);

    protected override void OnCompleteShow()
    {
        base.OnCompleteShow();
        UpdateRanking();
    }

    protected override INode Layout() =>
        Window(680, Title(LanguageID.COMMON_WEEKLY_RANKING),
            Row(
                Frame(112, 112, Glow(170), Icon($"tiers/tier_{(int)Player.RankedGroup:00}", 112)),
                Column(
                    Note(LanguageID.COMMON_RANKING_GROUP),
                    Caption(LanguageManager.Instance.GetGroupName(Player.RankedGroup), 38)).Gap(0).Flex(),
                Column(
                    Note(LanguageID.COMMON_LEFT_TIME),
                    TimeLeft(() => weekEndDay)).Gap(4),
                IconButton(Tone.Gold, "icons/gift", OnClickWeeklyRewardInfo, 84)).Gap(18).FillX(),
            Paragraph(LanguageID.MSG_WEEKLY_RANK_DESC, 22),
            ranking = Make(new RankingList(Make<SeasonPopRankingItem>, LanguageID.COMMON_TROPHY, 720)),
            PushButton(Tone.Blue, OnClickClose, LanguageID.COMMON_CLOSE, 30).Tall(76))
        .Gap(14);

    private void UpdateRanking()
    {
        // Rankings stays null until Show has run, so a list already on screen is not requested
        // again.
        if (ranking.Rankings == null)
            Player.UpdateRankingData(OnRanking, forceUpdate: true);
    }

    private void OnRanking(UserRankingInfo? myRanking, List<UserRankingInfo>? rankings)
    {
        // The answer may arrive after the window has closed; returning here also ends the chain of
        // retries.
        if (!Showing || IsDestroyed)
            return;
        if (myRanking == null)
        {
            After(Wait.Seconds(RetryDelay), UpdateRanking);
            return;
        }
        // The row reads the level from data, so the player's own details are attached before it is
        // drawn.
        myRanking.data = Player.GetRankInfo();
        // A missing list counts as an empty one: the podium emblem appears and Rankings is no
        // longer null.
        ranking.Show(myRanking, rankings ?? []);
        LobbyUI.Instance?.Refresh();
    }
}
