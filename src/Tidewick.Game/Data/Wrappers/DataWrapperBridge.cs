namespace Tidewick.Game.Data;

/// <summary>The bridges of the current island.</summary>
public sealed class DataWrapperBridge : BaseDataWrapper
{
    /// <summary>Gives a bridge seen for the first time its record, locked.</summary>
    public static void SubscribeBridgeState(string id)
    {
        if (GetBridgeState(id) == null) Island.bridgeStates.Add(new BridgeState { id = id });
    }

    public static BridgeState? GetBridgeState(string id)
    {
        foreach (var bridge in Island.bridgeStates)
            if (bridge.id == id) return bridge;
        return null;
    }

    public static void UnlockBridge(string id) => GetBridgeState(id)?.isUnlocked = true;
}
