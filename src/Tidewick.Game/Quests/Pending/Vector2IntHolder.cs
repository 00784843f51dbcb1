namespace Tidewick.Game.Quests;

// TODO: replace with the real class.
public sealed class Vector2IntHolder : Component
{
    public Vector2Int vector;
}
