/*
 * Registers the decoration with the map, but only after the base Init has run with its cell.
 */
namespace Tidewick.Game.MapObjects;

// TODO: replace with the real class.
public sealed class Decoration : MoveableObject
{
    public override void Init(Vector2Int cellPos)
    {
        base.Init(cellPos);
        MapManager.Instance.SubscribeDecoration(this);
    }

    public override void UpdatePosition() { }

    public override void CreateGridObject() { }
}
