/*
 * Tests which renderers reach Draw as nodes move, hide, change size or change parent, and in what
 * order. Blocks append their names to one shared list when drawn; Painted clears that list, takes
 * a snapshot and returns the names in drawing order. Tests of a change paint once beforehand, so
 * that the renderer has already been handled in its old place and the change itself must be
 * noticed. The large field uses nameless blocks and compares draw counts with a plain overlap
 * calculation instead.
 */
namespace Tidewick.Engine.Tests;

/// <summary>The view shows the ten units around the origin; renderers are filed by place, so these cross the places' edges.</summary>
public sealed class CullingTests : EngineTest
{
    private const float Far = 20;

    private readonly List<string> painted = [];
    private readonly Camera camera = new();

    public CullingTests()
    {
        Screen.Size = new Vector2(100, 100);
        Scene.Add(camera);

        // Far off, so that there are more places filled than the view covers, and not every place is visited.
        Scene.Add(new Node().At(1000, 0).Holding(Enumerable.Range(0, 400).Select(index => Make("", position: new Vector2(index % 20, index / 20) * 8))));
    }

    /// <summary>
    /// Each name selects an arm of the switch in the test, and "its size" falls to the default arm.
    /// A new name without an arm of its own would quietly repeat that case.
    /// </summary>
    public static TheoryData<string> WaysIn => ["itself", "its parent", "its grandparent", "its parent's scale", "a new parent", "its size", "from beyond reach"];

    public static TheoryData<string> WaysOut => ["moved away", "hidden", "switched off", "destroyed"];

    [Fact]
    public void What_is_seen_is_drawn_by_layer_order_and_depth_wherever_it_stands()
    {
        Scene.Add(Make("a").At(-4.5f, 3));
        Scene.Add(Make("b").At(4, 3));
        var c = Scene.Add(Make("c").At(0, -4));
        Scene.Add(Make("d", SortingLayer.Background).At(-0.5f, 0));
        Scene.Add(Make("e", order: 1).At(3.9f, 1));
        // The group sorts as one thing by its own height, 4.5, although its blocks stand at 4.5 -
        // 9 = -4.5. So both come before a and b at 3, and order puts g before f only within the
        // group.
        Scene.Add(new Node().At(0, 4.5f).With(new SortingGroup()).Holding(Make("f", order: 1).At(0, -9), Make("g").At(0, -9)));
        Assert.Equal("d g f a b c e", Painted());

        // At 3.5, c lies between the group at 4.5 and a and b at 3, so it moves from after b to
        // before a.
        c.At(0, 3.5f);
        Assert.Equal("d g f c a b e", Painted());
    }

    [Theory]
    [MemberData(nameof(WaysIn))]
    public void A_renderer_out_of_view_is_drawn_once_it_is_brought_in(string how)
    {
        var block = Make("block");
        var (grandparent, parent) = (new Node(), new Node());
        Scene.Add(grandparent.Holding(parent.Holding(block.At(how == "from beyond reach" ? 1e12f : Far, 0))));
        var inView = Scene.Add(new Node().At(-Far, 0));
        Painted();

        // Local 20 under a parent at -20 ends at 0, and at scale 0.1 it ends at 2. The new parent
        // works only if the block keeps its local position. A side of 60 around 20 spans -10 to
        // 50, which covers the view.
        Action bringIn = how switch
        {
            "itself" or "from beyond reach" => () => block.At(1, 0),
            "its parent" => () => parent.At(-Far, 0),
            "its grandparent" => () => grandparent.At(-Far, 0),
            "its parent's scale" => () => parent.Scale = new Vector2(0.1f),
            "a new parent" => () => block.Node.SetParent(inView),
            _ => () => block.Side = 3 * Far,
        };
        bringIn();
        Assert.Equal("block", Painted());
    }

    [Theory]
    [MemberData(nameof(WaysOut))]
    public void A_renderer_taken_out_of_view_is_not_drawn(string how)
    {
        var block = Scene.Add(Make("block"));
        Assert.Equal("block", Painted());

        Action takeOut = how switch
        {
            "moved away" => () => block.At(Far, Far),
            "hidden" => () => block.Node.SetActive(false),
            "switched off" => () => block.Enabled = false,
            _ => block.Node.Destroy,
        };
        takeOut();
        Assert.Equal("", Painted());
    }

    [Fact]
    public void A_renderer_moved_while_hidden_is_drawn_in_its_new_place_when_shown()
    {
        var (here, there) = (Scene.Add(Make("here")), Scene.Add(Make("there").At(Far, 0)));
        Painted();
        // Both moves happen while the nodes are inactive, so showing them again must pick up the
        // new positions.
        here.Node.SetActive(false);
        there.Node.SetActive(false);
        here.At(Far, 0);
        there.At(0, 0);
        here.Node.SetActive(true);
        there.Node.SetActive(true);

        Assert.Equal("there", Painted());
    }

    [Fact]
    public void Of_a_large_field_exactly_those_that_overlap_the_view_are_drawn_as_it_pans_and_zooms()
    {
        // Middles stand 1.5 apart from -60 to 58.5 on both axes, so neighbouring blocks overlap.
        var field = Enumerable.Range(0, 80 * 80).Select(index => Make("", position: new Vector2(index % 80 - 40, index / 80 - 40) * 1.5f)).ToList();
        Scene.Add(new Node().Holding(field));

        foreach (var (middle, size) in new[] { (Vector2.Zero, 5f), (new Vector2(13.2f, 13.2f), 5f), (new Vector2(13.7f, -22.1f), 5f), (new Vector2(-31, 8), 2f), (Vector2.Zero, 500f) })
        {
            (camera.Node.Position, camera.Size) = (middle, size);
            Painted();

            // The view is square and each block reaches one unit from its middle.
            var overlapping = field.Count(block => Vector2.Abs(block.Node.Position - middle) is { X: var x, Y: var y } && Math.Max(x, y) <= size + 1);
            // A block that just touches the edge counts: at the origin with size 5, middles from
            // -6 to 6 qualify, nine on each axis, 81 in all. The counters are then cleared, as
            // they would otherwise add up across views.
            Assert.Equal(overlapping, field.Sum(block => block.TimesDrawn));
            field.ForEach(block => block.TimesDrawn = 0);
        }
    }

    private Block Make(string name, SortingLayer layer = SortingLayer.Default, int order = 0, Vector2 position = default) =>
        new Block(name, painted) { Layer = layer, Order = order }.At(position);

    private string Painted()
    {
        painted.Clear();
        using (Snapshot.Take()) return string.Join(" ", painted);
    }

    private sealed class Block(string name, List<string> painted) : Renderer
    {
        public float Side
        {
            get;
            // LocalBounds is worked out from Side, so a change must be announced or the block
            // stays filed under its old extent. The initial 2 goes straight to the backing field
            // without running this setter.
            set
            {
                field = value;
                InvalidateBounds();
            }
        } = 2;

        public int TimesDrawn { get; set; }

        protected override Rect LocalBounds => Rect.Around(Vector2.Zero, new Vector2(Side));

        protected override void Draw(Painter painter)
        {
            TimesDrawn++;
            if (name.Length > 0) painted.Add(name);
        }
    }
}
