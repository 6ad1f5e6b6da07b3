using System.Globalization;

namespace Skyvault.Game;

/// <summary>A challenge's poster: it counts down, pays the place won on an earlier day, and opens the challenge.</summary>
public sealed partial class LobbyChallengeItem(ChallengeId challengeId) : Component
{
    private DateTime shownDate;
    private DateTime countdownEnd;
    private bool isOpenToday;

    /// <summary>The date whose ranking the server has answered for.</summary>
    private int answeredDate;

    private ChallengeData? Record => Player.Challenges.Find(record => record.id == (int)challengeId);

    /// <summary>The record, while it is of an earlier day whose reward has not been taken.</summary>
    private ChallengeData? UnpaidRecord =>
        Record is { rewarded: false, dateNumber: not 0 } record && record.dateNumber != Player.UserTimeData.dateNumber
            ? record
            : null;

    public void Init()
    {
        UpdateState();
        CheckReward();
    }

    public void UpdateState()
    {
        shownDate = NetworkManager.UtcNow.Date;
        var today = (int)shownDate.DayOfWeek;
        var days = SpecDataManager.Instance.ChallengeReward.Where(row => row.challenge_type == (int)challengeId)
            .Select(row => row.challenge_day).ToList();
        isOpenToday = days.Contains(today);
        // The first later day in the table's order, not the nearest one; without a day at all the countdown stands.
        var target = isOpenToday ? today + 1
            : FirstDay(days, day => day > today) ?? FirstDay(days, day => day < today) + NetworkManager.DaysPerWeek;
        if (target is { } targetDay)
            countdownEnd = shownDate.AddDays(targetDay - today);
        titleTimeText.Text = TextOf(isOpenToday ? LanguageID.CHALLENGE_LOBBY_END_LEFT : LanguageID.CHALLENGE_LOBBY_START_LEFT);
        enterButton.SetTone(isOpenToday ? Tone.Gold : Tone.Grey);
        ShowDeck(SpecDataManager.Instance.GetChallengeDeckData((int)challengeId, today));
    }

    public void CheckReward() => CheckReward(null);

    private static int? FirstDay(List<int> days, Predicate<int> match) =>
        days.FindIndex(match) is var at and >= 0 ? days[at] : null;

    public List<RewardData> GetRewards() => rewardUI.Data switch
    {
        null => [],
        { reward_key: 0 } any => RewardManager.Instance.GetRandomCards((int)any.count),
        var card => [Checkout.Cards(card.reward_type, card.reward_key, card.count)],
    };

    public void OnClickGetReward() => PlayClick();

    /// <summary>When the countdown under the poster runs out.</summary>
    public DateTime CountdownEnd => countdownEnd;

    public void OnClickItem()
    {
        PlayClick();
        if (UnpaidRecord is not { } record)
            Enter();
        else if (record.dateNumber != answeredDate)
            SettleThenEnter();
        else if (rewardUI.Data != null)
            Claim(record);
        else
            Enter();
    }

    protected override void OnUpdate()
    {
        if (Player.IsDataLoaded && shownDate != NetworkManager.UtcNow.Date)
            UpdateState();
        countdown.ShowUntil(countdownEnd);
    }

    private void CheckReward(Action<bool>? onAnswered)
    {
        if (UnpaidRecord is not { dateNumber: var date })
        {
            ShowReward(null);
            return;
        }

        var key = ((int)challengeId).ToString(CultureInfo.InvariantCulture);
        NetworkManager.Instance.UpdateDailyRanking(key, 0, date, null, (_, ranking) =>
        {
            if (IsDestroyed)
                return;

            // The reward may have been taken while this answer was on its way.
            if (ranking != null && UnpaidRecord is { } record && record.dateNumber == date)
            {
                answeredDate = date;
                rankText.Text = ranking.myInfo is { } place ? Grouped(place.rank) : "";
                ShowReward(ranking.myInfo is { rank: var rank } ? Player.GetChallengeRwardData(record.day, rank) : null);
            }
            onAnswered?.Invoke(ranking != null);
        });
    }

    /// <summary>A new run overwrites the record, and with it the claim to the earlier day's reward.</summary>
    private void SettleThenEnter()
    {
        LoadingPop.ShowPopup();
        CheckReward(isAnswered =>
        {
            LoadingPop.HidePopup();
            if (!isAnswered)
                ToastPop.ShowPop(LanguageID.MSG_CHECK_NETWORK, Duration.NORMAL);
            else if (rewardUI.Data == null)
                Enter();
        });
    }

    private void Enter()
    {
        if (isOpenToday)
            ChallengePop.ShowPop(challengeId);
    }

    private void Claim(ChallengeData record)
    {
        var rewards = GetRewards();
        record.score = record.adC = record.jewelC = 0;
        record.rewarded = true;
        record.ticket = NumberConst.DEFAULT_CHALLENGE_TICKET;
        Checkout.Grant(rewards, CurrencyLocation.CHALLENGE_REWARD, DataType.Challenge | DataType.Time | DataType.Quest);
        RewardsPop.ShowPop(rewards, null, false, false);
        ShowReward(null);
    }

    private void ShowReward(RewardData? reward)
    {
        rewardUI.SetData(reward);
        rewardObj.SetActive(reward != null);
        onObj.SetActive(reward == null);
    }
}
