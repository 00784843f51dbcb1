namespace Tidewick.Engine;

/// <summary>A rectangle of cells given by its lowest cell and its size.</summary>
public readonly record struct BoundsInt(Vector2Int Min, Vector2Int Size)
{
    public bool Contains(Vector2Int cell) => (uint)(cell.X - Min.X) < (uint)Size.X && (uint)(cell.Y - Min.Y) < (uint)Size.Y;

    public BoundsInt Grow(int margin) => new(Min - Vector2Int.One * margin, Size + Vector2Int.One * (2 * margin));

    /// <summary>Every cell, column by column.</summary>
    public IEnumerable<Vector2Int> Cells()
    {
        for (var x = 0; x < Size.X; x++)
        {
            for (var y = 0; y < Size.Y; y++) yield return Min + new Vector2Int(x, y);
        }
    }

    /// <summary>The smallest rectangle that holds the cells; empty when there are none.</summary>
    public static BoundsInt Enclosing(IReadOnlyCollection<Vector2Int> cells)
    {
        if (cells.Count == 0) return default;
        var min = new Vector2Int(cells.Min(cell => cell.X), cells.Min(cell => cell.Y));
        var max = new Vector2Int(cells.Max(cell => cell.X), cells.Max(cell => cell.Y));
        return new BoundsInt(min, max - min + Vector2Int.One);
    }
}
