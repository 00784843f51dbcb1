/*
 * Stores a cell as two mutable fields. A Vector2Int converts to it implicitly, so callers can
 * assign one straight to a saved position, while the way back needs a cast.
 */
namespace Tidewick.Game.Data;

/// <summary>A cell as the save and the tables store it.</summary>
public sealed class Vector2IntSerializable(int x, int y) : IEquatable<Vector2IntSerializable>
{
    public int x = x;
    public int y = y;

    public static implicit operator Vector2IntSerializable(Vector2Int cell) => new(cell.X, cell.Y);

    public static explicit operator Vector2Int(Vector2IntSerializable cell) => new(cell.x, cell.y);

    public bool Equals(Vector2IntSerializable? other) => other != null && x == other.x && y == other.y;

    public override string ToString() => $"({x}, {y})";
}
