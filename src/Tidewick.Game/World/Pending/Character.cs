namespace Tidewick.Game.World;

// TODO: replace with the real class.
public class Character : Component
{
    public CharacterName characterName;

    public Vector2Int CellPos => GridLayout.WorldToCell(Node.Position);

    public bool CanMoveTo(GridObject gridObject) => true;
}
