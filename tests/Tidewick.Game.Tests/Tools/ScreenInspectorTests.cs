/*
 * Tests the screen inspector on small scenes in a blank game: a sound scene must give no problem,
 * and the same scene with one flawed widget added must give exactly one. The flaw's wording in a
 * test row is also the key by which Flawed picks the widget, so both must be changed together.
 * Show puts each scene on the stage and steps the game before the inspector looks.
 */
namespace Tidewick.Game.Tests.Tools;

public sealed class ScreenInspectorTests : IDisposable
{
    private static readonly TextStyle Plain = new(40, Color.Black);

    /// <summary>
    /// xUnit makes a new instance for each row, so each row has a game of its own, and a resize in
    /// one cannot reach another.
    /// </summary>
    private readonly TestGame game = TestGame.Blank();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The expected pixels fit a scale that is the smaller of width / 1920 and height / 1080. At
    /// 1280x720 it is 2/3, so a text of 23.5 shows at 15.7 px and a button of 65 at 43.3 px. At
    /// 1278x695 it is 695 / 1080, so 24.5 gives 15.8 px and 68 gives 43.8 px, though both would
    /// pass at 2/3.
    /// </summary>
    [Theory]
    [InlineData("a picture that was never found", "has no picture")]
    [InlineData("a key where its text should be", "\"quest_title_3\" is not translated")]
    [InlineData("a number that was never put in", "\"Wait {0} minutes\" is not translated")]
    [InlineData("a sentence squeezed into a small box", "is too small to read")]
    [InlineData("a small tag turned aslant", "is too small to read")]
    [InlineData("a button half off the edge", "is off screen at 1280x720")]
    [InlineData("a caption a shade under 16 px", "is too small to read at 1280x720: 15.7 px")]
    [InlineData("a figure a shade under 14 px", "is too small to read at 1024x768: 13.6 px", 1024, 768)]
    [InlineData("a caption under 16 px in what a title bar leaves of a 1280x720 screen", "is too small to read at 1278x695: 15.8 px", 1278, 695)]
    [InlineData("a button a shade under 44 px", "is too small to touch at 1280x720: 43.3 px")]
    [InlineData("a button under 44 px in a 1280x720 screen's framed window", "is too small to touch at 1278x695: 43.8 px", 1278, 695)]
    public void Each_flaw_is_named_and_a_sound_screen_has_none(string flaw, string problem, int width = 1280, int height = 720)
    {
        game.Resize(width, height);
        Show(Sound());
        Assert.Empty(ScreenInspector.Problems());

        Show([.. Sound(), Flawed(flaw)]);
        Assert.Contains(problem, Assert.Single(ScreenInspector.Problems()));
    }

    // A picture, a text, a button in a corner, a list that runs past the edge, and a sign on the island far out of view.
    private static IElement[] Sound() =>
    [
        new Image(Assets.Sprite("Icons/lighthouse")).Size(100).Pin(Anchor.Center),
        new Label(Plain, "Wait 5 minutes").Size(400, 60).Pin(Anchor.Top),
        new Button(() => { }).Size(120).Pin(Anchor.BottomRight),
        new ScrollView(Axis.Vertical, new Button(() => { }).Size(200, 3000)).Size(200, 400).Pin(Anchor.Left),
    ];

    /// <summary>
    /// The last case serves the button half off the edge: it is 120 wide and pinned 60 past the
    /// right side. A misspelt flaw would land there too.
    /// </summary>
    private static IElement Flawed(string flaw) => flaw switch
    {
        "a picture that was never found" => new Image().Size(100),
        "a key where its text should be" => new Label(Plain, "quest_title_3").Size(400, 60),
        "a number that was never put in" => new Label(Plain, "Wait {0} minutes").Size(400, 60),
        "a sentence squeezed into a small box" => new Label(Plain, "The tide comes in and the tide goes out").Size(120, 40),
        "a small tag turned aslant" => new Label(Plain with { Size = 20 }, "Ten percent more").Size(300, 30).Rotated(-8),
        "a caption a shade under 16 px" => new Label(Plain with { Size = 23.5f }, "12/30").Size(200, 60),
        "a figure a shade under 14 px" => new Label(Plain with { Size = 25.5f }, "3").Size(200, 60),
        "a caption under 16 px in what a title bar leaves of a 1280x720 screen" => new Label(Plain with { Size = 24.5f }, "12/30").Size(200, 60),
        "a button a shade under 44 px" => new Button(() => { }).Size(65).Pin(Anchor.Right),
        "a button under 44 px in a 1280x720 screen's framed window" => new Button(() => { }).Size(68).Pin(Anchor.Right),
        _ => new Button(() => { }).Size(120).Pin(Anchor.Right, 60),
    };

    private void Show(IElement[] widgets)
    {
        Stage.LoadNow("Inspected", scene => scene.Root.Holding(
            new Camera(),
            new WorldCanvas(new Button(() => { }).Size(100)).At(500, 500),
            new Canvas().Holding(widgets)));
        game.Step();
    }
}
