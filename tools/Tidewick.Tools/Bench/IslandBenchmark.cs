/*
 * Launches the game with a window and compares its frames with floors timed in the same session.
 * Measure sets the game and window fields that PlayFrame and PanTo rely on, then runs the four
 * groups in turn. Their order matters: Hitches needs popups that this benchmark has not opened
 * yet, and Crowding comes last because the sprites it adds stay in the scene.
 */
using Tidewick.Desktop;

namespace Tidewick.Tools;

/// <summary>Frames of the overgrown home island with its HUD: panning, idling, opening popups and saving.</summary>
public sealed class IslandBenchmark : IBenchmark
{
    private const int Frames = 300;
    private const int FramesAfterOpening = 20;
    private const float PanRadius = 7;
    private static readonly Vector2 Thicket = new(-12, -20);

    private TestGame game = null!;
    private GameWindow window = null!;

    public IEnumerable<Figure> Measure()
    {
        using (window = new GameWindow(waitsForDisplay: false))
        using (game = TestGame.LaunchPastOpening(new TestSetup { IsStepped = false }))
        {
            CloudManager.Instance.SetActive(false);
            game.LookAt(Thicket);
            // Spreading the iterators runs them here, while the game and window are still open;
            // returned lazily, they would measure after both were disposed.
            return [.. Panning(), .. Idling(), .. Hitches(), .. Crowding()];
        }
    }

    private static IEnumerable<(string Name, Action Open, Action Close)> Popups() =>
    [
        Named<InventoryUI>(), Named<BuildingUI>(), Named<MapUIPopup>(), Named<ShopPanel>(), Named<SettingPanel>(), Named<DailyQuestPanel>(),
    ];

    /// <summary>
    /// Instance is read inside the lambdas, so whatever its first use costs falls into the timed
    /// opening.
    /// </summary>
    private static (string, Action, Action) Named<T>() where T : BasePopup<T>, new() =>
        (typeof(T).Name, () => BasePopup<T>.Instance.Open(), () => BasePopup<T>.Instance.SetActive(false));

    private IEnumerable<Figure> Panning()
    {
        var pictures = Stage.FindAll<SpriteRenderer>().ToList();
        // Two laps of the same circle, of which only the second counts, so each measured spot has
        // been drawn once before.
        var laps = Enumerable.Range(0, 2 * Frames).Select(frame => PanTo(frame, pictures)).ToList()[Frames..];
        var (played, bare) = (new Timing(laps.Select(lap => lap.Played)), new Timing(laps.Select(lap => lap.Bare)));
        yield return Figure.Against("frame while panning", played.Median, bare.Median, times: 1.5);
        // Of 300 sorted times this takes the 297th, so the three slowest frames do not count.
        yield return Figure.Against("99th percentile while panning", played.Percentile(99), played.Median, times: 2);
    }

    private (double Played, double Bare) PanTo(int frame, List<SpriteRenderer> pictures)
    {
        var (sin, cos) = MathF.SinCos(frame * MathF.Tau / Frames);
        var camera = Camera.Main!;
        camera.Node.Position = Thicket + new Vector2(cos, sin) * PanRadius;
        var played = Timing.Once(PlayFrame);

        var toScreen = Matrix3x2.CreateScale(camera.PixelsPerUnit / Sprite.PixelsPerUnit);
        // Collected outside the timed call, so the bare figure holds the drawing and not the
        // search for what is seen.
        var seen = pictures.Where(picture => picture is { IsOnScreen: true, Sprite: not null })
            .Select(picture => (picture.Sprite!, toScreen with { Translation = camera.WorldToScreen(picture.Node.Position) })).ToList();
        return (played, Timing.Once(() => window.DrawBare(painter =>
        {
            painter.DrawSprite(Assets.Sprite("Boot/splash")!, Screen.Rect);
            foreach (var (sprite, place) in seen) painter.DrawSprite(sprite, place);
        })));
    }

    private IEnumerable<Figure> Idling()
    {
        var (update, frame) = (Timing.Of(Frames, () => game.Step()), Timing.Of(Frames, PlayFrame));
        yield return Figure.Against("update of an idle island", update.Median, frame.Median, times: 0.1);

        var bytes = new Timing(Enumerable.Range(0, Frames).Select(_ => (double)Timing.BytesAllocatedBy(PlayFrame)));
        // The limit of 0 is on the median, so the 150 leanest of 300 frames must allocate nothing,
        // while those with timer ticks may.
        yield return new Figure("allocated by an idle frame between timer ticks", bytes.Median, 0, "bytes");
    }

    private IEnumerable<Figure> Hitches()
    {
        var usual = Timing.Of(Frames, PlayFrame).Median;
        foreach (var (name, open, close) in Popups())
        {
            yield return Figure.Against($"worst frame of first opening {name}", WorstFrameAfter(open), usual, times: 3);
            close();
        }

        yield return Figure.Against("worst frame of a save", WorstFrameAfter(Save), usual, times: 3);

        static void Save()
        {
            DataController.SaveData();
            DataController.Instance.CheckSaveData(onApplicationPauseOrForce: false);
        }
    }

    private IEnumerable<Figure> Crowding()
    {
        // Nine copies of each figure, 500 units to the right, make ten with the original. The list
        // is complete before it joins the scene, so copies are not copied.
        var farAway = Enumerable.Range(1, 9).SelectMany(_ => Stage.FindAll<MapFigure>())
            .Select(figure => new SpriteRenderer(figure.Picture.Sprite).At(figure.Foot + new Vector2(500, 0))).ToList();
        var before = Timing.Of(Frames, PlayFrame).Median;
        Stage.Active.Root.Holding(farAway);
        yield return Figure.Against("frame with ten times the objects off screen", Timing.Of(Frames, PlayFrame).Median, before, times: 1.2);
    }

    /// <summary>
    /// The action's own time goes into the first of the 20 frames: 5 ms of opening and an 8 ms
    /// frame count as 13 ms.
    /// </summary>
    private double WorstFrameAfter(Action action) =>
        Enumerable.Range(0, FramesAfterOpening).Max(frame => (frame == 0 ? Timing.Once(action) : 0) + Timing.Once(PlayFrame));

    private void PlayFrame()
    {
        game.Step();
        window.Draw();
    }
}
