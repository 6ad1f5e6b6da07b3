/*
 * Gives a choice window its tickable lines. A subclass builds them with Choices in its layout,
 * sets the first tick in Init, and calls Tick again from its onChoose handler.
 */
namespace Skyvault.Game;

/// <summary>A window in which one of a few lines is ticked.</summary>
public abstract class ChoicePop<T> : UEPopup where T : struct, Enum
{
    /// <summary>
    /// Filled by Line and read by Tick, so a tick set before the lines are built marks nothing.
    /// </summary>
    private readonly Dictionary<T, (Image Mark, Image Plate)> lines = [];

    public void Show()
    {
        Open(withSound: false);
        Init();
    }

    public abstract void Init();

    public override void OnClickClose()
    {
        PlayClick();
        Hide();
    }

    protected ColumnLayout Choices(T[] choices, Func<T, string> nameOf, Action<T> onChoose) =>
        Well([.. choices.Select(choice => Line(choice, nameOf(choice)).Tappable(() => onChoose(choice)))]).Gap(8);

    /// <summary>
    /// Redraws every line, which clears the old tick along with setting the new one. With null no
    /// value is equal, so no line is ticked.
    /// </summary>
    protected virtual void Tick(T? chosen)
    {
        foreach (var (choice, (mark, plate)) in lines)
        {
            mark.SetActive(choice.Equals(chosen));
            plate.Sprite = Sprites.Get(choice.Equals(chosen) ? "ui/panel_gold" : "ui/panel");
        }
    }

    private Image Line(T choice, string name)
    {
        var mark = Icon("ui/check_mark").PoppingIn(0.2f);
        var plate = Plate("ui/panel", 0, 80,
            Icon("ui/check_box").With(mark).CenterOn(Anchor.Left, 48),
            Caption(name, 32).Fill(new Insets(90, 8))).FillX();
        lines[choice] = (mark, plate);
        return plate;
    }
}
