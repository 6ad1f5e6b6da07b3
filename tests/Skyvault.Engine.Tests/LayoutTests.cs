/*
 * Tests boxes, columns, rows and line breaking on a headless host with a canvas 720 units wide.
 * Each test builds a tree, puts it on the canvas and compares screen rectangles or drawn sizes
 * with numbers worked out from the headless font's fixed widths. The sizes are read without
 * running a frame, so a change to a text or to visibility must show in the next read.
 */
namespace Skyvault.Engine.Tests;

// The headless font makes a Latin letter half as wide as the font size, and an ideograph as wide.
public sealed class LayoutTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly SceneObject canvas = Make<Canvas>().Object.Spawn();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Anchors_place_and_stretch_a_box_and_its_position_is_in_world_units()
    {
        // Insets of 10 and 30 leave 680 of the 720. Offsets count upwards and screen rectangles
        // downwards, so -20 puts the bar at 20.
        var bar = Group().Tall(100).FillX(10, 30).Pin(Anchor.Top, 0, -20);
        var corner = Group().Sized(40).Pin(Anchor.BottomRight, -5, 5);
        canvas.With(bar.With(corner));

        AssertOnScreen(new Rect(10, 20, 680, 100), bar);
        AssertOnScreen(new Rect(645, 75, 40, 40), corner);
        // The corner is pinned by its bottom right, at 685 on the screen. That is 325 right of the
        // centre, at 100 canvas units to a world unit.
        Assert.Equal(3.25f, corner.Position.X, 3);
    }

    [Fact]
    public void A_column_grows_with_its_text_and_closes_up_over_hidden_children()
    {
        // Padding leaves 100 for the text, where nine letters of 10 fit and fourteen do not, so it
        // takes two lines of 25. The height is 5 + 50 + 10 + 50 + 10 + 50 + 5 = 180.
        var text = Make(new Label { Text = "aaaa bbbb cccc", FontSize = 20, Wraps = true }).Fitted().FillX();
        var (hidden, last) = (Group().Sized(50), Group().Sized(50));
        var column = Make<ColumnLayout>().Gap(10).Padded(5).Fitted().Wide(110).With(text, hidden, last).Pin(Anchor.TopLeft);
        canvas.With(column);
        AssertOnScreen(new Rect(0, 0, 110, 180), column);

        hidden.SetActive(false);
        text.Text = "aaaa";

        // One line of 25 and one gap remain above: 5 + 25 + 10 = 40. The box is centred, at (110 -
        // 50) / 2 = 30.
        AssertOnScreen(new Rect(30, 40, 50, 50), last);
    }

    [Fact]
    public void A_row_shares_spare_room_and_squeezes_text_when_there_is_none()
    {
        var text = Make(new Label { Text = "abcd", FontSize = 40 }).Fitted();
        var rest = Group().Flex().Tall(10);
        canvas.With(Make<RowLayout>().Sized(300, 50).With(Group().Sized(100, 50), text, rest));
        // Four letters of 20 take 80, so 300 - 100 - 80 = 120 is left for the flexible box.
        Assert.Equal(120, rest.Box.Size.X);

        // Twenty letters need 400 at size 40 but have 200, so the size halves. Thirty would need a
        // size of about 13, which the label does not go down to.
        text.Text = new string('a', 20);
        Assert.Equal((200, 20, false), (text.Object.Box.Size.X, text.DrawnFontSize, text.Overflows));

        text.Text = new string('a', 30);
        Assert.True(text.Overflows);
    }

    /// <summary>
    /// A line of 80 holds eight Latin letters or four ideographs. Six ideographs split three and
    /// three, not four and two, unless that would cut a kana ending such as れる from its word. A
    /// closing tag that opens nothing is shown as text, as is a tag when markup is off.
    /// </summary>
    [Theory]
    [InlineData("aaa bbb ccc", true, 2, 70)]
    [InlineData("一二三四五六", true, 2, 60)]
    [InlineData("一カタカナ", true, 2, 80)]
    [InlineData("一二れる三四", true, 2, 80)]
    [InlineData("一の二三れる", true, 2, 80)]
    [InlineData("一二三四。", true, 2, 60)]
    [InlineData("a\n\nb", true, 3, 10)]
    [InlineData("<color=#ff0000>ab</color>c", true, 1, 30)]
    [InlineData("</color>", true, 1, 80)]
    [InlineData("<color=red>", false, 2, 80)]
    [InlineData("", true, 1, 0)]
    [InlineData("aaaaaaaaaaaaaaaaaaaa", true, 3, 80)]
    public void Centred_text_breaks_into_even_lines(string text, bool readsMarkup, int lines, float width)
    {
        // The smallest size equals the normal one, so the text has to break and cannot shrink.
        var label = Make(new Label { Text = text, FontSize = 20, MinFontSize = 20, Wraps = true, ReadsMarkup = readsMarkup });
        canvas.With(label.Sized(80, 500));

        Assert.Equal(new Vector2(width, lines * 25), label.DrawnSize);
    }

    private static void AssertOnScreen(Rect expected, INode node)
    {
        var actual = node.Object.Box.ScreenRect;
        Assert.True(Vector2.Distance(expected.Min, actual.Min) + Vector2.Distance(expected.Max, actual.Max) < 0.01f, $"{actual}");
    }
}
