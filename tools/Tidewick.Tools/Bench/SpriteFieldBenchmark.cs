using Tidewick.Desktop;

namespace Tidewick.Tools;

/// <summary>What the engine adds to the drawing itself: 5,000 sprites in a scene, 400 of them in view.</summary>
public sealed class SpriteFieldBenchmark : IBenchmark
{
    private const int InScene = 5000;
    private const int InView = 400;
    private const int Frames = 200;

    public IEnumerable<Figure> Measure()
    {
        using var game = TestGame.Blank();
        using var window = new GameWindow(waitsForDisplay: false);
        var bush = Assets.Sprite("Gameplay/r_022")!;
        var places = Enumerable.Range(0, InScene).Select(PlaceOf).ToArray();
        Stage.LoadNow("Field", scene => scene.Root.Holding([new Camera(), .. places.Select(place => new SpriteRenderer(bush).At(place))]));

        // A frame that drew fewer than the bare loop would flatter the comparison; one that drew more shows culling broken.
        game.Step();
        yield return new Figure("sprites drawn other than the 400 in view", Math.Abs(window.Draw() - InView), 0, "sprites");

        var timings = Timing.OfEach(Frames, PlayFrame, DrawBare);
        yield return Figure.Against("frame with 400 of 5,000 sprites in view", timings[0].Median, timings[1].Median, times: 1.5);
        yield return new Figure("allocated by an idle frame", Timing.BytesAllocatedBy(PlayFrame), 0, "bytes");

        void PlayFrame()
        {
            game.Step();
            window.Draw();
        }

        void DrawBare() => window.DrawBare(painter =>
        {
            var camera = Camera.Main!;
            foreach (var place in places.AsSpan(0, InView))
                painter.DrawSprite(bush, Matrix3x2.CreateTranslation(camera.WorldToScreen(place)));
        });
    }

    private static Vector2 PlaceOf(int index)
    {
        var (row, column) = Math.DivRem(index, 25);
        return new Vector2((column - 12) * 0.65f, 4 - row * 0.55f - (index < InView ? 0 : 20));
    }
}
