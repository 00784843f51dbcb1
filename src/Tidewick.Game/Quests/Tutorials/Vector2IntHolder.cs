namespace Tidewick.Game.Quests;

/// <summary>A cell of the island, as a script names it.</summary>
public sealed class Vector2IntHolder : Component
{
    public Vector2Int vector;
}
