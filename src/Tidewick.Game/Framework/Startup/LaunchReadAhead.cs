using Tidewick.Game.World;

namespace Tidewick.Game.Framework;

/// <summary>
/// Every launch plays the home island first, and parsing its layout and its zones is the slowest part of building it. Begun as the
/// launch begins, the parses run on workers while the launch waits for its first answers, and the island's build finds them done.
/// </summary>
public static class LaunchReadAhead
{
    /// <summary>The parses wait for the given work, which the launch's first answers wait for and which they would otherwise slow.</summary>
    public static void Begin(Task after)
    {
        IslandData.LoadAhead(DataController.HomeIsland, after);
        MapManager.ReadZonesAhead(DataController.HomeIsland, after);
    }
}
