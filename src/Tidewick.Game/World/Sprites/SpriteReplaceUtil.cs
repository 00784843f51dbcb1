namespace Tidewick.Game.World;

/// <summary>Tidying tools for a scene's tile layers and pictures.</summary>
public sealed class SpriteReplaceUtil(Tilemap sourceTileMap, Tilemap targetTileMap) : Component
{
    /// <summary>Moves every tile of the source layer onto the target layer.</summary>
    public void OverrideTileMap()
    {
        foreach (var (cell, tile) in sourceTileMap.Tiles) targetTileMap.SetTile(cell, tile);
        sourceTileMap.ClearAllTiles();
    }

    /// <summary>Of the children that share a name, only the last stays.</summary>
    public void RemoveDuplicate()
    {
        var seen = new HashSet<string>();
        SetAside("Duplicates", Node.Children.Reverse().Where(child => !seen.Add(child.Name)));
    }

    public void CheckNull() =>
        SetAside("Null Sprite", Node.FindAll<SpriteRenderer>(includeHidden: true).Where(picture => picture.Sprite is null));

    private void SetAside(string heapName, IEnumerable<IElement> strays)
    {
        var heap = Node.Scene!.Add(new Node(heapName));
        foreach (var stray in strays.ToList()) stray.Node.SetParent(heap, keepWorldPosition: true);
    }
}
