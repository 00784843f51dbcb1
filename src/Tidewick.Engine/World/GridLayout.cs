namespace Tidewick.Engine;

/// <summary>The 2:1 isometric layout: cell x runs up to the right, cell y up to the left, and a cell's point is its centre.</summary>
public static class GridLayout
{
    public const float CellWidth = 1;
    public const float CellHeight = 0.5f;

    /// <summary>The world point of a cell, or of a place between cells.</summary>
    public static Vector2 CellToWorld(Vector2 cell) => new((cell.X - cell.Y) * CellWidth / 2, (cell.X + cell.Y) * CellHeight / 2);

    public static Vector2Int WorldToCell(Vector2 point)
    {
        var place = WorldToPlace(point);
        return new Vector2Int(Nearest(place.X), Nearest(place.Y));
    }

    /// <summary>Where a world point lies in cells, between them too: a cell's centre is whole.</summary>
    public static Vector2 WorldToPlace(Vector2 point)
    {
        var across = point.X / CellWidth;
        var up = point.Y / CellHeight;
        return new Vector2(up + across, up - across);
    }

    private static int Nearest(float value) => (int)MathF.Floor(value + 0.5f);
}
