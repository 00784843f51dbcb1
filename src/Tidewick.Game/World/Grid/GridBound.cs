namespace Tidewick.Game.World;

/// <summary>The rectangle of cells a map object takes, from its lowest cell.</summary>
public sealed class GridBound(Vector2Int position, Vector2Int size)
{
    public Vector2Int position = position;
    public Vector2Int size = size;

    /// <summary>Every cell of the rectangle, column by column.</summary>
    public List<Vector2Int> AllPositionsWithin => [.. ((BoundsInt)this).Cells()];

    /// <summary>The cells along the four sides, corners left out. Workers try them in this order.</summary>
    public List<Vector2Int> AllPositionNextTo
    {
        get
        {
            var cells = new List<Vector2Int>(2 * (size.X + size.Y));
            for (var y = 0; y < size.Y; y++) cells.AddRange(position + new Vector2Int(-1, y), position + new Vector2Int(size.X, y));
            for (var x = 0; x < size.X; x++) cells.AddRange(position + new Vector2Int(x, -1), position + new Vector2Int(x, size.Y));
            return cells;
        }
    }

    /// <summary>The world offset from the lowest cell to the middle of the rectangle, where an object's picture stands.</summary>
    public Vector2 CenterOffset => GridLayout.CellToWorld((Vector2)(size - Vector2Int.One) / 2);

    public bool Contains(Vector2Int cell) => ((BoundsInt)this).Contains(cell);

    public static implicit operator BoundsInt(GridBound area) => new(area.position, area.size);
}
