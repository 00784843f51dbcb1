namespace Tidewick.Game.MapObjects;

/// <summary>Sets up some of the island's obstacles itself, after the island's loader has done the rest.</summary>
public sealed class InitBuildingObject : Component
{
    /// <summary>The ids of obstacles placed on the island.</summary>
    public string[] buildingCaveZone = [];

    private Obstacle[] obstacles = [];

    public void InitBuilding()
    {
        foreach (var obstacle in obstacles)
        {
            var cell = GridLayout.WorldToCell(obstacle.Node.Position);
            var state = DataWrapperBuilding.GetBuildingState(obstacle.id);
            if (!state.ExistedOnMap) (state.level, state.position) = (0, cell);
            obstacle.SetActive(true);
            obstacle.Init(cell);
            MapManager.Instance.SubscribeBuilding(obstacle);
        }
    }

    // The loader passes over what is hidden.
    protected override void OnCreate()
    {
        obstacles = [.. Node.Scene!.Root.FindAll<Obstacle>(includeHidden: true).Where(obstacle => buildingCaveZone.Contains(obstacle.id))];
        foreach (var obstacle in obstacles) obstacle.SetActive(false);
        MapManager.Instance.onLoadMap += InitBuilding;
    }
}
