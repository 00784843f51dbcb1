namespace Tidewick.Engine.Tests;

public sealed class DrawingTests : EngineTest
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    public DrawingTests()
    {
        Screen.Size = new Vector2(100, 100);
        Scene.Add(new Camera());
    }

    [Fact]
    public void The_lower_thing_is_in_front_unless_its_layer_says_otherwise()
    {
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
        ColourInTheMiddle();
        Assert.Equal(0, block.TimesDrawn);

        parent.At(0, 0);
        Assert.Equal(Red, ColourInTheMiddle());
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
