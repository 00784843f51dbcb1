/*
 * Places a farm through the inherited Init, and derives HasPlant from PlantId so the two cannot
 * disagree.
 */
namespace Tidewick.Game.MapObjects;

// TODO: replace with the real class.
public sealed class Farm : MoveableObject
{
    public string PlantId => "";

    public bool HasPlant => PlantId != "";

    public void InitFarm(int index, Vector2Int cell) => Init(cell);

    public override void UpdatePosition() { }

    public override void CreateGridObject() { }
}
