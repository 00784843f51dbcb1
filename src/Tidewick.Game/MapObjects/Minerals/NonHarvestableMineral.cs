namespace Tidewick.Game.MapObjects;

/// <summary>Looks like a mineral, but only stands in the way.</summary>
public class NonHarvestableMineral : StaticObstacle;
