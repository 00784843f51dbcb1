namespace Tidewick.Game.Data;

/// <summary>Loads every table once at start-up, then applies each island's remote overrides.</summary>
public sealed class ConfigController : GameManager
{
    // The islands come first because most tables are read per island, and buildings say where items are crafted.
    private static BaseConfigWrapper[] ConfigHolders =>
    [
        ConfigWrapperMap.Instance, ConfigWrapperBuilding.Instance, ConfigWrapperAnimal.Instance, ConfigWrapperBridge.Instance,
        ConfigWrapperDecoration.Instance, ConfigWrapperDialog.Instance, ConfigWrapperEnergyPack.Instance, ConfigWrapperItem.Instance,
        ConfigWrapperLevel.Instance, ConfigWrapperOrder.Instance, ConfigWrapperPlant.Instance, ConfigWrapperQuest.Instance,
        ConfigWrapperResource.Instance, ConfigWrapperLighthouse.Instance, ConfigWrapperLiveops.Instance,
    ];

    public override void Initialize()
    {
        foreach (var holder in ConfigHolders) holder.LoadConfig();
        UpdateRemoteConfigMap();
    }

    private static void UpdateRemoteConfigMap()
    {
        foreach (var map in ConfigWrapperMap.GetAllMapDatas())
        {
            var text = FirebaseServiceController.GetRemoteMapConfig(map.mapId);
            if (ConfigText.Parse<MapRemoteConfig>(text, $"map_config_{map.mapId}") is not { } overrides) continue;
            foreach (var holder in ConfigHolders) holder.UpdateRemoteConfigMap(overrides);
        }
    }
}
