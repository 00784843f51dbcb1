/*
 * Reads pixels from snapshots to test depth order, culling and covers that hide what lies behind
 * them. A block fills itself with white, so its tint is the colour that shows, and it counts its
 * draws to tell being drawn apart from being visible. The camera stays at the origin, which is the
 * middle of the picture.
 */
namespace Tidewick.Engine.Tests;

public sealed class DrawingTests : EngineTest
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    private readonly Camera camera = new();

    public DrawingTests()
    {
        Screen.Size = new Vector2(100, 100);
        Scene.Add(camera);
    }

    [Fact]
    public void The_lower_thing_is_in_front_unless_its_layer_says_otherwise()
    {
        // Added first and only 0.2 lower, it still covers the origin, so its place and not the
        // order of adding decides.
        var near = Scene.Add(new Block { Tint = Red }.At(0, -0.2f));
        Scene.Add(new Block { Tint = Blue });
        Assert.Equal(Red, ColourInTheMiddle());

        near.Layer = SortingLayer.Background;
        Assert.Equal(Blue, ColourInTheMiddle());
    }

    [Fact]
    public void What_is_out_of_view_is_not_drawn_until_its_parent_brings_it_in()
    {
        var block = new Block { Tint = Red };
        var parent = Scene.Add(new Node().At(50, 0).Holding(block));
        // Takes a picture with the block at 50, so that the parent's later move has to bring in
        // something already left out.
        ColourInTheMiddle();
        Assert.Equal(0, block.TimesDrawn);

        parent.At(0, 0);
        Assert.Equal(Red, ColourInTheMiddle());
    }

    // The cover is taken at its word: it draws nothing here, so whatever still reaches the picture behind it shows.
    [Theory]
    [InlineData("over the screen", false)]
    [InlineData("fading in", true)]
    [InlineData("short of an edge", true)]
    [InlineData("turned", true)]
    public void A_cover_over_the_whole_screen_keeps_the_world_from_the_picture_but_still_goes_through_it(string cover, bool isSeen)
    {
        var block = Scene.Add(new Block { Tint = Red });
        var covering = new Node().Fill().With(new Cover());
        Scene.Add(new Canvas().Holding(covering));
        // Only the untouched cover fills the screen with full opacity. An alpha of 0.99, a margin
        // of 1 on one edge or a turn of 10 is each enough for the world to stay in the picture.
        _ = cover switch
        {
            "fading in" => covering.With(new OpacityGroup { Alpha = 0.99f }),
            "short of an edge" => covering.Fill(new Edges(0, 0, 0, 1)),
            "turned" => covering.Do(node => node.Rotation = 10),
            _ => covering,
        };

        Assert.Equal(isSeen ? Red : camera.Background, ColourInTheMiddle());
        // Draw runs once in each case, even when the cover keeps its result out of the picture.
        Assert.Equal(1, block.TimesDrawn);
    }

    [Fact]
    public void A_cover_hides_only_the_canvases_behind_its_own()
    {
        var green = new Color(0, 1, 0);
        Scene.Add(new Canvas(order: -1).Holding(new Shape(new ShapeStyle(Red)).Fill()));
        Scene.Add(new Canvas().Holding(new Node().Fill().With(new Cover()).Holding(new Shape(new ShapeStyle(green)).Size(400))));
        Scene.Add(new Canvas(order: 1).Holding(new Shape(new ShapeStyle(Blue)).Size(200)));

        using var picture = Snapshot.Take();
        // Blue lies in front at the middle, green shows just beside it although it shares the
        // cover's canvas, and the corner, outside both, would be red if the canvas behind were
        // still painted.
        Assert.Equal([Blue, green, camera.Background], [picture.ColorAt(new(50, 50)), picture.ColorAt(new(58, 50)), picture.ColorAt(new(5, 5))]);
    }

    private static Color ColourInTheMiddle()
    {
        using var picture = Snapshot.Take();
        return picture.ColorAt(Screen.Size / 2);
    }

    private sealed class Block : Renderer
    {
        public int TimesDrawn { get; private set; }

        protected override Rect LocalBounds => new(-1, -1, 2, 2);

        protected override void Draw(Painter painter)
        {
            TimesDrawn++;
            painter.FillRect(LocalBounds, Color.White);
        }
    }
}
