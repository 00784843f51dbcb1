/*
 * Keeps the tiles of a map layer by cell and draws those that have a sprite. SetTile and
 * ClearAllTiles keep pictures in step with tiles, so that drawing and bounds visit only cells that
 * show something. Both end in Changed, which drops the cached bounds.
 */
namespace Tidewick.Engine;

/// <summary>A layer of tiles on the <see cref="GridLayout"/>.</summary>
public sealed class Tilemap : Renderer
{
    private readonly Dictionary<Vector2Int, Tile> tiles = [];
    private readonly Dictionary<Vector2Int, Sprite> pictures = [];
    private BoundsInt? cellBounds;

    /// <summary>The smallest rectangle that holds every tile.</summary>
    public BoundsInt CellBounds => cellBounds ??= BoundsInt.Enclosing(tiles.Keys);

    public IReadOnlyDictionary<Vector2Int, Tile> Tiles => tiles;

    /// <summary>
    /// Tiles without a sprite can widen CellBounds but not this.
    /// </summary>
    protected override Rect LocalBounds => pictures.Count == 0 ? default : pictures.Keys.Select(AreaOf).Aggregate((a, b) => a.Union(b));

    public Tile? GetTile(Vector2Int cell) => tiles.GetValueOrDefault(cell);

    public bool HasTile(Vector2Int cell) => tiles.ContainsKey(cell);

    public void SetTile(Vector2Int cell, Tile? tile)
    {
        if (tile is null) tiles.Remove(cell);
        else tiles[cell] = tile;

        // A tile without a sprite must also remove the picture of the one it replaces.
        if (tile?.Sprite is { } sprite) pictures[cell] = sprite;
        else pictures.Remove(cell);
        Changed();
    }

    public void ClearAllTiles()
    {
        tiles.Clear();
        pictures.Clear();
        Changed();
    }

    protected override void Draw(Painter painter)
    {
        foreach (var (cell, sprite) in pictures) painter.DrawSprite(sprite, AreaOf(cell));
    }

    /// <summary>
    /// Cell (2, 0) has its centre at (1, 0.5), so its area runs from (0.5, 0.25) to (1.5, 0.75).
    /// </summary>
    private static Rect AreaOf(Vector2Int cell) =>
        Rect.Around(GridLayout.CellToWorld(cell), new Vector2(GridLayout.CellWidth, GridLayout.CellHeight));

    private void Changed()
    {
        cellBounds = null;
        InvalidateBounds();
    }
}
