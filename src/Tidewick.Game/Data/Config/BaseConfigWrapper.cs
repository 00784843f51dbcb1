namespace Tidewick.Game.Data;

/// <summary>Holds one family of tables. The records it hands out are shared and must not be changed.</summary>
public abstract class BaseConfigWrapper
{
    public abstract void LoadConfig();

    public virtual void UpdateRemoteConfigMap(MapRemoteConfig remoteConfig) { }

    /// <summary>A table that each island has a part of, in the order of the island table.</summary>
    protected static List<T> GetConfig<T>(string key) =>
        [.. ConfigWrapperMap.GetAllMapDatas().SelectMany(map => FirebaseServiceController.GetConfigDataByMap<T>(key, map.mapId))];
}

/// <summary>A table holder whose static getters read this launch's instance; its tables are empty until they are loaded.</summary>
public abstract class BaseConfigWrapper<TSelf> : BaseConfigWrapper where TSelf : BaseConfigWrapper<TSelf>, new()
{
    private static readonly PerLaunch<TSelf> instance = new(() => new TSelf());

    internal static TSelf Instance => instance.Value;
}
