/*
 * Times three searches between the anchors of the first and last zones, changing the map between
 * them. The order counts, as each search runs on the map the one before left: bridges opened, then
 * minerals removed as obstacles, then the goal walled in.
 */
namespace Tidewick.Tools;

/// <summary>The longest searches the home island allows, with every bridge open. Each must fit in a quarter of a frame.</summary>
public sealed class PathBenchmark : IBenchmark
{
    private const double QuarterFrame = Timing.FrameMilliseconds / 4;
    private const int Runs = 100;

    public IEnumerable<Figure> Measure()
    {
        using var game = TestGame.Launch();
        var (map, paths) = (MapManager.Instance, IsometricPathFinding.Instance);
        var (beach, farEnd) = ((Vector2Int)map.zoneData[0].anchor, (Vector2Int)map.zoneData[^1].anchor);
        foreach (var cell in map.Bridges.SelectMany(bridge => map.GetBridgeConfig(bridge.Node.Name)!.bridgePositions))
            paths.SubscribeMovableTiles((Vector2Int)cell);
        yield return Search("through the minerals", () => paths.FindIsometricPathThroughObstacle(beach, farEnd), succeeds: true);

        foreach (var mineral in map.minerals.Values) mineral.UnsubscribeObstacle();
        yield return Search("across the cleared island", () => paths.FindIsometricPath(beach, farEnd), succeeds: true);

        paths.SubscribeObstacle(new GridBound(farEnd, Vector2Int.One).AllPositionNextTo, new Node("wall"));
        yield return Search("that fails after trying every cell", () => paths.FindIsometricPath(beach, farEnd), succeeds: false);
    }

    /// <summary>
    /// Runs once untimed to check the outcome, an empty list meaning no path, so a search that ends
    /// wrongly throws instead of passing as fast. The limit is about 4.17 ms.
    /// </summary>
    private static Figure Search(string what, Func<List<Vector2Int>> search, bool succeeds) => search().Count > 0 == succeeds
        ? new Figure($"path search {what}", Timing.Of(Runs, () => search()).Median, QuarterFrame, "ms", "a quarter of a frame")
        : throw new InvalidOperationException($"The search {what} no longer ends as it should.");
}
