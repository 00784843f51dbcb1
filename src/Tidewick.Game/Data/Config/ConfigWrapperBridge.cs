/*
 * Joins each island's ConfigBridges rows into one id-keyed table; LoadConfig has to run before
 * UpdateRemoteConfigMap, as loading builds the table anew and would drop the replacements.
 */
namespace Tidewick.Game.Data;

/// <summary>The bridges of every island.</summary>
public sealed class ConfigWrapperBridge : BaseConfigWrapper<ConfigWrapperBridge>
{
    private readonly ConfigTable<string, BridgeData> bridges = new(bridge => bridge.id);

    public static BridgeData? GetBridgeData(string bridgeId) => Instance.bridges[bridgeId];

    public override void LoadConfig() => bridges.Load(GetConfig<BridgeData>("ConfigBridges"));

    public override void UpdateRemoteConfigMap(MapRemoteConfig remoteConfig) => bridges.Override(remoteConfig.bridges);
}
