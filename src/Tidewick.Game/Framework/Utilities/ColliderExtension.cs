namespace Tidewick.Game.Framework;

/// <summary>Mirrors a polygon collider about its node.</summary>
public static class ColliderExtension
{
    public static void FlipX(this PolygonCollider collider) => collider.Mirror();

    public static void FlipY(this PolygonCollider collider) =>
        collider.Points = [.. collider.Points.Select(point => point with { Y = -point.Y })];
}
