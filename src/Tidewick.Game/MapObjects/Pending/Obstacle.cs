namespace Tidewick.Game.MapObjects;

// TODO: replace with the real class.
public class Obstacle : BuildingObject
{
    public bool isBuildingVariant;
    public string buildingBaseId = "";

    public void LevelUp() { }
}
