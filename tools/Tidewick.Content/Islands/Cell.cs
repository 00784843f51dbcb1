using System.Text.Json.Nodes;

namespace Tidewick.Content;

/// <summary>A cell of an island's grid.</summary>
internal readonly record struct Cell(int X, int Y)
{
    public Vector2 Centre => ToWorld(new Vector2(X, Y));

    public static Vector2 ToWorld(Vector2 cell) => new((cell.X - cell.Y) / 2, (cell.X + cell.Y) / 4);

    public static Cell Read(JsonNode? node) => node is JsonArray and [{ } x, { } y]
        ? new Cell((int)x, (int)y)
        : throw new FormatException($"Expected a cell [x, y] but found {node?.ToJsonString() ?? "nothing"}.");

    public float DistanceTo(Vector2 other) => Vector2.Distance(new Vector2(X, Y), other);

    /// <summary>A number from 0 to 1 that depends only on the cell, so editing one corner of an island leaves the rest alone.</summary>
    public float Chance(int salt)
    {
        var hash = (uint)(X * 73856093 ^ Y * 19349663 ^ salt * 83492791);
        hash = (hash ^ hash >> 16) * 0x7feb352d;
        hash = (hash ^ hash >> 15) * 0x846ca68b;
        return ((hash ^ hash >> 16) >> 8) / (float)(1 << 24);
    }

    public JsonArray ToPair() => [X, Y];

    public JsonObject ToRecord() => new() { ["x"] = X, ["y"] = Y };

    public override string ToString() => $"[{X}, {Y}]";
}
