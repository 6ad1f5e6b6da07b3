/*
 * Lays out the attendance calendar from the attendance rows of SpecDataManager, one AttendanceItem
 * to a row. ShowPopup destroys a calendar still found in the scenes, then creates and opens a new
 * one. The window ends in two buttons, one that hides it and one that hands over to
 * ExitPop.SaveAndQuit.
 */
namespace Skyvault.Game;

/// <summary>The calendar that pays one reward for each day on which the player looks in.</summary>
public sealed class AttendancePop : UEPopup
{
    private const int Columns = 3;
    private const float CellWidth = 188;
    private const float CellHeight = 216;

    public static AttendancePop ShowPopup()
    {
        // One that was left open overnight still shows yesterday.
        Scenes.Find<AttendancePop>()?.Object.DestroyNow();
        var popup = GetInstantiateComponent<AttendancePop>();
        popup.Open(withSound: false);
        return popup;
    }

    public void OnClickButton1()
    {
        PlayClick();
        Hide();
    }

    public void OnClickButton2() => ExitPop.SaveAndQuit();

    protected override INode Layout()
    {
        var rows = SpecDataManager.Instance.Attendances;
        var days = rows.ConvertAll(row => Make(new AttendanceItem(row, isLast: row == rows[^1])));
        // The last item leaves the grid and fills the width below it: seven rows give two lines of
        // three and one wide cell. Without rows, LastOrDefault gives null and no item is made.
        return Window(644, Title(LanguageID.COMMON_ATTENDANCE_EVENT),
            Row(
                Icon("packs/attendance").Sized(190, 160).Bobbing(4),
                Paragraph(LanguageID.MSG_ATTENDANCE_DESC, 30)).FillX(),
            Grid(Columns, CellWidth, CellHeight, [.. days.SkipLast(1)]),
            days.LastOrDefault()?.Tall(CellHeight).FillX(),
            Row(
                PushButton(Tone.Blue, OnClickButton1, LanguageID.COMMON_CLOSE),
                PushButton(Tone.Red, OnClickButton2, LanguageID.INGAME_TEXT_RESULT_EXIT)).Gap(24));
    }
}
