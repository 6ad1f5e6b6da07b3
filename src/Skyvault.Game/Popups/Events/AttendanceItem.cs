namespace Skyvault.Game;

/// <summary>One day of the attendance calendar.</summary>
public sealed class AttendanceItem(AttendanceData row) : Component
{
    private SceneObject doneObj = null!, activeObj = null!;
    private UEButton getBtnObj = null!;
    private RewardUI rewardUI = null!;

    private static TimeData Record => DataManager.Instance.UserTimeData;
    private bool IsDue => !Record.bAttR && row.day == Record.attDay + 1;

    public void InitData()
    {
        var isDone = row.day <= Record.attDay;
        getBtnObj.SetActive(IsDue);
        activeObj.SetActive(IsDue);
        doneObj.SetActive(isDone);
        rewardUI.SetData(new RewardData(row.reward_type, row.reward_key, row.reward_amount));
        rewardUI.At(0, IsDue ? 12 : -12).Scaled(IsDue ? 0.84f : 1).Faded(isDone ? 0.4f : 1);
    }

    public void OnClickGet()
    {
        SoundManager.Instance.PlayButtonClick();
        GetReward();
        InitData();
    }

    public void GetReward()
    {
        if (!IsDue)
            return;
        Record.bAttR = true;
        Record.attDay = row.day;
        var rewards = Checkout.Roll(row.reward_type, row.reward_key, row.reward_amount);
        Checkout.Grant(rewards, CurrencyLocation.ATTENDANCE, DataType.Time);
        RewardsPop.ShowPop(rewards, null, false, false);
    }

    protected override void OnBuild() => Object.On("ui/cell").With(
        activeObj = Overlay(Art("ui/panel_gold").Fill(), Glow(220), Sparkles(150, 150)),
        Caption(string.Format(TextOf(LanguageID.COMMON_DAY), row.day), 26).Sized(160, 32).Pin(Anchor.Top, 0, -10),
        rewardUI = Make(new RewardUI(128)),
        getBtnObj = PushButton(Tone.Green, OnClickGet, LanguageID.COMMON_CLAIM, 26).Sized(160, 60).CenterOn(Anchor.Bottom, 0, 36),
        doneObj = Icon("icons/check", 84).At(0, -6).Object);

    protected override void OnEnable() => InitData();
}
