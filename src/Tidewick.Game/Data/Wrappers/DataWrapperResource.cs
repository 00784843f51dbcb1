namespace Tidewick.Game.Data;

/// <summary>The minerals of the current island, by cell.</summary>
public sealed class DataWrapperResource : BaseDataWrapper
{
    /// <summary>A cell without a record gets a new one.</summary>
    public static ResourceState GetResourceState(Vector2Int cell)
    {
        if (Island.resourceDict.TryGetValue(cell, out var resource)) return resource;

        resource = Island.resourceDict[cell] = new ResourceState(cell);
        Island.resourceStates.Add(resource);
        return resource;
    }

    public static void SetResourceHarvestTimestamp(Vector2Int cell) => GetResourceState(cell).timeStampHarvest = Now;

    public static void SetResourceInitTimestamp(Vector2Int cell) => GetResourceState(cell).timeStampInit = Now;

    /// <summary>Forgets which rows of the cost have been paid.</summary>
    public static void ReFreshResourceProgress(Vector2Int cell) => GetResourceState(cell).upgradeCompleted.Clear();
}
