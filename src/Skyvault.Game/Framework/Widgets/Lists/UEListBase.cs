/*
 * InitData measures a cell from the template, sizes the content for Count rows, creates the cells
 * and ends in UpdateItemPosition, which also runs whenever the scroll view reports a new value.
 * That method turns the offset into a first line, places the cells from there and calls FillItem
 * where the row has changed. Subclasses supply the row count and the filling, and can reserve room
 * for headers. A changed Count needs another InitData, since the content length is computed only
 * there.
 */
namespace Skyvault.Game;

/// <summary>The content of a scroll view that shows any number of rows with one screenful of cells and a line to spare.</summary>
public abstract class UEListBase : Component
{
    private const float ToTopStep = 0.05f;

    public Func<INode>? itemTemplate;
    public int countPerLine = 1;
    public float bottomMargin;

    private readonly List<UEListComponent> items = [];
    private ScrollView? scrollView;
    private Vector2 cellSize;

    public abstract int Count { get; }

    /// <summary>The view that scrolls the list; unless one is given, the nearest among its parents.</summary>
    public ScrollView ScrollView
    {
        get => scrollView ?? (ScrollView = Object.GetInParents<ScrollView>() ?? throw Misuse("a scroll view"));
        set
        {
            // Unsubscribing first keeps a replaced view from moving the cells, and giving the same
            // view twice from subscribing twice.
            scrollView?.ValueChanged -= UpdateItemPosition;
            scrollView = value;
            scrollView.ValueChanged += UpdateItemPosition;
        }
    }

    public int CountPerLine => countPerLine;
    public float CellWidth => cellSize.X;
    public float CelllHeight => cellSize.Y;
    public float BottomMargin => bottomMargin;
    public int ScrollLimitCount => items.Count - countPerLine;

    /// <summary>The size of a cell in the direction of scrolling.</summary>
    protected float CellLength => Along(cellSize);

    protected Vector2 ViewSize => ScrollView.Object.Box.Size;

    /// <summary>The length that the list needs besides its lines.</summary>
    protected virtual float HeadersLength => 0;

    /// <summary>Builds the cells anew.</summary>
    public virtual void InitData(bool keepPostion)
    {
        DestroyItems();
        cellSize = SizeOf(itemTemplate);
        // At least 1, because a subclass may answer 0 when a cell is wider than the view, and the
        // line arithmetic divides by this number.
        countPerLine = Math.Max(1, ChooseCountPerLine());
        SizeContent(CellLength * MathF.Ceiling((float)Count / countPerLine) + HeadersLength);
        if (!keepPostion)
            ResetPosition();

        // The extra line fills the gap when the first one is partly scrolled out: a view of 500
        // with cells of 120 needs 5 + 1 lines, so 18 cells at 3 per line.
        var itemCount = countPerLine * ((int)MathF.Ceiling(Along(ViewSize) / CellLength) + 1);
        while (items.Count < itemCount)
            items.Add(AddCell(itemTemplate!, cellSize).Require<UEListComponent>());
        UpdateItemPosition();
    }

    /// <summary>Has the owner fill every cell again.</summary>
    public void RefreshAll()
    {
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i] is { Index: >= 0, IsDestroyed: false } item)
                FillItem(item);
        }
    }

    public void ClearList()
    {
        DestroyItems();
        ResetPosition();
    }

    public void MoveToTop() => StartRoutine(ScrollToTop());

    /// <summary>Moves the cells to the rows in view, and has those filled that show another row than before.</summary>
    public void UpdateItemPosition()
    {
        // Before InitData and after ClearList there is nothing to place, and CellLength may still
        // be 0.
        if (items.Count == 0)
            return;
        // Without the clamp, an offset before the start could give negative rows, which pass the
        // check against Count.
        var offset = Math.Clamp(ScrollView.Offset, 0, ScrollView.MaxOffset);
        var firstLine = (int)((offset - HeadersPassed(offset)) / CellLength);
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var index = i + firstLine * countPerLine;
            // Read before SetActive changes the flag, so that a cell coming back into use is
            // refilled even for the same row.
            var isStale = !item.Object.ActiveSelf || item.Index != index;
            item.SetActive(index < Count);
            if (index >= Count || item.IsDestroyed)
                continue;
            var distance = HeadersBefore(index) + CellLength * firstLine + MathF.Truncate(CellLength * (i / countPerLine));
            item.At(PointAt(distance, i % countPerLine));
            if (!isStale)
                continue;
            // Set before FillItem, which reads the row from the item.
            item.Index = index;
            FillItem(item);
        }
    }

    protected abstract void FillItem(UEListComponent item);

    protected virtual int ChooseCountPerLine() => countPerLine;

    /// <summary>How much of a scrolled distance was headers.</summary>
    protected virtual float HeadersPassed(float offset) => 0;

    protected virtual float HeadersBefore(int index) => 0;

    protected virtual float ContentWidth(float current) => current > 0 ? current : CellWidth * countPerLine;

    protected float Along(Vector2 size) => ScrollView.IsHorizontal ? size.X : size.Y;

    /// <summary>
    /// Places further along count as negative y, since cells are pinned to the top left and y grows
    /// upwards.
    /// </summary>
    protected Vector2 PointAt(float distance, int placeInLine) =>
        ScrollView.IsHorizontal ? new(distance, -CelllHeight * placeInLine) : new(CellWidth * placeInLine, -distance);

    /// <summary>Measures a copy that never enters the scene.</summary>
    protected Vector2 SizeOf(Func<INode>? template) =>
        template?.Invoke().Object.Box.Size is { X: > 0, Y: > 0 } size ? size : throw Misuse("a template with a size");

    protected SceneObject AddCell(Func<INode> template, Vector2 size) =>
        template().Object.Sized(size.X, size.Y).Pin(Anchor.TopLeft).Scaled(1).Spawn(Object);

    private void SizeContent(float length)
    {
        var (size, position) = (Object.Box.Size, Object.AnchoredPosition);
        if (ScrollView.IsHorizontal)
        {
            Object.Sized(MathF.Max(ViewSize.X, length), size.Y > 0 ? size.Y : CelllHeight * countPerLine).Pin(Anchor.Left);
        }
        else
        {
            Object.Sized(ContentWidth(size.X), bottomMargin + MathF.Max(ViewSize.Y, length)).Pin(Anchor.Top);
            // With a view of 500 and a margin of 20, scrolling is on once the lines exceed 480.
            ScrollView.CanScroll = ViewSize.Y - bottomMargin < length;
        }
        // Puts the content back where it stood, which a rebuild that keeps its position relies on.
        Object.At(position);
    }

    private void DestroyItems()
    {
        items.Clear();
        Object.DestroyChildren();
    }

    private void ResetPosition()
    {
        scrollView?.StopMovement();
        Object.At(Vector2.Zero);
    }

    private IEnumerator<Wait> ScrollToTop()
    {
        while (ScrollView is { Offset: > 0, MaxOffset: > 0 })
        {
            ScrollView.StopMovement();
            // Each frame goes back 5% of the full range, so the way from the very end takes about
            // 20 frames.
            ScrollView.Offset = MathF.Max(0, ScrollView.Offset - ToTopStep * ScrollView.MaxOffset);
            yield return Wait.Frame;
        }
    }

    private InvalidOperationException Misuse(string need) => new($"The list '{Object}' needs {need}.");
}
