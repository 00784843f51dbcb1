/*
 * Joins every island's ConfigResources rows into one id-keyed table, in which an island's remote
 * overrides later replace whole rows; overrides applied before LoadConfig would be lost.
 */
namespace Tidewick.Game.Data;

/// <summary>The minerals and other harvestable objects of every island.</summary>
public sealed class ConfigWrapperResource : BaseConfigWrapper<ConfigWrapperResource>
{
    private readonly ConfigTable<string, ResourceData> resources = new(resource => resource.id);

    public static ResourceData? GetResourceData(string id) => Instance.resources[id];

    public override void LoadConfig() => resources.Load(GetConfig<ResourceData>("ConfigResources"));

    public override void UpdateRemoteConfigMap(MapRemoteConfig remoteConfig) => resources.Override(remoteConfig.resources);
}
