namespace Tidewick.Tools;

public sealed partial class TestGame
{
    private const int YardRange = 12;

    /// <summary>Takes away the minerals and clouds around a point of the island, until the next restart.</summary>
    public void ClearAround(Vector2Int cell, int range = YardRange)
    {
        RemoveMinerals(cell, range);
        Stage.Find<CloudManager>()?.SetActive(false);
    }

    /// <summary>Starts placing a new object on free ground by the house, as the building menu does once it is chosen.</summary>
    public T StartPlacing<T>(string id) where T : MoveableObject
    {
        var yard = MapManager.Instance.GetBuildingById(Constants.ID.MAIN_HOUSE_ID)!.CurrentCellPos + new Vector2Int(-2, -15);
        ClearAround(yard);
        var cell = Surroundings.Cells(yard, YardRange)
            .First(corner => GridBuildSystem.Instance.CanTakeArea(new GridBound(corner, ObjectTemplates.Find(id)!.size!.Value)));
        T? placed = null;
        var parent = BuildingManager.Instance.GetGridObjectParent<T>();
        ObjectTemplates.Instantiate<T>(id, parent, GridLayout.CellToWorld(cell), created => placed = created);
        WaitUntil(() => placed is not null);
        placed!.OnStartBuilding();
        LookAt(placed.Figure.Foot);
        Advance(0.4);
        return placed;
    }

    public T Place<T>(string id) where T : MoveableObject
    {
        var placed = StartPlacing<T>(id);
        Click(MoveObjectUI.Instance.buttonYes);
        Advance(0.5);
        return placed;
    }

    /// <summary>Brings a building of the island to a level without paying for it.</summary>
    public T Raise<T>(string id, int level = 1) where T : BuildingObject
    {
        var building = (T)MapManager.Instance.GetBuildingById(id)!;
        building.State.level = level;
        building.LevelUp();
        DataController.SaveData();
        ClearAround(building.CurrentCellPos, range: 6);
        LookAt(building.Figure.Foot);
        Advance(1.1);
        return building;
    }

    /// <summary>Drags from a widget over each of the map objects in turn.</summary>
    public void Sweep(IElement tool, params IEnumerable<GridObject> targets)
    {
        Press(MiddleOf(tool));
        MoveTo(MiddleOf(tool) + Vector2.UnitY * Screen.Height / 6);
        foreach (var target in targets)
        {
            MoveTo(Camera.Main!.WorldToScreen(target.Figure.Foot));
            Step(8);
        }

        Release();
    }
}
