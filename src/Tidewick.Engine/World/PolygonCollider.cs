namespace Tidewick.Engine;

/// <summary>A collider bounded by any simple polygon, in the node's own units.</summary>
public sealed class PolygonCollider(params Vector2[] points) : Collider
{
    public IReadOnlyList<Vector2> Points { get; set => Reshape(ref field, value); } = points;

    protected override Rect LocalBounds =>
        Points.Count == 0 ? default : Rect.Between(Points.Aggregate(Vector2.Min), Points.Aggregate(Vector2.Max));

    /// <summary>The diamond of ground under a rectangle of cells whose lowest cell is at the origin.</summary>
    public static Vector2[] Footprint(Vector2Int size)
    {
        Vector2[] corners = [new(0, 0), new(size.X, 0), size, new(0, size.Y)];
        return Array.ConvertAll(corners, corner => GridLayout.CellToWorld(corner - new Vector2(0.5f)));
    }

    /// <summary>Reflects the shape left to right about the node.</summary>
    public void Mirror() => Points = [.. Points.Select(point => point with { X = -point.X })];

    protected override bool ContainsLocal(Vector2 point)
    {
        var inside = false;
        for (int i = 0, previous = Points.Count - 1; i < Points.Count; previous = i++)
        {
            var (a, b) = (Points[previous], Points[i]);
            if (a.Y > point.Y != b.Y > point.Y && point.X < float.Lerp(a.X, b.X, (point.Y - a.Y) / (b.Y - a.Y))) inside = !inside;
        }
        return inside;
    }
}
