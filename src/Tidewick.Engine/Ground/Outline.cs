using SkiaSharp;
using Tidewick.Engine.Formats;

namespace Tidewick.Engine;

/// <summary>A closed curve on the ground. It runs through the midpoints between its points, so it is smooth at any zoom.</summary>
internal sealed class Outline(Vector2[] points)
{
    private const int Inside = 0;

    public Rect Bounds { get; } = Rect.Enclosing(points);

    public static Outline Read(int[] packed) => new(GroundArt.Unpack(packed));

    /// <summary>Adds the curve with y down. A whole coast is long, so outside the area it is cut down to a few straight lines.</summary>
    public void AddTo(SKPathBuilder path, Rect area)
    {
        var lastRegion = RegionOf(points[^1], area);
        path.MoveTo(MidpointAfter(points.Length - 1));
        for (var i = 0; i < points.Length; i++)
        {
            var region = RegionOf(points[i], area);
            if (region != lastRegion) path.LineTo(MidpointAfter(i + points.Length - 1));
            if (region != lastRegion || region == Inside) path.QuadTo(new SKPoint(points[i].X, -points[i].Y), MidpointAfter(i));
            lastRegion = region;
        }

        path.Close();
    }

    /// <summary>Which of the nine regions in and around the area holds the point.</summary>
    private static int RegionOf(Vector2 point, in Rect area) =>
        (point.X < area.X ? 1 : point.X > area.Max.X ? 2 : 0) + (point.Y < area.Y ? 3 : point.Y > area.Max.Y ? 6 : 0);

    private SKPoint MidpointAfter(int index)
    {
        var middle = (points[index % points.Length] + points[(index + 1) % points.Length]) / 2;
        return new SKPoint(middle.X, -middle.Y);
    }
}
