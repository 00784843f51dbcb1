namespace Tidewick.Tools;

public sealed partial class TestGame
{
    /// <summary>Brings one of the island's buildings to a level, and within reach wherever it stands.</summary>
    public BuildingObject Restore(string buildingId, int level = 1)
    {
        var building = MapManager.Instance.GetBuildingById(buildingId)!;
        building.State.level = level;
        building.needPathExist = false;
        building.ActivateSkin(level);
        DataWrapperBuilding.CalculateMaxFood();
        CloudManager.Instance.CheckCloudActive(building.CurrentCellPos, 12);
        DataController.SaveData();
        Advance(1.5);
        return building;
    }

    /// <summary>Taps a building and waits until its panel and the camera are at rest.</summary>
    public T OpenPanel<T>(string buildingId) where T : BasePopup<T>, new()
    {
        ClickObject(buildingId);
        Advance(1);
        return Popup<T>();
    }

    /// <summary>Adds the materials for so many jobs of a recipe.</summary>
    public void GiveMaterials(string recipeId, int jobs = 1)
    {
        foreach (var (id, count) in Recipes.Of(recipeId).requirements) Give(id, count * jobs);
    }

    /// <summary>Queues jobs as if the player had paid for them so long ago.</summary>
    public void StartJobs(int secondsAgo, params string[] recipeIds)
    {
        foreach (var id in recipeIds)
        {
            GiveMaterials(id);
            DataWrapperTool.CraftTool(id);
        }
        new CraftingLane(ConfigWrapperItem.GetCraftSource(recipeIds[0])!).ReduceTime(secondsAgo);
        Step();
    }
}
