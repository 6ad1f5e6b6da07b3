/*
 * Checks which cells the scrolling lists show and where they put them. ShowList places a list in a
 * view 500 units wide and high, and Cell makes cells of 100, so the expected numbers follow from
 * simple division. Each test then fills the list, moves the offset and steps frames before it
 * reads the cells, which are named after their rows. The last test drags a pager instead and reads
 * its indicator dots.
 */
namespace Skyvault.Game.Tests;

public sealed class ListTests : FrameworkTest
{
    /// <summary>
    /// Five lines fill the view and a sixth covers a partly scrolled one. At offset 250 the first
    /// line is 2. With perLine 0 the list fits five cells to a line, so it starts at row 10 and
    /// shows 30. Offset 9000 is cut to 300 for eight rows, which leaves rows 3 to 7.
    /// </summary>
    [Theory]
    [InlineData(false, 1000, 1, 0, 0, 6)]
    [InlineData(false, 1000, 1, 250, 2, 6)]
    [InlineData(false, 1000, 0, 250, 10, 30)]
    [InlineData(false, 8, 1, 9000, 3, 5)]
    [InlineData(false, 0, 1, 0, 0, 0)]
    [InlineData(true, 1000, 2, 250, 4, 12)]
    public void CellsFollowTheRowsInView(bool isHorizontal, int count, int perLine, float offset, int firstRow, int shown)
    {
        var list = ShowList(new UEListContainer(), isHorizontal);
        list.InitListData(Cell, count, perLine, 0, null, (index, cell) => cell.Named($"{index}"));
        list.ScrollView.Offset = offset;
        Host.Step();

        var cells = list.Object.GetAllInChildren<UEListComponent>();
        Assert.Equal(Enumerable.Range(firstRow, shown).Select(row => $"{row}"), cells.Select(cell => cell.Object.Name));
        Assert.All(cells, cell =>
        {
            // CountPerLine is read back from the list, since the case that passes 0 leaves the
            // number to it. Y points up, so places in a horizontal list and lines in a vertical
            // one go downwards as negative values.
            var (line, place) = Math.DivRem(cell.Index, list.CountPerLine);
            var step = isHorizontal ? new Vector2(line, -place) : new Vector2(place, -line);
            Assert.Equal(100 * step, cell.Object.AnchoredPosition);
        });
        Assert.Equal(count > 0, list.ScrollView.CanScroll);
    }

    [Fact]
    public void AListCentresARowKeepsItsPlaceWhenItGrowsAndReturnsToTheTop()
    {
        var list = ShowList(new UEListContainer());
        list.InitListData(Cell, 50, 1, 20, null, (_, _) => { });
        list.CenterItem(20);
        // Growing from 50 to 80 rows must leave row 20 in the middle of the screen, where
        // CenterItem put it.
        list.RefreshAll(80);
        var row = list.Object.GetAllInChildren<UEListComponent>().Single(cell => cell.Index == 20);
        Assert.Equal(0, Vector2.Distance(Screen.Bounds.Center, Driver.ScreenPointOf(row)), 0.01f);

        list.MoveToTop();
        // The way to the top may take several frames, so the offset is read only after 20.
        Host.Step(20);
        Assert.Equal(0, list.ScrollView.Offset);
    }

    [Fact]
    public void GroupsAreFilledUpToWholeLinesAndKeepTheRowUnderAHalfHiddenHeader()
    {
        var list = ShowList(new UEListContainerWithHeader
        {
            countPerLine = 2,
            itemTemplate = Cell,
            headerTemplate = () => Group().Sized(200, 150),
        });
        // With two cells to a line, three rows are filled up to four, so the callback also
        // receives row 3 of group 0. The empty group has a header and no lines.
        list.InitListData([3, 0, 5], (group, row, cell) => cell.Named($"{group}.{row}"), (group, cell) => cell.Named($"{group}"));
        list.ScrollView.Offset = 120;
        Host.Step();

        var shown = list.Object.Children.Where(cell => cell.ActiveSelf);
        // ToDictionary throws on a repeated name, so a cell shown twice fails here. The tops add
        // up from headers of 150 and lines of 100: group 0 ends at 150 + 2 * 100 = 350, the empty
        // group at 500, and group 2 begins its rows at 650.
        var tops = shown.ToDictionary(cell => cell.Name, cell => -cell.AnchoredPosition.Y);
        Assert.Equal([0, 150, 250, 350, 500, 650], ((string[])["0", "0.0", "0.3", "1", "2", "2.0"]).Select(name => tops[name]));
    }

    /// <summary>
    /// A drag of 100 on a page of 500 springs back and one of 200 turns it. Dragging before the
    /// first page or past the only one changes nothing.
    /// </summary>
    [Theory]
    [InlineData(3, -200, 1)]
    [InlineData(3, -100, 0)]
    [InlineData(3, 200, 0)]
    [InlineData(1, -100, 0)]
    public void ALongDragTurnsThePageAndItsDot(int pageCount, float drag, int expectedPage)
    {
        var pages = Group([.. Enumerable.Range(0, pageCount).Select(_ => Group())]).Sized(500 * pageCount, 500);
        var dots = Show(Make(new UEIndicator { itemTemplate = Dot }));
        var pager = new UECenterOnChild { itemContainer = pages, speed = 2, indicator = dots };
        var view = Show(Make(new ScrollView { Content = pages, IsHorizontal = true }).Sized(500).Having(pager));
        pager.Init();
        Host.Drag(Screen.Bounds.Center, Screen.Bounds.Center + new Vector2(drag, 0), frames: 20);
        // Two seconds let the page come to rest and the dots finish their fade of 0.1 seconds.
        Host.Run(2);

        Assert.Equal(500 * expectedPage, view.Offset, 0.5f);
        Assert.Same(dots.Object.Children[expectedPage], dots.Object.Children.Single(dot => dot.Alpha > 0));

        static UEIndicatorItem Dot()
        {
            var fade = Make(new STweenAlpha { duration = 0.1f, loopCount = 1 });
            return fade.Object.Add(new UEIndicatorItem { onImage = fade });
        }
    }

    private static UEListComponent Cell() => Make<UEListComponent>().Sized(100);

    private static T ShowList<T>(T list, bool isHorizontal = false) where T : UEListBase
    {
        Show(Make(new ScrollView { Content = Make(list).Object, IsHorizontal = isHorizontal }).Sized(500));
        return list;
    }
}
