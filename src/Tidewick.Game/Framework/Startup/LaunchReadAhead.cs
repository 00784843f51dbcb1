using Tidewick.Game.World;

namespace Tidewick.Game.Framework;

/// <summary>
/// Every launch plays the home island first, and parsing its layout and its zones is the slowest part of building it. Begun as the
/// launch begins, the parses run on workers while the window opens and the services start, and the island's build finds them done.
/// </summary>
public static class LaunchReadAhead
{
    public static void Begin()
    {
        IslandData.LoadAhead(DataController.HomeIsland);
        MapManager.ReadZonesAhead(DataController.HomeIsland);
    }
}
