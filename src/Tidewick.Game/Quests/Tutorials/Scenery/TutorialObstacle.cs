namespace Tidewick.Game.Quests;

/// <summary>Keeps buildings and characters off some cells for as long as it is shown.</summary>
public sealed class TutorialObstacle : Component
{
    public Vector2Int size = Vector2Int.One;

    private GridBound Area => new(GridLayout.WorldToCell(Node.Position), size);

    protected override void OnEnable()
    {
        GridBuildSystem.Instance.SubscribeOccupiedTiles(Area, Node);
        IsometricPathFinding.Instance.SubscribeObstacle(Area.AllPositionsWithin, Node);
    }

    protected override void OnDisable()
    {
        GridBuildSystem.InstanceOrNull?.UnsubscribeOccupiedTiles(Area, Node);
        IsometricPathFinding.InstanceOrNull?.UnsubscribeObstacle(Area.AllPositionsWithin, Node);
    }
}
