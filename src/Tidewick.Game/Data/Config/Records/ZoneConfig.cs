namespace Tidewick.Game.Data;

/// <summary>How an island is divided into zones, and the bridges between them.</summary>
public sealed class ZoneConfig
{
    public int mapId;
    public List<ZoneData> zones = [];
    public List<BridgeConfig> bridges = [];
}

/// <summary>The cells of one zone.</summary>
public sealed class ZoneData
{
    public int zoneId;
    public Vector2IntSerializable anchor = new(0, 0);
    public List<Vector2IntSerializable> positionsWithin = [];
}

/// <summary>The cells that a bridge makes walkable. The last part of its id is the zone it opens.</summary>
public sealed class BridgeConfig
{
    public string id = "";
    public int[] connectZones = [];
    public List<Vector2IntSerializable> bridgePositions = [];
    public List<Vector2IntSerializable> anchorPositions = [];
}
