namespace Tidewick.Game.World;

public sealed partial class MapManager
{
    public const int NoZone = -1;

    private const int AnchorSearchRange = 30;

    private static readonly Vector2Int NoAnchor = new(-100000, -1000);

    /// <summary>Where a character from far away arrives in each zone, by zone id, as world points.</summary>
    public readonly Vector2[] pathFinderAnchors = [.. island.anchors.Select(cell => GridLayout.CellToWorld(cell))];

    private readonly Dictionary<Vector2Int, int> zones = [];

    // The id of each zone's bridge, made once: whether a zone is open is asked of a hundred cells at a time.
    private readonly Dictionary<int, string> bridgeIds = [];
    private ZoneConfig mapConfig = new();

    public IReadOnlyList<ZoneData> zoneData => mapConfig.zones;

    public int GetZone(Vector2Int cell) => zones.GetValueOrDefault(cell, NoZone);

    public ZoneData? GetZoneData(int zoneId)
    {
        foreach (var zone in mapConfig.zones)
            if (zone.zoneId == zoneId) return zone;
        return null;
    }

    public ZoneData? GetZoneData(Vector2Int cell) => GetZoneData(GetZone(cell));

    public BridgeConfig? GetBridgeConfig(string id) => mapConfig.bridges.FirstOrDefault(bridge => bridge.id == id);

    /// <summary>A cell that has a zone keeps it.</summary>
    public void AddPosToZone(Vector2Int cell, int zoneId) => zones.TryAdd(cell, zoneId);

    public bool IsZoneUnlock(Vector2Int cell) =>
        zones.TryGetValue(cell, out var zone) && DataWrapperBridge.GetBridgeState(BridgeOf(zone)) is { isUnlocked: true };

    public bool IsZoneBuildable(Vector2Int cell) => !island.unbuildableZones.Contains(GetZone(cell));

    public bool AreZonesAdjancent(int zone1, int zone2) =>
        zone1 == zone2 || island.adjacency.ElementAtOrDefault(zone1)?.Contains(zone2) == true;

    private string BridgeOf(int zone) => bridgeIds.TryGetValue(zone, out var id) ? id : bridgeIds[zone] = $"br_{MapId}_{zone}";

    /// <summary>The anchor of the cell's zone, or the nearest free cell when something stands on it.</summary>
    public Vector2Int GetNearestAnchorPos(Vector2Int cell)
    {
        if (GetZoneData(cell) is not { } zone) return NoAnchor;
        var paths = IsometricPathFinding.Instance;
        var anchor = (Vector2Int)zone.anchor;
        if (paths.IsTileMoveable(anchor)) return anchor;

        paths.FindEmptyPosition(anchor, Vector2Int.One, AnchorSearchRange, out var free);
        if (zone.zoneId < pathFinderAnchors.Length) pathFinderAnchors[zone.zoneId] = GridLayout.CellToWorld(free);
        return free;
    }

    /// <summary>Has the island's zones parsed on a worker once the given work is over, for the launch's first island of that id.</summary>
    internal static void ReadZonesAhead(int mapId, Task after) => ReadAhead.Begin(ZonesKey(mapId), RecordJson.FromJson<ZoneConfig>, after);

    private static string ZonesKey(int mapId) => $"Map_{mapId}/Configs/ZoneConfig_{mapId}";

    private void ReadZones()
    {
        mapConfig = ReadAhead.Take(ZonesKey(MapId), Assets.Text(ZonesKey(MapId))!, RecordJson.FromJson<ZoneConfig>);
        zones.EnsureCapacity(mapConfig.zones.Sum(zone => zone.positionsWithin.Count));
        foreach (var zone in mapConfig.zones)
        {
            foreach (var cell in zone.positionsWithin) AddPosToZone((Vector2Int)cell, zone.zoneId);
        }
    }
}
