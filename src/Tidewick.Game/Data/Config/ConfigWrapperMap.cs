/*
 * Keeps the islands by number and in table order; other holders walk these rows to join their
 * per-island parts, so this table has to be loaded before them.
 */
namespace Tidewick.Game.Data;

/// <summary>The table of islands.</summary>
public sealed class ConfigWrapperMap : BaseConfigWrapper<ConfigWrapperMap>
{
    private readonly ConfigTable<int, MapData> maps = new(map => map.mapId);

    public static MapData[] GetAllMapDatas() => Instance.maps.Rows;

    public static MapData? GetMapDataById(int mapId) => Instance.maps[mapId];

    /// <summary>
    /// Gives the first island in table order that ends with the quest, or null.
    /// </summary>
    public static MapData? GetMapDataByFinalQuest(string questId) => Array.Find(GetAllMapDatas(), map => map.finalQuest == questId);

    public override void LoadConfig() => maps.Load(FirebaseServiceController.GetConfigData<MapData>("ConfigMapDatas"));
}
