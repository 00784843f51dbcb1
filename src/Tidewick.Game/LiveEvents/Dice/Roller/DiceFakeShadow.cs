/*
 * Projects the die's corners onto the plane and fills their convex hull. Draw sorts the points by
 * x, then TraceSide walks them once forwards and once backwards, each pass adding one side of the
 * hull to the shared outline buffer.
 */
namespace Tidewick.Game.LiveEvents;

/// <summary>The die's shadow: the outline of its corners, dropped straight onto the board plane.</summary>
public sealed class DiceFakeShadow : DiceRenderer
{
    private static readonly Color Shade = Color.Hex(0x0c3a4a, 0.4f);

    private readonly Vector2[] projectedVertices = new Vector2[BoxVolume.Corners];
    /// <summary>
    /// A side holds at most all 8 corners, so two sides fit in 16 places.
    /// </summary>
    private readonly Vector2[] outline = new Vector2[2 * BoxVolume.Corners];
    private readonly BoxVolume dice;
    private readonly Transform3D planeTransform;

    public DiceFakeShadow(BoxVolume dice, Transform3D planeTransform) =>
        (this.dice, this.planeTransform, Layer, Order) = (dice, planeTransform, SortingLayer.Midground, 4);

    protected override void Draw(Painter painter)
    {
        var normal = planeTransform.Up;
        for (int i = 0; i < projectedVertices.Length; i++)
        {
            var corner = dice.Corner(i);
            // Subtracts the corner's height over the plane along the normal, which must have
            // length 1 for this to land on the plane.
            projectedVertices[i] = Seen(corner - normal * Vector3.Dot(corner - planeTransform.Position, normal));
        }

        Array.Sort(projectedVertices, static (a, b) => (a.X, a.Y).CompareTo((b.X, b.Y)));
        int lower = TraceSide(0);
        Array.Reverse(projectedVertices);
        // The second side starts where the first ended, so its return value is the length of the
        // whole outline.
        painter.FillPolygon(outline.AsSpan(0, TraceSide(lower)), Shade);
    }

    /// <summary>Adds one side of the convex hull to the outline, and says where it ends.</summary>
    private int TraceSide(int start)
    {
        int end = start;
        // A point that makes the path turn right or run straight removes the one before it. From
        // (0,0) over (1,1) to (2,0) the cross product is -2, so (1,1) goes. The limit of start + 2
        // protects the side already traced.
        foreach (var point in projectedVertices)
        {
            while (end >= start + 2 && Vector2.Cross(outline[end - 1] - outline[end - 2], point - outline[end - 2]) <= 0) end--;
            outline[end++] = point;
        }

        return end;
    }
}
