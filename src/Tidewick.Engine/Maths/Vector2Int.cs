/*
 * Adds, subtracts and scales whole-number grid positions, which compare by value as records do.
 */
namespace Tidewick.Engine;

/// <summary>A cell of a grid.</summary>
public readonly record struct Vector2Int(int X, int Y)
{
    public static Vector2Int Zero => default;
    public static Vector2Int One => new(1, 1);

    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.X + b.X, a.Y + b.Y);
    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.X - b.X, a.Y - b.Y);
    public static Vector2Int operator *(Vector2Int a, int factor) => new(a.X * factor, a.Y * factor);
    /// <summary>
    /// Implicit, so a cell can go wherever a Vector2 is expected; coordinates beyond 2^24 may be
    /// rounded to the nearest float.
    /// </summary>
    public static implicit operator Vector2(Vector2Int cell) => new(cell.X, cell.Y);

    public override string ToString() => $"({X}, {Y})";
}
