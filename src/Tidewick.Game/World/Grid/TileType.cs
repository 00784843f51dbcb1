namespace Tidewick.Game.World;

/// <summary>The marks a cell can carry.</summary>
public enum TileType
{
    None = 0,
    Buildable = 1,
    Placeable = 2,
    Unplaceable = 3,
}
