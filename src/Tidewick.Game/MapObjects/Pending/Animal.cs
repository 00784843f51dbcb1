/*
 * Places an animal on the cell its state holds, then registers it with the map.
 */
namespace Tidewick.Game.MapObjects;

// TODO: replace with the real class.
public sealed class Animal : MoveableObject
{
    public void Init(AnimalState state)
    {
        Init((Vector2Int)state.position);
        MapManager.Instance.SubscribeAnimal(this);
    }

    public override void UpdatePosition() { }

    public override void CreateGridObject() { }
}
