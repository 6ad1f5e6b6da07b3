namespace Skyvault.Game;

/// <summary>A recycled list, or a grid when it has several cells to a line.</summary>
public sealed class UEListContainer : UEListBase
{
    private int dataCount;
    private bool fitParent;
    private OnUpdateItem? onUpdateItem;

    /// <summary>Fills a cell with a row.</summary>
    public delegate void OnUpdateItem(int index, UEListComponent comp);

    public override int Count => dataCount;

    public float Alpha
    {
        set => Object.Alpha = value;
    }

    /// <summary>Builds the list from its start. A <paramref name="countPerLine"/> of 0 asks for as many as fit.</summary>
    public void InitListData(
        Func<INode> itemTemplate, int count, int countPerLine, float bottomMargin,
        ScrollView? scrollView, OnUpdateItem onUpdateItemDelegate)
    {
        this.itemTemplate = itemTemplate;
        this.countPerLine = countPerLine;
        this.bottomMargin = bottomMargin;
        ScrollView = scrollView ?? ScrollView;
        dataCount = count;
        fitParent = countPerLine == 0;
        onUpdateItem = onUpdateItemDelegate;
        InitData(keepPostion: false);
    }

    /// <summary>Rebuilds for another number of rows, where the list stands.</summary>
    public void RefreshAll(int count)
    {
        dataCount = count;
        InitData(keepPostion: true);
    }

    /// <summary>Jumps so that a row stands in the middle, as far as the ends allow.</summary>
    public void CenterItem(int index)
    {
        var middle = CellLength * (index / countPerLine + 0.5f);
        ScrollView.StopMovement();
        ScrollView.Offset = Math.Clamp(middle - Along(ViewSize) / 2, 0, ScrollView.MaxOffset);
        UpdateItemPosition();
    }

    protected override void FillItem(UEListComponent item) => onUpdateItem?.Invoke(item.Index, item);

    protected override int ChooseCountPerLine() => fitParent ? (int)(ViewSize.X / CellWidth) : countPerLine;

    protected override float ContentWidth(float current) => fitParent ? CellWidth * countPerLine : base.ContentWidth(current);
}
