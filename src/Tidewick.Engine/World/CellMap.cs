namespace Tidewick.Engine;

/// <summary>One value for each cell of a rectangle, found by index.</summary>
public sealed class CellMap<T>(BoundsInt bounds = default)
{
    private readonly T?[] values = new T?[bounds.Size.X * bounds.Size.Y];

    public BoundsInt Bounds => bounds;

    /// <summary>The slot of a cell, which must lie inside the bounds.</summary>
    public ref T? this[Vector2Int cell] => ref values[(cell.X - bounds.Min.X) * bounds.Size.Y + cell.Y - bounds.Min.Y];

    public T? GetOrDefault(Vector2Int cell) => bounds.Contains(cell) ? this[cell] : default;

    public void Clear() => Array.Clear(values);
}
