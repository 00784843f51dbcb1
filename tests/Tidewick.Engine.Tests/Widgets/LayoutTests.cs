/*
 * Checks where rows, scrolling rows, columns, tables, canvases and labels put and size their
 * content. Show places a widget on a canvas, and the tests then read boxes directly. No frame is
 * stepped, so a box has to be up to date whenever it is read, also after a change to a child or to
 * the screen.
 */
namespace Tidewick.Engine.Tests;

public sealed class LayoutTests : EngineTest
{
    private static readonly TextStyle Plain = new(40, Color.Black);

    [Fact]
    public void A_row_shares_out_its_spare_room_and_closes_up_when_a_child_hides()
    {
        var (first, flexible, badge) =
            (new Node().Size(100, 50), new Node().Flex().FillHeight(), new Node().Size(20).Straddle(Anchor.TopRight));
        Show(new LinearLayout(Axis.Horizontal, 10).Width(500).Padded(20).Pin(Anchor.BottomLeft).Holding(first, flexible, badge));

        // The flexible child starts after the padding of 20, the first child of 100 and the gap of
        // 10, and gets 500 - 40 - 100 - 10 = 350. Its height is that of the tallest child, 50.
        Assert.Equal(new Rect(130, 20, 350, 50), flexible.Box.OnScreen);
        // The badge sits centred on the top right corner of the row, whose height is 50 + 2 * 20 =
        // 90, and takes no room from the others.
        Assert.Equal(new Vector2(500, 90), badge.Box.OnScreen.Center);

        first.SetActive(false);
        // The gap goes along with the hidden child, which leaves 500 - 40.
        Assert.Equal(460, flexible.Box.Size.X);
    }

    // A view 500 wide of cards 100 wide, 10 apart, that may grow to 150.
    [Theory]
    [InlineData(2, 150, 95, 0)]
    [InlineData(4, 117.5f, 0, 0)]
    [InlineData(5, 100, 0, 40)]
    public void Cards_in_a_scrolling_row_share_the_room_they_leave_up_to_their_widest_and_scroll_when_too_many(
        int count, float width, float left, float range)
    {
        var cards = Enumerable.Range(0, count).Select(_ => new Node().Size(100, 50).Flex()).ToList();
        var row = new LinearLayout(Axis.Horizontal, 10) { MostPerFlex = 150 }.Holding(cards);
        var view = Show(new ScrollView(Axis.Horizontal, row) { StretchesShortContent = true }.Size(500, 50).Pin(Anchor.BottomLeft));

        // Two cards stop at 150 and take 310 with their gap, so the 190 left over is split into 95
        // on each side. Four share 500 - 30 and get 117.5 each. Five need 540 even at 100 each, so
        // the row scrolls by 40.
        Assert.Equal((range, left), (view.Range, cards[0].Box.OnScreen.X));
        Assert.All(cards, card => Assert.Equal(width, card.Box.Size.X));
        Assert.Equal(cards[0].Box.OnScreen.X + (width + 10) * (count - 1), cards[^1].Box.OnScreen.X, tolerance: 0.01);
    }

    [Fact]
    public void A_switched_off_column_keeps_its_rows_where_it_put_them_until_it_is_switched_on()
    {
        var rows = Enumerable.Range(0, 3).Select(_ => new Node().Size(100, 50)).ToList();
        var column = new LinearLayout(Axis.Vertical, 10);
        Show(column.Pin(Anchor.TopLeft).Holding(rows));
        var places = rows.ConvertAll(row => row.Box.OnScreen);

        column.Enabled = false;
        rows[0].Box.Height = 80;
        rows[1].SetActive(false);
        // Neither the new height nor the hidden row in between shows while the column is off.
        Assert.Equal((places[0], places[2]), (rows[0].Box.OnScreen, rows[2].Box.OnScreen));

        column.Enabled = true;
        // With the middle row hidden, the last one ends up below 80 of the first row, one gap of
        // 10 and its own 50.
        Assert.Equal((80, places[0].Max.Y - 80 - 10 - 50), (rows[0].Box.Size.Y, rows[2].Box.OnScreen.Min.Y));
    }

