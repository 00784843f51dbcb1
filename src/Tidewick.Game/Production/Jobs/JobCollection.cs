namespace Tidewick.Game.Production;

/// <summary>The steps of collecting a finished job that slots and map bubbles share.</summary>
public static class JobCollection
{
    private const float GlideSeconds = 1;

    public static bool IsStorageFull => DataWrapperItem.InventoryCount >= DataWrapperInfo.MaxInventory;

    /// <summary>Food needs a place on the table and tools one in storage. Boosters and other islands' goods take none.</summary>
    public static bool HasRoomFor(string id) =>
        ConfigWrapperItem.GetToolData(id) is not { mapId: <= DataController.HomeIsland } tool
        || (tool.IsFood ? DataWrapperItem.FoodCount < DataWrapperInfo.MaxFood : !IsStorageFull);

    public static void SayStorageIsFull() => Notify.Say("Max storage");

    public static void SayNoRoomFor(string id)
    {
        if (ConfigWrapperItem.IsFood(id)) ShowFullTable();
        else SayStorageIsFull();
    }

    public static void TakeProduct(CraftState job, IElement from)
    {
        ItemProp.Spawn(job.id, 1, from);
        DataWrapperTool.HarvestTool(job);
    }

    public static void Announce(CraftState job, IElement from)
    {
        MessageManager.Send(VekMessageType.OnCollectToolCraft, job);
        if (LighthouseCraftingUI.IsLighthouseTool(job.id)) LighthouseCraftingUI.Instance.IncreasePointOnProgress(job.id, from);
        MessageManager.Send(VekMessageType.OnAlterCrafting);
    }

    private static void ShowFullTable()
    {
        Notify.Say("Dining table is full");
        CameraController.Instance.MoveTo(MapManager.Instance.GetBuildingById(Constants.ID.TABLE_ID)?.Node, Vector2.UnitY, GlideSeconds);
    }
}
