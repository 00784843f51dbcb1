/*
 * Times one launched game playing 60 seconds, which may take at most 1,200 ms, a fiftieth of real
 * time.
 */
namespace Tidewick.Tools;

/// <summary>How fast tests and tools can play.</summary>
public sealed class HeadlessBenchmark : IBenchmark
{
    private const int Minute = 60;

    public IEnumerable<Figure> Measure()
    {
        using var game = TestGame.Launch();
        yield return Figure.Against("a minute of headless play", Timing.Once(() => game.Advance(Minute)), Minute * 1000, times: 1 / 50.0);
    }
}
