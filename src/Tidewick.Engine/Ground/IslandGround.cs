using System.Text.Json;
using Tidewick.Engine.Formats;

namespace Tidewick.Engine;

/// <summary>The sea and the land of one island, drawn under everything else. Its node stays at the world's origin.</summary>
public sealed class IslandGround : Renderer
{
    private const float OceanSide = 10_000;

    private readonly int islandId;
    private GroundTiles? tiles;
    private Surf? surf;
    private Glints? glints;

    /// <summary>The island's bundle must be mounted before the ground is first seen.</summary>
    public IslandGround(int islandId) => (this.islandId, Layer, Order) = (islandId, SortingLayer.Water, int.MinValue);

    protected override Rect LocalBounds => Rect.Around(Vector2.Zero, new Vector2(OceanSide));

    protected override void Draw(Painter painter)
    {
        if (tiles is null) Load();
        tiles!.Draw(painter);
        surf!.Draw(painter);
        glints!.Draw(painter);
    }

    protected override void OnDestroy()
    {
        tiles?.Dispose();
        surf?.Dispose();
    }

    private void Load()
    {
        var key = $"Map_{islandId}/Ground";
        // An island's ground is one of the largest texts, and nothing reads it again once painted.
        var json = Assets.TextBytes(key) ?? throw new InvalidOperationException($"There is no {key}. Is the island's bundle mounted?");
        var art = JsonSerializer.Deserialize(json, GroundJson.Default.GroundArt)!;
        (tiles, surf, glints) = (new GroundTiles(new GroundPicture(art)), new Surf(art), new Glints(art));
    }
}
