using System.Collections.Frozen;
using System.Diagnostics.CodeAnalysis;

namespace Tidewick.Game.World;

/// <summary>The island's tile layers, and which objects stand on each cell.</summary>
public sealed class GridBuildSystem : Singleton<GridBuildSystem>
{
    private const char RoadLetter = 'p';

    public readonly Tilemap buildableTileMap = new();
    public readonly Tilemap roadTileMap = new();
    public readonly Tilemap secondaryMineralTileMap = new();

    /// <summary>The green and red preview under an object that is being moved.</summary>
    public readonly Tilemap tempTileMap = new() { Order = MapOrder.Preview };

    /// <summary>The parent of everything the island's data places.</summary>
    public readonly Node placedObjectTileMap = new("Placed");

    public readonly Tile buildableTileBase = new("buildable");
    public readonly Tile roadTileBase = new("road");

    private readonly Dictionary<TileType, Tile?> tileBases = [];
    private CellMap<HashSet<Node>> occupiedTiles = new();

    /// <summary>Raised after each preview: true when every cell is green.</summary>
    public event Action<bool>? onDrawMoveTiles;

    public Camera MainCamera => Camera.Main!;

    /// <summary>The cells off the outer ring. Buildings block only these, so that characters can pass along their walls.</summary>
    public static List<Vector2Int> GetCenterCells(IReadOnlyCollection<Vector2Int> bounds)
    {
        var whole = BoundsInt.Enclosing(bounds);
        return Math.Min(whole.Size.X, whole.Size.Y) <= 2 ? [] : [.. bounds.Where(whole.Grow(-1).Contains)];
    }

    /// <summary>Marks the island's land as ground to walk and build on.</summary>
    public void LayGround(IslandData island)
    {
        foreach (var (cell, kind) in island.Land)
        {
            buildableTileMap.SetTile(cell, buildableTileBase);
            if (kind == RoadLetter) roadTileMap.SetTile(cell, roadTileBase);
        }
    }

    public void InitMap()
    {
        occupiedTiles = new CellMap<HashSet<Node>>(buildableTileMap.CellBounds);
        foreach (var cell in occupiedTiles.Bounds.Cells()) occupiedTiles[cell] = [];
    }

    public Vector2 CellToWorld(Vector2Int target) => GridLayout.CellToWorld(target);

    public Vector2Int WorldToCell(Vector2 target) => GridLayout.WorldToCell(target);

    public Vector2Int ScreenToCell(Vector2 target) => WorldToCell(MainCamera.ScreenToWorld(target));

    /// <summary>False only outside the grid: empty ground gives an empty set.</summary>
    public bool TryGetObjectsAtTile(Vector2Int pos, [NotNullWhen(true)] out IReadOnlySet<Node>? objects) =>
        (objects = occupiedTiles.GetOrDefault(pos)) is not null;

    public IReadOnlySet<Node> GetAllObjectAtTile(Vector2Int pos) =>
        TryGetObjectsAtTile(pos, out var objects) ? objects : FrozenSet<Node>.Empty;

    /// <summary>The set itself, to go over without the garbage of its interface's enumerator; null outside the grid. Read only.</summary>
    internal HashSet<Node>? ObjectsAt(Vector2Int pos) => occupiedTiles.GetOrDefault(pos);

    public bool IsTilePlaceable(Vector2Int cellPos) =>
        occupiedTiles.GetOrDefault(cellPos) is { Count: 0 } && buildableTileMap.GetTile(cellPos) == tileBases[TileType.Buildable];

    public bool CanTakeArea(GridBound area) => area.AllPositionsWithin.TrueForAll(IsTilePlaceable);

    public void SubscribeOccupiedTiles(GridBound bounds, Node go)
    {
        foreach (var cell in bounds.AllPositionsWithin) occupiedTiles.GetOrDefault(cell)?.Add(go);
    }

    public void UnsubscribeOccupiedTiles(GridBound bounds, Node go)
    {
        foreach (var cell in bounds.AllPositionsWithin) occupiedTiles.GetOrDefault(cell)?.Remove(go);
    }

    public void ClearArea() => tempTileMap.ClearAllTiles();

    /// <returns>Whether every cell is green.</returns>
    public bool DrawMoveTiles(GridBound area, bool forceAllRed)
    {
        ClearArea();
        var allGreen = true;
        foreach (var cell in area.AllPositionsWithin)
        {
            var green = !forceAllRed && IsTilePlaceable(cell);
            tempTileMap.SetTile(cell, tileBases[green ? TileType.Placeable : TileType.Unplaceable]);
            allGreen &= green;
        }
        onDrawMoveTiles?.Invoke(allGreen);
        return allGreen;
    }

    protected override IElement Build() => Node.Holding(buildableTileMap, roadTileMap, secondaryMineralTileMap, tempTileMap);

    protected override void OnRegistration()
    {
        tileBases[TileType.None] = null;
        tileBases[TileType.Placeable] = new Tile("green", Assets.Sprite("World/tile_green"));
        tileBases[TileType.Unplaceable] = new Tile("red", Assets.Sprite("World/tile_red"));
        tileBases[TileType.Buildable] = buildableTileBase;
    }
}
