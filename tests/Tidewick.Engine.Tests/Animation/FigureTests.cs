/*
 * Draws rigs and particle effects in a small scene and judges them by what a snapshot shows. The
 * launch is stepped by hand, so time moves only through Advance, and a test can look at an exact
 * moment. IsPainted and SpritesDrawn each take a fresh snapshot, so they see the scene as it is
 * when called.
 */
namespace Tidewick.Engine.Tests;

public sealed class FigureTests
{
    private static readonly Color Backdrop = Color.Hex(0x00ff00);

    /// <summary>
    /// Field initialisers run before the constructor's body, so the launch exists by the time the
    /// screen is sized and the scene loaded.
    /// </summary>
    private readonly Launch launch = new(new LaunchOptions { DataFolder = Path.GetTempPath(), IsStepped = true });
    private readonly Scene scene;

    public FigureTests()
    {
        Screen.Size = new Vector2(360, 360);
        scene = Stage.LoadNow("Studio", studio => studio.Add(new Camera { Size = 2.5f, Background = Backdrop }));
    }

    [Fact]
    public void Every_shipped_rig_and_effect_loads_and_shows_something()
    {
        var rigs = Assets.TextKeys.Where(key => key.EndsWith(".rig")).ToList();
        // A rig whose file name appears in quotes in another rig's text is taken for a base and is
        // not shown alone.
        var bases = rigs.Where(key => rigs.Exists(other => Assets.Text(other)!.Contains($"\"{key}\"")));
        List<Func<IFigure>> figures =
        [
            .. rigs.Except(bases).Select(key => (Func<IFigure>)(() => new Rig(key[..^".rig".Length]))),
            .. Particles.Effects.Select(effect => (Func<IFigure>)(() => new Particles(effect))),
        ];

        // Assert.All passes on an empty list, so this guards against finding nothing to test.
        Assert.NotEmpty(figures);
        Assert.All(figures, make =>
        {
            var figure = scene.Add(make().InWorld());
            Advance(0.2);
            Assert.NotEqual(0, SpritesDrawn());
            // Destroying each figure keeps its sprites out of the next one's count.
            figure.Node.Destroy();
        });
    }

    [Fact]
    public void A_rig_amends_its_base_and_hangs_children_on_turning_bones()
    {
        Assets.OverrideText("Base.rig", """
            {"bones": [{"name": "arm"}, {"name": "hand", "parent": "arm", "at": [0, 50], "sprite": "Fx/puff"}],
             "clips": {"lift": {"duration": 1, "tracks": {"arm.turn": [[0, 0], [1, 90]]}}}}
            """);
        Assets.OverrideText("Long.rig", """
            {"base": "Base.rig", "bones": [{"name": "hand", "at": [0, 120]}], "skins": {"bare": [{"name": "hand", "sprite": ""}]}}
            """);
        var rig = scene.Add(new Rig("Long").InWorld());
        // Rig offsets grow downwards and screen offsets upwards, so the hand at [0, 120] is looked
        // for at (0, -120). A turn of the arm by 90 degrees carries it to (-120, 0).
        var (below, left) = (new Vector2(0, -120), new Vector2(-120, 0));
        Assert.Equal((true, false), (IsPainted(below), IsPainted(left)));

        // This runs past the one-second clip, so the arm is at its last key.
        Advance(1.5);
        Assert.Equal((false, true), (IsPainted(below), IsPainted(left)));

        rig.Skin = "bare";
        Assert.False(IsPainted(left));
    }

    [Fact]
    public void As_a_widget_a_rig_is_drawn_from_the_middle_of_its_box()
    {
        scene.Add(new Canvas().Holding(new Rig("Gifts/chest_0").AsWidget().Size(400).Pin(Anchor.Center, 500, 0)));

        // The canvas is 1920 units across 360 pixels, so 500 units are 93.75 pixels and the 400
        // unit box reaches 37.5 pixels to either side. The middle of the screen therefore lies
        // outside it.
        Assert.Equal((false, true), (IsPainted(Vector2.Zero), IsPainted(new Vector2(500f * 360 / 1920, 0))));
    }

    [Fact]
    public void A_working_pose_strikes_once_a_swing_then_returns_to_idle()
    {
        var rig = scene.Add(new Rig("Characters/James"));
        // Both events write to one list, so the order of strikes and completion is checked too.
        List<string> heard = [];
        rig.Cue += heard.Add;
        rig.Completed += heard.Add;

        rig.Play("Chop");
        Advance(3);

        Assert.Equal(["strike", "strike", "strike", "Chop"], heard);
        Assert.Equal("Idle", rig.Current);
    }

    [Theory]
    [InlineData("wood_chips", false)]
    [InlineData("smoke", true)]
    public void Only_a_looping_effect_outlasts_its_duration_and_stopping_lets_it_die_away(string effect, bool loops)
    {
        var particles = scene.Add(new Particles(effect).InWorld());
        Advance(3 * particles.Duration);
        particles.Stop();
        Assert.Equal(loops, SpritesDrawn() > 0);

        Advance(particles.Duration);
        Assert.Equal(0, SpritesDrawn());
    }

    private static int SpritesDrawn()
    {
        using var picture = Snapshot.Take();
        return picture.SpriteCount;
    }

    private static bool IsPainted(Vector2 fromMiddle)
    {
        using var picture = Snapshot.Take();
        return picture.ColorAt(Screen.Size / 2 + fromMiddle) != Backdrop;
    }

    private void Advance(double seconds)
    {
        // A part of a frame counts as a whole one; 1.5 seconds make 90 steps.
        for (var frame = 0; frame < seconds * 60; frame++) launch.Step(1 / 60.0);
    }
}
