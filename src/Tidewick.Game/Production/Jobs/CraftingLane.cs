namespace Tidewick.Game.Production;

/// <summary>One building's queue of jobs, as its panel sees it. It holds nothing: every question goes to the save.</summary>
public readonly struct CraftingLane(string buildingId)
{
    public List<CraftState> Jobs => DataWrapperTool.GetCraftingItemsByBuildingId(buildingId);

    /// <summary>What the running job still needs; 0 when the lane is idle.</summary>
    public int RunningSeconds => Jobs.Select(DataWrapperTool.GetRemainingSeconds).FirstOrDefault(seconds => seconds > 0);

    /// <summary>Puts the running job first and the finished ones last.</summary>
    public void Sort() => DataWrapperTool.SortCraftItemByBuildingId(buildingId);

    /// <summary>Moves every job earlier, so that the queued ones stay back to back behind the running one.</summary>
    public void ReduceTime(int seconds)
    {
        foreach (var job in Jobs) job.timeStampCreate -= seconds;
        Sort();
        DataController.SaveData();
        MessageManager.Send(VekMessageType.OnAlterCrafting);
    }

    /// <summary>Takes time off the running job. What it does not need is lost.</summary>
    public void Hurry(int seconds) => ReduceTime(Math.Min(seconds, RunningSeconds));
}
