/*
 * Gives buildings their shared placement: Init draws the recorded level, and UpdatePosition stores
 * the current cell.
 */
namespace Tidewick.Game.MapObjects;

// TODO: replace with the real class.
public abstract class BuildingObject : MoveableObject, ITouchableGridObject
{
    public Node? arrowFindHolder;

    protected override List<Vector2Int> BlockedCells => GridBuildSystem.GetCenterCells(area.AllPositionsWithin);

    public virtual void OnClick() { }

    public override void Init(Vector2Int cellPos)
    {
        base.Init(cellPos);
        Figure.ShowLevel(DataWrapperBuilding.GetBuildingLevel(id));
    }

    public override void OnPress()
    {
        // A building that cannot move drops the press here, before the base class reacts.
        if (canMove) base.OnPress();
    }

    public override void UpdatePosition()
    {
        // Written into the building's state first, so that the save below includes it.
        DataWrapperBuilding.GetBuildingState(id).position = CurrentCellPos;
        DataController.SaveData(true);
    }

    public override void CreateGridObject() { }
}
