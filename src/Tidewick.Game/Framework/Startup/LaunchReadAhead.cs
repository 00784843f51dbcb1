using Tidewick.Game.World;

namespace Tidewick.Game.Framework;

/// <summary>
/// Every launch reads the save, loads the shipped tables and then plays the home island, and parsing the save, the tables, the
/// island's layout and its zones is much of the time those take. Begun as the launch begins, the parses run on a worker while the
/// launch waits for its first answers, and the managers and the island's build find them done.
/// </summary>
public static class LaunchReadAhead
{
    /// <summary>The parses wait for the given work, which the first answers wait for and which they would otherwise slow.</summary>
    public static void Begin(Task after)
    {
        DataController.ReadAhead(after);
        IslandData.LoadAhead(DataController.HomeIsland, after);
        MapManager.ReadZonesAhead(DataController.HomeIsland, after);
    }

    /// <summary>
    /// The tables follow the island's parses. Finding every island's copy opens the shipped content, which the first scene does
    /// anyway, so they are begun once it has.
    /// </summary>
    public static void BeginTables() => ConfigController.ReadTablesAhead();
}
