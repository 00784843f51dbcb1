namespace Tidewick.Game.Production;

/// <summary>What comes out of a salvage job.</summary>
public static class SalvageYield
{
    /// <summary>The resource whose reward sets the job draws from; also the icon of the finished job.</summary>
    public static string ResourceOf(CraftState job) => ConfigWrapperItem.GetToolData(job.id)!.rewardId;

    public static CountObject[] Roll(CraftState job) => ConfigWrapperResource.GetResourceData(ResourceOf(job))!.RollRewards();

    /// <summary>Logged on collection, when the price can no longer be refunded.</summary>
    public static void LogSpends(CraftState job)
    {
        foreach (var (id, count) in Recipes.Of(job.id).requirements) GameUtils.LogCurrencySpend(id, Constants.ID.SALVAGE_BOX_ID, count);
    }
}
