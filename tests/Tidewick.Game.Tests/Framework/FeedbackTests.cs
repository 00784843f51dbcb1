/*
 * Checks popups, toasts and flying item icons on a bare bench, without the real island. The
 * constructor builds a small stage with an icon pool and a UI holder, and points icons at two
 * plain nodes, a bag and a gem counter. Tests then advance the bench clock and compare scales,
 * visibility and the number of icons in flight.
 */
namespace Tidewick.Game.Tests.Framework;

public sealed class FeedbackTests : IDisposable
{
    private readonly Workbench bench = new Workbench().WithManagers(new MessageManager(), new AudioManager(), new SpriteController());
    private readonly Node bag = new Node().Size(80).Pin(Anchor.BottomRight);
    private readonly Node gems = new Node().Size(80).Pin(Anchor.Top);

    public FeedbackTests()
    {
        bench.Scene.Root.Holding(new ObjectPool(ItemProp.Pool), new UIHolder());
        UIHolder.Instance.canvasGroup.Holding(bag, gems);
        // This map is static and decides where icons land: gems go to their own node, other ids to
        // "default".
        ItemProp.TargetTransformOverriden = (new() { ["default"] = bag, [Constants.ID.GEM_ID] = gems }, false);
    }

    private static List<ItemProp> Icons => [.. Stage.FindAll<ItemProp>()];

    private static int Flying => Icons.Count(icon => icon.IsFlying);

    public void Dispose() => bench.Dispose();

    [Fact]
    public void A_popup_overshoots_as_it_opens_and_fades_for_a_fifth_of_a_second()
    {
        var popup = InternetWarningPopup.Instance;
        popup.Open();
        // Each call advances the clock, and the elements are evaluated left to right, so the
        // samples fall at 0, 0.2 and 0.3 seconds.
        Assert.Equal([0.8f, 1.05f, 1], [ScaleAfter(0), ScaleAfter(0.2), ScaleAfter(0.1)]);

        popup.OnClickClose();
        bench.Seconds(0.15);
        Assert.True(popup.Node.IsShown);
        // A second click during the fade must not restart it: the popup is gone 0.2 seconds after
        // the first.
        popup.OnClickClose();
        bench.Seconds(0.05);
        Assert.False(popup.Node.IsShown);

        float ScaleAfter(double seconds)
        {
            bench.Seconds(seconds);
            return MathF.Round(popup.Frame.Node.Scale.X, 3);
        }
    }

    [Fact]
    public void A_second_toast_stays_its_full_three_seconds_and_takes_no_clicks()
    {
        Notify.Instance.Show("first");
        bench.Seconds(2);
        Notify.Instance.Show("second");
        // The second toast began at 2 seconds, so it must last until 5, not end with the first at
        // 3. It is checked at 4.9 and 5.
        bench.Seconds(2.9);
        Assert.Equal((true, "second"), (Notify.IsShowing, Notify.Instance.conten.Text));
        Assert.Null(Pointer.TopAt(TestGame.MiddleOf(Notify.Instance.conten)));

        bench.Seconds(0.1);
        Assert.False(Notify.IsShowing);
    }

    [Fact]
    public void Fifty_gems_fly_as_twenty_icons_a_tenth_of_a_second_apart_and_pulse_their_counter()
    {
        // Fifty is capped at twenty icons. Starts at 0, 0.1, 0.2, 0.3 and 0.4 put five in the air
        // by 0.45.
        ItemProp.Spawn(Constants.ID.GEM_ID, 50, Vector2.Zero);
        bench.Seconds(0.45);
        Assert.Equal((20, 5), (Icons.Count, Flying));

        // At 0.98 seconds the first icon is just short of its target; a few frames later its
        // landing has swollen the counter.
        bench.Seconds(0.53);
        Assert.InRange(Vector2.Distance(Icons[0].Node.Position, gems.Position), 0, 20);
        bench.Frames(7);
        Assert.Equal(1.15, gems.Scale.X, 0.001);

        bench.Seconds(2.1);
        Assert.Equal((0, 1), (Icons.Count, gems.Scale.X));
    }

    [Fact]
    public void Items_with_one_target_queue_up_and_the_others_start_together()
    {
        // 10 + 5 + 5 make twenty icons. By 0.25 seconds each target's queue has started three:
        // three for the bag, three for the gems.
        ItemProp.Spawn([new CountObject("m_01", 10), new("m_02", 5), new(Constants.ID.GEM_ID, 5)], Vector2.Zero);
        bench.Seconds(0.25);
        Assert.Equal((20, 6), (Icons.Count, Flying));
    }

    [Fact]
    public void Icons_with_nowhere_to_start_or_land_are_dropped()
    {
        var source = bench.Scene.Add(new Node());
        ItemProp.Spawn("m_01", 5, source);
        bench.Seconds(0.15);
        // Two icons had left by now (at 0 and 0.1); the three still waiting lose their starting
        // point and are dropped. Destroying the bag then removes the two in flight.
        source.Destroy();
        bench.Seconds(0.5);
        Assert.Equal(2, Icons.Count);
        bag.Destroy();
        bench.Seconds(1);

        // Three more cases without a landing place: the main interface is hidden, the target map
        // is empty, and the map is null.
        UIHolder.Instance.SubscribeUIInactiveFactor(gems);
        ItemProp.Spawn(Constants.ID.GEM_ID, 5, Vector2.Zero);
        UIHolder.Instance.UnsubscribeUIInactiveFactor(gems);
        foreach (var targets in new Dictionary<string, Node>?[] { [], null })
        {
            ItemProp.TargetTransformOverriden = (targets, false);
            ItemProp.Spawn(Constants.ID.GEM_ID, 5, Vector2.Zero);
        }

        Assert.Empty(Icons);
    }
}
