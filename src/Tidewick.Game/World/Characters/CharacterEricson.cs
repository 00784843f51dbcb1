namespace Tidewick.Game.World;

/// <summary>Ericson, who works with a sling and so stops short of his rock.</summary>
public sealed class CharacterEricson : Newcomer
{
    private const int SlingRange = 4;
    private const int CellsAlwaysWalked = 2;

    public override List<Vector2Int> AlterPathIfNeeded(List<Vector2Int> path, List<Vector2Int> shortenableCells)
    {
        var approach = path.TakeWhile(cell => !shortenableCells.Contains(cell)).Count();
        var spared = Math.Clamp(approach - CellsAlwaysWalked, 0, SlingRange);
        return path[..Math.Max(approach - spared, 1)];
    }

    public override void UnlockCharacter() => Node.SetActive(true);
}
