namespace Tidewick.Game.MapObjects;

// TODO: replace with the real class.
public sealed class MineralChest : Mineral;
