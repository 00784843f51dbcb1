namespace Tidewick.Game.World;

/// <summary>A map object that takes cells. Its node stands on its lowest cell.</summary>
public abstract class GridObject : Component
{
    public string id = "";
    public GridBound area = new(Vector2Int.Zero, Vector2Int.One);

    /// <summary>The template's picture and collider; an object made in code gets a blank one.</summary>
    public MapFigure Figure => field ??= Node.Get<MapFigure>() ?? Node.Add(new MapFigure(new ObjectTemplate { id = id, size = area.size }));

    /// <summary>The cell the object is committed to.</summary>
    public Vector2Int OriginPos { get; set; }

    public Vector2Int CurrentCellPos => area.position;

    public Vector2 WorldPos => GridLayout.CellToWorld(area.position);

    /// <summary>The cells that nobody can walk through.</summary>
    protected virtual List<Vector2Int> BlockedCells => area.AllPositionsWithin;

    /// <summary>Takes the cells at a place. Cells held before are not released.</summary>
    public virtual void Init(Vector2Int cellPos)
    {
        OriginPos = area.position = cellPos;
        Node.Position = WorldPos;
        SubscribeOccupiedTiles();
        SubscribeObstacle();
    }

    public virtual void SubscribeObstacle() => IsometricPathFinding.Instance.SubscribeObstacle(BlockedCells, Node);

    public virtual void UnsubscribeObstacle() => IsometricPathFinding.Instance.UnsubscribeObstacle(BlockedCells, Node);

    public void SubscribeOccupiedTiles() => GridBuildSystem.Instance.SubscribeOccupiedTiles(area, Node);

    public override string ToString() => $"{GetType().Name} {id} at {area.position}";

    public void UnsubscribeOccupiedTiles() => GridBuildSystem.Instance.UnsubscribeOccupiedTiles(area, Node);
}
