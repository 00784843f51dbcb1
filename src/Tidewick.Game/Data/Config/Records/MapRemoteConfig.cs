namespace Tidewick.Game.Data;

/// <summary>Records sent by remote configuration to replace those of an island's built-in tables.</summary>
public sealed class MapRemoteConfig
{
    public BuildingData[] buildings = [];
    public ResourceData[] resources = [];
    public ToolData[] tools = [];
    public SpecialItemData[] specials = [];
    public BridgeData[] bridges = [];
}
