namespace Tidewick.Game.MapObjects;

// TODO: replace with the real class.
public class StaticObstacle : GridObject
{
    protected override void OnStart() => Init(CurrentCellPos);
}
