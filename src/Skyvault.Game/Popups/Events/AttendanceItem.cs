/*
 * Draws one day of the attendance calendar and pays out its reward. OnBuild makes the controls in
 * one of two layouts, and InitData then sets them from the shared attendance record, both when the
 * cell is enabled and after a claim. Whether a day is done, due or still ahead is worked out from
 * that record and not stored in the cell.
 */
namespace Skyvault.Game;

/// <summary>One day of the attendance calendar.</summary>
/// <param name="isLast">The last day is as wide as the calendar, and shows its prize in the treasury.</param>
public sealed class AttendanceItem(AttendanceData row, bool isLast) : Component
{
    private SceneObject doneObj = null!, activeObj = null!;
    private UEButton getBtnObj = null!;
    private RewardUI rewardUI = null!;

    private static TimeData Record => DataManager.Instance.UserTimeData;
    /// <summary>
    /// Days are claimed in order and one at a time: with attDay at 3 only day 4 is due, and none is
    /// while bAttR is set.
    /// </summary>
    private bool IsDue => !Record.bAttR && row.day == Record.attDay + 1;

    public void InitData()
    {
        var isDone = row.day <= Record.attDay;
        getBtnObj.SetActive(IsDue);
        activeObj.SetActive(IsDue);
        doneObj.SetActive(isDone);
        rewardUI.SetData(new RewardData(row.reward_type, row.reward_key, row.reward_amount));
        rewardUI.Faded(isDone ? 0.4f : 1);
        // A due day moves and shrinks its prize to make room for the claim button; the last day
        // has its button at the side and needs no shift.
        if (!isLast)
            rewardUI.At(0, IsDue ? 8 : -20).Scaled(IsDue ? 0.76f : 1);
    }

    public void OnClickGet()
    {
        PlayClick();
        GetReward();
        InitData();
    }

    public void GetReward()
    {
        // Keeps a reward from being paid twice or out of turn, whoever calls.
        if (!IsDue)
            return;
        // The record changes before the grant, so IsDue is already false by then, and the grant is
        // given DataType.Time for the record.
        Record.bAttR = true;
        Record.attDay = row.day;
        // Rolled once and kept, so the window shows the very rewards that were granted.
        var rewards = Checkout.Roll(row.reward_type, row.reward_key, row.reward_amount);
        Checkout.Grant(rewards, CurrencyLocation.ATTENDANCE, DataType.Time);
        RewardsPop.ShowPop(rewards, null, false, false);
    }

    protected override void OnBuild()
    {
        var day = TextOf(LanguageID.COMMON_DAY, row.day);
        // Made before the branch because both layouts place this button and the check mark.
        getBtnObj = PushButton(Tone.Green, OnClickGet, LanguageID.COMMON_CLAIM, 26).Sized(160, 60);
        doneObj = Icon("icons/check", 84).At(0, -6).Object;
        if (isLast)
        {
            Object.On("vignettes/treasury").With(
                activeObj = Overlay(Rays(240)),
                Glow(260), Sparkles(480, 170),
                Caption(day, 46).Tinted(Palette.Gold).Sized(190, 60).At(-176, 24),
                Jester("herald", 200).Scaled(-0.86f, 0.86f),
                rewardUI = Make(new RewardUI(176)),
                getBtnObj.At(-176, -48),
                doneObj);
            return;
        }
        Object.On("ui/panel").With(
            activeObj = Overlay(Art("ui/panel_gold").Fill(), Glow(220), Sparkles(150, 150)),
            Plate("ui/pill", 150, 40, Caption(day, 25).Fill(new Insets(10, 2))).Pin(Anchor.Top, 0, -10),
            rewardUI = Make(new RewardUI(136)),
            getBtnObj.CenterOn(Anchor.Bottom, 0, 36),
            doneObj);
    }

    /// <summary>
    /// The record may have moved on while the cell was disabled, so it is read anew.
    /// </summary>
    protected override void OnEnable() => InitData();
}
