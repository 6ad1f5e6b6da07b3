namespace Skyvault.Game;

/// <summary>A recycled list whose rows come in groups, each under a header and filled up to whole lines.</summary>
public sealed class UEListContainerWithHeader : UEListBase
{
    public Func<INode>? headerTemplate;

    private int[] groupCounts = [];
    private float[] groupsPosList = [];
    private int count;
    private Vector2 headerSize;
    private OnUpdateItem? onUpdateItem;
    private OnUpdateGroup? onUpdateGroup;

    /// <summary>Fills a cell. An index past the group's real count is a filler, to be shown empty.</summary>
    public delegate void OnUpdateItem(int group, int index, SceneObject comp);

    public delegate void OnUpdateGroup(int group, SceneObject comp);

    public override int Count => count;
    public float GroupWidth => headerSize.X;
    public float GroupHeight => headerSize.Y;

    protected override float HeadersLength => HeaderLength * groupCounts.Length;

    private float HeaderLength => Along(headerSize);

    public void InitListData(int[] groups, OnUpdateItem onUpdateItemDelegate, OnUpdateGroup onUpdateGroupDelegate)
    {
        countPerLine = Math.Max(1, countPerLine);
        groupCounts = Array.ConvertAll(groups, size => (size + countPerLine - 1) / countPerLine * countPerLine);
        count = groupCounts.Sum();
        onUpdateItem = onUpdateItemDelegate;
        onUpdateGroup = onUpdateGroupDelegate;
        InitData(keepPostion: false);
    }

    public override void InitData(bool keepPostion)
    {
        headerSize = SizeOf(headerTemplate);
        groupsPosList = new float[groupCounts.Length];
        var lineLength = Along(SizeOf(itemTemplate));
        for (var group = 1; group < groupCounts.Length; group++)
            groupsPosList[group] = groupsPosList[group - 1] + HeaderLength + lineLength * (groupCounts[group - 1] / countPerLine);

        base.InitData(keepPostion);
        for (var group = 0; group < groupCounts.Length; group++)
        {
            var header = AddCell(headerTemplate!, headerSize).At(PointAt(groupsPosList[group], 0));
            onUpdateGroup?.Invoke(group, header);
        }
    }

    /// <summary>The group of a cell counted through the whole list; 0 for one beyond its end.</summary>
    public int GetGroupIndex(int itemIndex)
    {
        for (var group = 0; group < groupCounts.Length; group++)
        {
            itemIndex -= groupCounts[group];
            if (itemIndex < 0)
                return group;
        }
        return 0;
    }

    public int GetGroupItemIndex(int groupIndex, int dataIndex)
    {
        for (var group = 0; group < groupIndex; group++)
            dataIndex -= groupCounts[group];
        return dataIndex;
    }

    protected override void FillItem(UEListComponent item)
    {
        item.Group = GetGroupIndex(item.Index);
        onUpdateItem?.Invoke(item.Group, GetGroupItemIndex(item.Group, item.Index), item.Object);
    }

    // A header that is only partly out of view counts in part, or the line below it would vanish early.
    protected override float HeadersPassed(float offset)
    {
        var passed = 0f;
        foreach (var position in groupsPosList)
            passed += Math.Clamp(offset - position, 0, HeaderLength);
        return passed;
    }

    protected override float HeadersBefore(int index) => HeaderLength * (GetGroupIndex(index) + 1);
}
