namespace Tidewick.Tools;

/// <summary>
/// Pointing at what is in the way of a tapped tree in the grove, where the arrow must keep off the tree: the search for the spot
/// runs as the tap lands, so it must fit in half a frame.
/// </summary>
public sealed class ArrowBenchmark : IBenchmark
{
    private const double HalfFrame = Timing.FrameMilliseconds / 2;
    private const int Runs = 50;

    public IEnumerable<Figure> Measure()
    {
        using var game = MineralScreens.InTheWayInTheGrove();
        var tapped = (Mineral)TouchGridController.latestClickedObject!;
        var named = MapManager.Instance.minerals.Values.Distinct().Single(mineral => mineral.inTheWayUI.IsActive);
        var arrow = ArrowFind.Instance;
        arrow.ShowUnderNote(named, [tapped.Figure]);
        if (tapped.Figure.Shows(arrow.Node.Position)) throw new InvalidOperationException("The arrow no longer keeps off the tapped tree.");

        yield return new Figure("arrow kept off what was tapped", Timing.Of(Runs, () => arrow.ShowUnderNote(named, [tapped.Figure])).Median,
            HalfFrame, "ms", "half a frame");
    }
}
