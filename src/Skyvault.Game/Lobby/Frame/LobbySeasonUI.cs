namespace Skyvault.Game;

/// <summary>The season bar: the season's trophies and its next reward. It also starts the next season when one ends.</summary>
public sealed partial class LobbySeasonUI : Component
{
    private const float CheckInterval = 5;

    private float checkedTime;

    private static int Trophies => Player.UserData.accSeasonTrophy;

    public void Init() => Refresh();

    public void Refresh()
    {
        UpdateSeason();
        UpdatePossibleReward();
        CheckUpdate();
    }

    public void UpdateSeason()
    {
        nameText.Text = Player.Season.MetaData.GetName();
        var step = Player.Season.rewards.Select(reward => reward.MetaData)
            .FirstOrDefault(row => row.trophy_last <= Trophies && Trophies < row.trophy);

        // Past the last step there is nothing left to count towards, and the bar stays as it was.
        if (step == null)
            return;
        trophyText.Text = $"{Trophies}/{step.trophy}";
        trophyGageImage.FillAmount = (Trophies - step.trophy_last) / (float)(step.trophy - step.trophy_last);
    }

    public void UpdatePossibleReward()
    {
        var steps = Player.Season.rewards;
        var reached = steps.FindAll(step => step.MetaData.trophy_last <= Trophies);
        var waiting = reached.Find(step => !step.norRewarded)?.MetaData.FreeReward()
            ?? reached.Find(step => !step.vipRewarded)?.MetaData.PassReward();
        var shown = waiting ?? steps.Find(step => Trophies < step.MetaData.trophy_last)?.MetaData.FreeReward();
        rankRewardUI.SetData(shown);
        ShowCellState(waiting != null ? CellState.On : shown != null ? CellState.Off : CellState.Done);
    }

    /// <summary>Which look the cell shows: a reward to take, the next one out of reach, or the whole season taken.</summary>
    public CellState RewardCellState { get; private set; }

    // The crest stays down: on the bar a waiting reward reads alike on both tracks, and the season window tells them apart.
    private void ShowCellState(CellState state)
    {
        RewardCellState = state;
        rewardOnObj.SetActive(state == CellState.On);
        onFx.SetActive(state == CellState.On);
        rewardOffObj.SetActive(state == CellState.Off);
        rewardDoneObj.SetActive(state == CellState.Done);
        rewardVipObj.SetActive(false);
    }

    public enum CellState
    {
        On,
        Off,
        Done,
    }

    public void CheckUpdate()
    {
        if (!Player.IsDataLoaded)
            return;
        if (Player.IsSeasonOver)
        {
            Player.ResetSeasonData();
            Refresh();
        }
        bodyObj.SetActive(Player.Season.MetaData.start <= NetworkManager.UtcNow);
    }

    /// <summary>The bar always shows the stored total, so this only redraws it.</summary>
    public void ShowAddTrophy(long value) => UpdateSeason();

    public void ShowSeasonGuide() => seasonGuideObj.Show();

    public void OnClickSeasonRank()
    {
        PlayClick();
        SeasonPop.ShowPop();
    }

    public void OnClickSeasonReward() => OnClickSeasonRank();

    protected override void OnUpdate()
    {
        checkedTime -= Time.Delta;
        if (checkedTime > 0)
            return;
        checkedTime = CheckInterval;
        CheckUpdate();
    }
}
