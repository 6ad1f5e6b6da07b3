namespace Skyvault.Game;

/// <summary>The season bar: the season's trophies and its next reward. It also starts the next season when one ends.</summary>
public sealed partial class LobbySeasonUI : Component
{
    private const float CheckInterval = 5;

    private float checkedTime;

    private static DataManager Player => DataManager.Instance;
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
        trophyText.Text = step == null ? Grouped(Trophies) : $"{Trophies}/{step.trophy}";
        trophyGageImage.FillAmount = step == null ? 1 : (Trophies - step.trophy_last) / (float)(step.trophy - step.trophy_last);
    }

    public void UpdatePossibleReward()
    {
        var steps = Player.Season.rewards;
        var reached = steps.FindAll(step => step.MetaData.trophy_last <= Trophies);
        var waiting = reached.Find(step => !step.norRewarded)?.MetaData.FreeReward()
            ?? reached.Find(step => !step.vipRewarded)?.MetaData.PassReward();
        var shown = waiting ?? steps.Find(step => Trophies < step.MetaData.trophy_last)?.MetaData.FreeReward();
        rankRewardUI.SetData(shown);
        rewardOnObj.SetActive(waiting != null);
        rewardDoneObj.SetActive(shown == null);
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
