namespace Tidewick.Game.MapObjects;

// TODO: replace with the real class.
public sealed class Loot : GridObject
{
    public void Init(Vector2Int cell, List<CountObject> items) => Init(cell);
}
