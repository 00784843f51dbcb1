/*
 * Acts on the map and in the crafting, salvage and upgrade panels in the player's place, so that a
 * step need not wait for a click or a timer. Most actions look up their target when called and go
 * through its own click or completion method. The two craft actions instead change stored jobs
 * through ChangeCrafts, which waits a frame, then announces and saves the result.
 */
namespace Tidewick.Game.Quests;

// Clicking map objects and panels for the player, and cutting their waits short.
public sealed partial class TutorialHelper
{
    private const int SecondsLeftOfCraft = 30;

    public void ActivateMineral(Vector2IntHolder holder) => MapManager.Instance.GetMineral(holder.vector)?.harvestUI.Activate();

    public void ClickMineral(Vector2IntHolder holder)
    {
        ActivateMineral(holder);
        MapManager.Instance.GetMineral(holder.vector)?.OnClick();
    }

    public void ClickBuilding(string buildingId)
    {
        // The farm id stands for any empty plot, so it opens the planting panel on one instead of
        // clicking a building.
        if (buildingId != Constants.ID.FARM_ID) MapManager.Instance.GetBuildingById(buildingId)?.OnClick();
        else if (MapManager.Instance.GetEmptyFarm() is { } plot) PlantingUI.Instance.Show(plot);
    }

    public void ReduceEnergyTime(string buildingId)
    {
        // The id does not tell which of the two components the building carries, so both are tried
        // and an absent one is skipped.
        var building = MapManager.Instance.GetBuildingById(buildingId)?.Node;
        building?.Get<EnergyTradeBuilding>()?.ForceComplete();
        building?.Get<EnergyBuilding>()?.ForceComplete();
    }

    public void CompleteToolCraft(string id) => ChangeCrafts(id, DataWrapperTool.ForceCompleteCraft);

    /// <summary>
    /// Sets the start time outright, so the time already spent does not matter. For a craft of 5
    /// minutes the start becomes now - 300 + 30, which is 270 seconds ago and leaves 30.
    /// </summary>
    public void ReduceToolTimeRemain(string id) => ChangeCrafts(id, job =>
        job.timeStampCreate = TimeManager.UnixTimeNow - Recipes.Of(id).craftTime * Utils.SecondsPerMinute + SecondsLeftOfCraft);

    public void CollectTool(string buildingId)
    {
        // Takes the first job only, and needs both a job and a harvest bubble; with either list
        // empty nothing is collected.
        if (DataWrapperTool.GetCraftingItemsByBuildingId(buildingId) is not [var job, ..]) return;
        if (MapManager.Instance.GetBuildingById(buildingId) is LaneBuilding { listHarvest: [var bubble, ..] })
            JobCollection.TakeProduct(job, bubble);
    }

    public void OnClickCompleteTool() => CraftingUI.InstanceOrNull?.slot[0].OnClickComplete();

    public void OnClickCompleteSalvage() => SalvageUI.InstanceOrNull?.slot[0].HarvestOnTut();

    public void PrepareSalvageSlot() => SalvageUI.InstanceOrNull?.slot[^1].OnClickCancel();

    /// <summary>Pays a row of the upgrade panel, with whatever the player owns if that is too little.</summary>
    public void ClickUpgrade(int index)
    {
        if (UpgradeHouseUI.InstanceOrNull?.elements.ElementAtOrDefault(index) is not { IsCompleted: false, IsLive: true } row) return;
        if (row.HasEnoughItem) row.OnClickUse();
        else row.ForceUpgrade();
    }

    private void ChangeCrafts(string id, Action<CraftState> change) => Later(() =>
    {
        // The jobs change before the message goes out, so its listeners read the new times, and
        // the save comes last to include whatever they alter.
        DataWrapperTool.GetAllCraftStatesById(id).ForEach(change);
        MessageManager.Send(VekMessageType.OnAlterCrafting);
        DataController.SaveData();
    });
}
