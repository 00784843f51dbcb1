namespace Tidewick.Game.MapObjects;

/// <summary>Scenery that takes its cells and blocks the way.</summary>
public class StaticObstacle : GridObject
{
    protected override void OnEnable() => Init(GridLayout.WorldToCell(Node.Position));
}
