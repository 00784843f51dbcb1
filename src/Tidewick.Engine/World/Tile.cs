namespace Tidewick.Engine;

/// <summary>What a cell of a <see cref="Tilemap"/> holds. A tile without a sprite only marks its cell.</summary>
public sealed record Tile(string Name, Sprite? Sprite = null);
