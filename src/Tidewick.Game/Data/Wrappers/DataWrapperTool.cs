namespace Tidewick.Game.Data;

/// <summary>The current island's crafting jobs: one queue, or lane, for each building, timed by the jobs' start stamps alone.</summary>
public sealed class DataWrapperTool : BaseDataWrapper
{
    private const int WorkshopSlots = 4;
    private const int OtherSlots = 3;

    private static List<CraftState> Jobs => Island.toolStates;

    public static int GetLaneCapacity(string? buildingId) => buildingId == Constants.ID.WORKSHOP_ID ? WorkshopSlots : OtherSlots;

    /// <summary>Seconds of work left in a job: all of them while it is queued, none once it is finished.</summary>
    public static int GetRemainingSeconds(CraftState job) => Math.Clamp(FinishOf(job) - Now, 0, DurationOf(job));

    /// <summary>A building's lane. Jobs beyond its capacity are deleted without a refund.</summary>
    public static List<CraftState> GetCraftingItemsByBuildingId(string? buildingId)
    {
        var lane = Jobs.FindAll(job => ConfigWrapperItem.GetCraftSource(job.id) == buildingId);
        var capacity = GetLaneCapacity(buildingId);
        foreach (var surplus in lane.Skip(capacity)) Jobs.Remove(surplus);
        return [.. lane.Take(capacity)];
    }

    /// <summary>The jobs still to finish, the soonest first.</summary>
    public static List<CraftState> GetAllCraftingTools() => [.. Jobs.Where(job => FinishOf(job) >= Now).OrderBy(FinishOf)];

    public static List<CraftState> GetAllCraftStatesById(string id) => Jobs.FindAll(job => job.id == id);

    /// <summary>Takes the materials and queues the job. The caller has checked that there are materials and a free slot.</summary>
    public static CraftState CraftTool(string id)
    {
        var job = new CraftState(id);
        AnnounceStart(id);
        foreach (var material in MaterialsOf(job)) DataWrapperItem.RemoveItem(material);
        job.timeStampCreate += LaneOf(job).Sum(GetRemainingSeconds);
        Jobs.Add(job);
        return job;
    }

    public static void HarvestTool(CraftState job)
    {
        DataWrapperItem.AddItem(job.id, 1);
        Jobs.Remove(job);
    }

    /// <summary>Only ends the job; what salvaging yields is granted by its panel.</summary>
    public static void HarvestSalvageTool(CraftState job) => Jobs.Remove(job);

    public static void ForceCompleteCraft(CraftState job)
    {
        var lane = LaneOf(job);
        var place = lane.IndexOf(job);
        var secondsSaved = place > 0 ? DurationOf(job) : GetRemainingSeconds(job);
        foreach (var behind in lane.Skip(place + 1)) behind.timeStampCreate -= secondsSaved;
        job.timeStampCreate = Now - DurationOf(job);
        MoveToEnd(job);
    }

    public static void CancelCraftItem(CraftState job)
    {
        foreach (var moved in LaneOf(job).SkipWhile(other => other != job)) moved.timeStampCreate -= DurationOf(job);
        if (!Jobs.Remove(job)) return;

        foreach (var material in MaterialsOf(job)) DataWrapperItem.AddItem(material);
        DataController.SaveData();
    }

    /// <summary>Moves the finished jobs last, so that the first of the lane is the running one.</summary>
    public static void SortCraftItemByBuildingId(string buildingId) =>
        GetCraftingItemsByBuildingId(buildingId).FindAll(job => GetRemainingSeconds(job) == 0).ForEach(MoveToEnd);

    internal static void AnnounceStart(string id)
    {
        DataWrapperQuest.GetAchievement(AchievementType.StartCrafting, id).count++;
        MessageManager.Send(VekMessageType.OnStartCrafting, id, 1);
    }

    private static List<CraftState> LaneOf(CraftState job) => GetCraftingItemsByBuildingId(ConfigWrapperItem.GetCraftSource(job.id));

    private static CountObject[] MaterialsOf(CraftState job) => ConfigWrapperItem.GetCraftableItem(job.id)?.requirements ?? [];

    private static int DurationOf(CraftState job) => ConfigWrapperItem.GetCraftableItem(job.id)?.CraftSeconds ?? 0;

    private static int FinishOf(CraftState job) => job.timeStampCreate + DurationOf(job);

    private static void MoveToEnd(CraftState job)
    {
        if (Jobs.Remove(job)) Jobs.Add(job);
    }
}
