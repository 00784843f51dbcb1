/*
 * Tries the helpers that are attached to widgets, such as those for lists, sprite rows, buttons,
 * clips and panels, on a bench scene without the game. Most tests add a widget, step the bench
 * through a fixed stretch of time and read its state in between, so their numbers hang on the
 * durations inside the helpers. An exception logged on the way fails the test when the bench is
 * disposed.
 */
namespace Tidewick.Game.Tests.Framework;

public sealed class WidgetHelperTests : IDisposable
{
    private readonly Workbench bench = new Workbench().WithManagers(new AudioManager());

    public void Dispose() => bench.Dispose();

    [Theory]
    [InlineData(Axis.Horizontal)]
    [InlineData(Axis.Vertical)]
    public void A_list_shrinks_to_its_content_then_grows_back_and_scrolls_along_its_own_axis(Axis axis)
    {
        // Rows are 100 units long, so three need 300 of the 500 and there is nothing to scroll.
        var list = new LinearLayout(axis).Holding(Rows(3));
        var helper = new ScrollViewHelper { resize = true };
        var view = Show(new ScrollView(axis, list).Size(500).With(helper));
        bench.Seconds(0.6);
        Assert.Equal((300, false), (Length(), view.Interactable));

        // These join the three rows already there, which makes 1000 units in a view that may grow
        // back to 500 and no further.
        list.Holding(Rows(7));
        bench.Seconds(0.6);
        Assert.Equal((500, true), (Length(), view.Interactable));

        // The view moves no further than it must. Row 7 ends at 800, so the offset is 800 - 500 =
        // 300. Row 4 spans 400 to 500 and is already in sight. Row 1 starts at 100, so the view
        // goes back to there.
        Assert.Equal(300, OffsetAfterShowing(row: 7), 0.1);
        Assert.Equal(300, OffsetAfterShowing(row: 4), 0.1);
        Assert.Equal(100, OffsetAfterShowing(row: 1), 0.1);

        // Unlike the calls above, this brings the start of row 4 to the start of the view,
        // although the row was partly or wholly in reach.
        helper.ScrollToElement(list.Node.Children[4]);
        bench.Seconds(0.6);
        Assert.Equal((400, true), (view.Offset, view.Interactable));

        float Length() => axis == Axis.Horizontal ? view.Node.Box.Size.X : view.Node.Box.Size.Y;

        float OffsetAfterShowing(int row)
        {
            var sweep = helper.StartRoutine(helper.MakeElementVisible(list.Node.Children[row]));
            bench.Seconds(0.6);
            Assert.False(sweep.IsRunning);
            return view.Offset;
        }
    }

    [Fact]
    public void A_row_of_sprites_closes_up_when_one_is_hidden()
    {
        var row = bench.Scene.Add(new SpriteHorizontalLayout(2).Holding(new Node(), new Node(), new Node())).Node.Children;
        bench.Frames(1);
        // Neighbours stand 2 apart around the centre, so three give -2, 0, 2 and the two left over
        // give -1, 1.
        Assert.Equal([-2, 0, 2], row.Select(child => child.LocalPosition.X));

        row[1].SetActive(false);
        bench.Frames(1);
        Assert.Equal((-1, 1), (row[0].LocalPosition.X, row[2].LocalPosition.X));
    }

    [Theory]
    [InlineData(1024, 768, 0)]
    [InlineData(1920, 1080, 0.5)]
    [InlineData(2400, 1080, 1)]
    public void A_canvas_matches_the_shape_of_the_screen(float width, float height, float match)
    {
        Screen.Size = new Vector2(width, height);
        Assert.Equal(match, bench.Scene.Add(new Canvas().With(new CanvasDynamicAdjust())).Match!.Value, 0.001);
    }

    [Fact]
    public void Guarded_buttons_rearm_at_each_showing_and_may_be_destroyed_while_they_wait()
    {
        var once = Show(Kit.Button("", null).With(new ButtonOneTimeClick()));
        var late = Show(new Button().With(new ButtonDelayClick()));
        // Destroyed while its delay is running. An exception from that delay would come out when
        // the bench is disposed.
        Show(new Button().With(new ButtonDelayClick())).Node.Destroy();

        once.Click();
        bench.Seconds(0.4);
        Assert.Equal((false, false), (once.IsUsable, late.IsUsable));

        // Hiding and showing rearms the button that was clicked. The other has by then waited 0.4
        // + 0.2 = 0.6 s, which ends its delay.
        once.Hidden().SetActive(true);
        bench.Seconds(0.2);
        Assert.Equal((true, true), (once.IsUsable, late.IsUsable));
    }

    [Fact]
    public void A_clip_keeps_its_own_speed_through_a_pause_and_the_queued_one_follows_after_its_delay()
    {
        var figure = new SkeletalGraphicAnimationController();
        var animator = bench.Scene.Add(new Animator(new("Idle", 1), new("Open", 1)).With(figure));

        figure.PlayAnimation("Open", isLoop: false, timeScale: 2);
        figure.AddAnimation("Idle", isLoop: true, delay: 1);
        bench.Seconds(0.25);
        // Asking for the clip that is playing must not start it again or reset its speed: 0.25 s
        // at speed 2 is half of a clip of length 1.
        figure.PlayAnimation("Open");
        figure.Pause();
        bench.Seconds(5);
        Assert.Equal(0.5, animator.Progress, 0.001);

        figure.Resume();
        // The pause does not count. 0.25 + 0.7 = 0.95 s is just short of the delay of 1 s, and the
        // next 0.1 s passes it.
        bench.Seconds(0.7);
        Assert.Equal("Open", animator.Current);
        bench.Seconds(0.1);
        Assert.Equal(("Idle", 1f), (animator.Current, animator.Speed));
    }

    [Fact]
    public void A_panel_swells_in_and_reports_its_going_once()
    {
        var group = Show(new OpacityGroup());
        int gone = 0;

        GameUtils.PlayPopupAppearAnimation(group.Node, group);
        bench.Seconds(0.2);
        // Read in mid-swell, when the panel is larger than its final size.
        Assert.Equal(1.05, group.Node.Scale.X, 0.001);

        GameUtils.PlayPopupDisappearAnimation(group.Node, group, () => gone++);
        bench.Seconds(1);
        Assert.Equal((1, 0f, 0.8f), (gone, group.Alpha, group.Node.Scale.X));
    }

    private static IEnumerable<Node> Rows(int count) => Enumerable.Range(0, count).Select(_ => new Node().Size(100));

    /// <summary>
    /// Puts the widget on a canvas of its own and gives the same widget back.
    /// </summary>
    private T Show<T>(T widget) where T : IElement => bench.Scene.Add(new Canvas()).Node.AddChild(widget);
}
