namespace Tidewick.Game.World;

/// <summary>Finds the clouds by cell and dispels them as the island is explored.</summary>
public sealed class CloudManager : Singleton<CloudManager>
{
    // Half of it under the puffs and a thing can no longer be made out, let alone told from the fog around it.
    private const float MostlyHidden = 0.5f;

    // A picture is probed on a grid of about this many points a side, however large it is drawn.
    private const int Probes = 16;

    // Puffs are filed by the squares of the world that their pictures reach, so that a question about one thing asks few clouds.
    private const float Square = 4;

    private readonly Dictionary<Vector2Int, Cloud> cloudDict = [];
    private readonly Dictionary<Vector2Int, List<Cloud>> bySquare = [];

    /// <summary>Dispels a square that reaches <paramref name="range"/> cells on the low sides and one less on the high sides.</summary>
    public void CheckCloudActive(Vector2Int center, int range)
    {
        var reach = Vector2Int.One * range;
        var source = GridLayout.CellToWorld(center);
        foreach (var cell in new BoundsInt(center - reach, reach * 2).Cells()) GetCloudAtPosition(cell)?.Deactivate(source);
        DataController.SaveData(true);
    }

    public Cloud? GetCloudAtPosition(Vector2Int cell) => cloudDict.GetValueOrDefault(cell);

    /// <summary>Whether the clouds are drawn over so much of a thing's picture that the player cannot see it.</summary>
    public bool Hides(MapFigure figure) => IsMostlyHidden(ShareHidden(figure));

    /// <summary>Whether a cloud is drawn solid over a world point.</summary>
    public bool Hides(Vector2 point) =>
        Near(new Rect(point.X, point.Y, 0, 0)).Any(cloud => cloud.IsLive && cloud.Hides(point));

    /// <summary>Whether a thing with that share of its picture under the clouds cannot be seen.</summary>
    public static bool IsMostlyHidden(float share) => share >= MostlyHidden;

    /// <summary>How much of a thing's picture the clouds are drawn over: 0 when it stands wholly clear of them, 1 when it is lost.</summary>
    public float ShareHidden(MapFigure figure)
    {
        if (figure.Picture is not { Sprite: { } sprite } picture) return 0;
        var box = picture.Bounds;
        var over = Near(box).Where(cloud => cloud.IsLive && cloud.DrawnBox.Overlaps(box)).ToList();
        if (over.Count == 0) return 0;

        var art = sprite.Bounds;
        var step = Math.Max(art.Width, art.Height) / Probes;
        var (solid, hidden) = (0, 0);
        for (var y = art.Min.Y + step / 2; y < art.Max.Y; y += step)
            for (var x = art.Min.X + step / 2; x < art.Max.X; x += step)
            {
                var point = new Vector2(x, y);
                if (!sprite.IsSolidAt(point)) continue;
                solid++;
                var world = figure.Foot + figure.FromPixels(point);
                if (over.Exists(cloud => cloud.Hides(world))) hidden++;
            }
        return solid == 0 ? 0 : (float)hidden / solid;
    }

    protected override void OnStart()
    {
        foreach (var cloud in Node.FindAll<Cloud>().ToList())
        {
            // A second cloud on a cell could never be dispelled.
            if (!cloudDict.TryAdd(cloud.CellPos, cloud)) cloud.SetActive(false);
            else foreach (var square in Squares(cloud.DrawnBox)) (bySquare.TryGetValue(square, out var filed) ? filed : bySquare[square] = []).Add(cloud);
        }
        MigrateOldSave(DataWrapperInfo.CurrentMap);
    }

    private IEnumerable<Cloud> Near(Rect box) =>
        Squares(box).SelectMany(square => bySquare.GetValueOrDefault(square) ?? []).Distinct();

    private static IEnumerable<Vector2Int> Squares(Rect box)
    {
        var (low, high) = (Floor(box.Min), Floor(box.Max));
        for (var y = low.Y; y <= high.Y; y++)
            for (var x = low.X; x <= high.X; x++) yield return new Vector2Int(x, y);

        static Vector2Int Floor(Vector2 point) => new((int)MathF.Floor(point.X / Square), (int)MathF.Floor(point.Y / Square));
    }

    /// <summary>Older saves listed only the clouds that were left.</summary>
    private void MigrateOldSave(MapState island)
    {
        if (island.clouds.Count == 0) return;
        var left = island.clouds.Select(cloud => (Vector2Int)cloud.position).ToHashSet();
        Log.Info($"{left.Count}_{island.clouds.Count}");
        island.cloudDict.Clear();
        foreach (var state in island.cloudStates)
        {
            var cell = (Vector2Int)state.position;
            island.cloudDict.TryAdd(cell, state);
            state.active = left.Contains(cell);
            if (!state.active) GetCloudAtPosition(cell)?.SetActive(false);
        }
        island.clouds.Clear();
        DataController.SaveData(true);
    }
}