    [Theory]
    [InlineData(1280, 720, 200)]
    [InlineData(1024, 768, 160)]
    [InlineData(2560, 1080, 300)]
    public void The_canvas_scales_to_fit_and_corners_stay_in_the_corners(int width, int height, float side)
    {
        var corner = Show(new Node().Size(300).Pin(Anchor.TopRight));
        // Has the layout worked out for the old screen first, so that the change of size must make
        // it be worked out again.
        _ = corner.Box.Size;
        Screen.Size = new Vector2(width, height);

        // The smaller of the two ratios to 1920 by 1080 decides: 1024 / 1920 is 0.533 and 768 /
        // 1080 is 0.711, so 300 becomes 160.
        Assert.Equal(side, corner.Box.OnScreen.Width, tolerance: 0.01);
        Assert.Equal(0, Vector2.Distance(Screen.Size, corner.Box.OnScreen.Max), tolerance: 0.01);
    }

    [Fact]
    public void A_table_fills_row_by_row_from_the_top()
    {
        var cells = Enumerable.Range(0, 5).Select(_ => new Node().Size(50)).ToList();
        Show(new TableLayout(3, 10).Pin(Anchor.BottomLeft).Holding(cells));

        // Cells are 60 apart. The third ends the top row at 2 * 60, and the fifth is second in the
        // bottom row.
        Assert.Equal((new Vector2(120, 60), new Vector2(60, 0)), (cells[2].Box.OnScreen.Min, cells[4].Box.OnScreen.Min));
    }

    [Fact]
    public void Long_text_wraps_where_it_may_and_shrinks_where_it_may_not()
    {
        const string Words = "The <color=#ff0000>tide</color> comes in and the tide goes out";
        var (wrapped, squeezed) = (Show(new Label(Plain, Words) { Wraps = true }.Width(300)), Show(new Label(Plain, Words).Width(300)));

        Assert.Equal("The tide comes in and the tide goes out", wrapped.PlainText);
        // The wrapping label keeps its size of 40 and grows in height; the other one gives up size
        // to fit the same 300.
        Assert.True(wrapped is { FittedSize: 40, Node.Box.Size.Y: > 100 });
        Assert.InRange(squeezed.FittedSize, 12, 22);
    }

    [Theory]
    [InlineData("Click James to get him on his feet.")]
    [InlineData("Click the broken table to mend it.")]
    [InlineData("Drag the rope into a slot to twist it from grass.")]
    public void Balanced_text_takes_as_many_lines_as_plain_wrapping_but_leaves_no_word_alone(string words)
    {
        var (plain, balanced) = (new Label(Plain, words) { Wraps = true }, new Label(Plain, words) { Wraps = true, Balances = true });
        // Just too narrow for one line: plain wrapping leaves only the last word on the second.
        var room = plain.PreferredSize(10_000).X - 1;
        var (even, uneven) = (balanced.PreferredSize(room), plain.PreferredSize(room));

        Assert.Equal(uneven.Y, even.Y);
        // Two lines of nearly equal length are each a little over half the room, whereas plain
        // wrapping fills most of it with the first.
        Assert.InRange(even.X, room * 0.45f, room * 0.75f);
        Assert.Equal(Show(new Label(Plain, words) { Wraps = true }.Width(room)).Node.Box.Size.Y, Show(balanced.Width(room)).Node.Box.Size.Y);
    }

    /// <summary>
    /// Gives each widget a canvas of its own, so that two shown in one test do not affect each
    /// other, and hands back the widget with its own type.
    /// </summary>
    private T Show<T>(T widget) where T : IElement => Scene.Add(new Canvas()).Node.AddChild(widget);
}
