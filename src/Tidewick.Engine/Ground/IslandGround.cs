using System.Text.Json;
using Tidewick.Engine.Formats;

namespace Tidewick.Engine;

/// <summary>The sea and the land of one island, drawn under everything else. Its node stays at the world's origin.</summary>
public sealed class IslandGround : Renderer
{
    private const float OceanSide = 10_000;

    private readonly int islandId;
    private Task<(GroundArt Art, Surf Surf)>? reading;
    private GroundTiles? tiles;
    private Surf? surf;
    private Glints? glints;

    /// <summary>The island's bundle must be mounted before the ground is first seen.</summary>
    public IslandGround(int islandId) => (this.islandId, Layer, Order) = (islandId, SortingLayer.Water, int.MinValue);

    protected override Rect LocalBounds => Rect.Around(Vector2.Zero, new Vector2(OceanSide));

    private string Key => $"Map_{islandId}/Ground";

    // An island's ground is one of the largest texts, and parsing it would hold up the island's first frame. Read as the ground
    // wakes, which is early in the island's build, it is parsed on a worker while the rest of the island is built; once parsed, the
    // tiles of the camera's view begin to be painted, so that the first frame finds them done or nearly.
    protected override void OnCreate()
    {
        if (Assets.TextBytes(Key) is not { } json) return;
        reading = Task.Run(() => Read(json));
        Launch.Await(reading, _ =>
        {
            if (!this.IsAlive() || tiles is not null) return;
            Load();
            if (Camera.Main is { } camera) tiles!.Expect(camera.View, camera.PixelsPerUnit);
        });
    }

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
        if (tiles is null) reading?.ContinueWith(static read => read.Result.Surf.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
    }

    // What is read on the worker touches nothing of the launch; the pictures strewn on the ground and its glints are looked up here.
    private static (GroundArt, Surf) Read(byte[] json)
    {
        var art = JsonSerializer.Deserialize(json, GroundJson.Default.GroundArt)!;
        return (art, new Surf(art));
    }

    private void Load()
    {
        // Nothing reads the ground again once painted.
        var (art, shore) = (reading ?? Task.FromResult(Read(Assets.TextBytes(Key)
            ?? throw new InvalidOperationException($"There is no {Key}. Is the island's bundle mounted?")))).GetAwaiter().GetResult();
        reading = null;
        (tiles, surf, glints) = (new GroundTiles(new GroundPicture(art)), shore, new Glints(art));
    }
}
