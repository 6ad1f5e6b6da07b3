namespace Skyvault.Game;

/// <summary>A window in which one of a few lines is ticked.</summary>
public abstract class ChoicePop<T> : UEPopup where T : struct, Enum
{
    private readonly Dictionary<T, Image> checkMarks = [];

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

    protected void Tick(T? chosen)
    {
        foreach (var (choice, mark) in checkMarks)
            mark.SetActive(choice.Equals(chosen));
    }

    private StackLayout Line(T choice, string name) =>
        Row(Icon("ui/check_box").With(checkMarks[choice] = Icon("ui/check_mark").PoppingIn(0.2f)), Caption(name, 32))
            .Gap(20).Justified(Align.Start).Padded(20, 0).FillX().Tall(84).On("ui/panel");
}
