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

    /// <summary>Of the children that share a name, only the last stays; the others are set aside in the heap returned.</summary>
    public Node RemoveDuplicate()
    {
        var seen = new HashSet<string>();
        return SetAside("Duplicates", Node.Children.Reverse().Where(child => !seen.Add(child.Name)));
    }

    /// <summary>Sets aside every picture below that has no sprite, and returns the heap they are put in.</summary>
    public Node CheckNull() =>
        SetAside("Null Sprite", Node.FindAll<SpriteRenderer>(includeHidden: true).Where(picture => picture.Sprite is null));

    private Node SetAside(string heapName, IEnumerable<IElement> strays)
    {
        var heap = Node.Scene!.Add(new Node(heapName));
        foreach (var stray in strays.ToList()) stray.Node.SetParent(heap, keepWorldPosition: true);
        return heap;
    }
}
