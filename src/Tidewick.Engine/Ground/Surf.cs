using System.Runtime.InteropServices;
using SkiaSharp;
using Tidewick.Engine.Formats;

namespace Tidewick.Engine;

/// <summary>Waves rolling in: a fixed ribbon of triangles lies along each shore, and a stripe of foam slides across it.</summary>
internal sealed class Surf : IDisposable
{
    private const int PointsPerStretch = 24;
    private const int Phases = 160;
    private const float WaveSeconds = 5;
    private const float WaveLength = 0.95f;

    // From the shore outwards: how far out each row of the ribbon lies, in world units across the screen, and how clear it is.
    private static readonly (float Distance, float Opacity)[] Rows = [(0.05f, 0), (0.2f, 0.95f), (0.6f, 0.6f), (1.35f, 0)];
    private static readonly Vector2 Foreshortening = new(1, 0.5f);

    private readonly List<(Rect Bounds, SKVertices Mesh)> stretches = [];
    private readonly SKShader[] stripes;
    private readonly SKPaint paint = new();

    public Surf(GroundArt art)
    {
        stripes = [.. Enumerable.Range(0, Phases).Select(phase => Stripe(art.Foam, (float)phase / Phases))];
        foreach (var shore in art.Shores.Select(GroundArt.Unpack))
        {
            for (var first = 0; first < shore.Length; first += PointsPerStretch)
                stretches.Add(Stretch(shore, first, Math.Min(PointsPerStretch, shore.Length - first)));
        }
    }

    public void Draw(Painter painter)
    {
        var canvas = painter.Canvas;
        paint.Shader = stripes[(long)(Time.Now / WaveSeconds * Phases) % Phases];
        foreach (var (bounds, mesh) in stretches)
        {
            if (bounds.Overlaps(painter.Visible)) canvas.DrawVertices(mesh, SKBlendMode.Modulate, paint);
        }
    }

    public void Dispose()
    {
        foreach (var (_, mesh) in stretches) mesh.Dispose();
        foreach (var stripe in stripes) stripe.Dispose();
        paint.Dispose();
    }

    /// <summary>A crest with a crisp front towards the shore and a veil trailing behind it.</summary>
    private static SKShader Stripe(SKColor foam, float phase) => SKShader.CreateLinearGradient(
        new SKPoint(-phase, 0),
        new SKPoint(1 - phase, 0),
        [foam.WithAlpha(0), foam, foam, foam.WithAlpha(70), foam.WithAlpha(0), foam.WithAlpha(0)],
        [0, 0.025f, 0.1f, 0.13f, 0.5f, 1],
        SKShaderTileMode.Repeat);

    private static (Rect, SKVertices) Stretch(Vector2[] shore, int first, int length)
    {
        var corners = Enumerable.Range(first, length + 1).SelectMany(index => Rib(shore, index)).ToList();
        var triangles =
            from rib in Enumerable.Range(0, length)
            from row in Enumerable.Range(0, Rows.Length - 1)
            from step in new[] { 0, 1, Rows.Length, 1, Rows.Length + 1, Rows.Length }
            select (ushort)(rib * Rows.Length + row + step);

        var places = corners.ConvertAll(corner => corner.Place);
        return (Rect.Enclosing(CollectionsMarshal.AsSpan(places)), SKVertices.CreateCopy(
            SKVertexMode.Triangles,
            [.. places.Select(place => new SKPoint(place.X, place.Y))],
            [.. corners.Select(corner => corner.OnStripe)],
            [.. corners.Select(corner => corner.Colour)],
            [.. triangles]));
    }

    /// <summary>The corners in a line out to sea from one point. Timing and strength drift along the shore.</summary>
    private static IEnumerable<(Vector2 Place, SKPoint OnStripe, SKColor Colour)> Rib(Vector2[] shore, int index)
    {
        var point = shore[index % shore.Length];
        var along = (shore[(index + 3) % shore.Length] - shore[(index + shore.Length - 3) % shore.Length]) / Foreshortening;
        var seaward = Vector2.Normalize(new Vector2(along.Y, -along.X)) * Foreshortening;
        var lag = 0.45f * MathF.Sin(point.X * 0.3f + point.Y * 0.7f) + 0.06f * MathF.Sin(point.X * 1.9f - point.Y * 2.7f);
        var strength = 0.7f + 0.3f * MathF.Sin(point.X * 0.8f - point.Y * 1.3f);
        return Rows.Select(row => (
            point + seaward * row.Distance,
            new SKPoint(row.Distance / WaveLength + lag, index),
            SKColors.White.WithAlpha((byte)(byte.MaxValue * row.Opacity * strength))));
    }
}
