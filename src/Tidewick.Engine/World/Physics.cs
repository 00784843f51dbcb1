namespace Tidewick.Engine;

/// <summary>Finds the colliders at a point of the map.</summary>
public static class Physics
{
    private static readonly PerLaunch<Roster<Collider>> Colliders = new(() => new Roster<Collider>());

    internal static Roster<Collider> Pickable => Colliders.Value;

    /// <summary>
    /// Every pickable collider that holds the point, in the order they were shown. A finger's breadth round the edge of a shape
    /// counts only where no other shape lies: a tap on a tree's crown, just off the leaves of a palm in front of it, is the tree's.
    /// </summary>
    public static Collider[] OverlapPoint(Vector2 worldPoint)
    {
        var hits = new List<Collider>();
        OverlapPoint(worldPoint, hits);
        return [.. hits];
    }

    /// <summary>The same among the given colliders, such as those found once for an area.</summary>
    public static List<Collider> OverlapPoint(Vector2 worldPoint, IEnumerable<Collider> among)
    {
        var hits = among.Where(collider => collider.Contains(worldPoint)).ToList();
        KeepExactHits(worldPoint, hits);
        return hits;
    }

    /// <summary>
    /// Every pickable collider whose bounds meet the area, in the order they were shown: the only ones that can hold a point of it,
    /// for whoever asks about many points in one place.
    /// </summary>
    public static List<Collider> OverlapArea(Rect worldArea)
    {
        var hits = new List<Collider>();
        OverlapArea(worldArea, hits);
        return hits;
    }

    /// <summary>The same, into a list that is emptied first, for whoever asks every frame.</summary>
    public static void OverlapArea(Rect worldArea, List<Collider> hits)
    {
        hits.Clear();
        Pickable.ForEach((worldArea, hits), static (collider, query) =>
        {
            if (collider.Bounds.Overlaps(query.worldArea)) query.hits.Add(collider);
        });
    }

    // One test of cached bounds for each collider. Only a finger on the screen asks, so an index would cost more than it saves.
    internal static void OverlapPoint(Vector2 worldPoint, List<Collider> hits)
    {
        hits.Clear();
        Pickable.ForEach((worldPoint, hits), static (collider, query) =>
        {
            if (collider.Contains(query.worldPoint)) query.hits.Add(collider);
        });
        KeepExactHits(worldPoint, hits);
    }

    private static void KeepExactHits(Vector2 worldPoint, List<Collider> hits)
    {
        var exact = 0;
        foreach (var hit in hits)
            if (hit.ContainsExactly(worldPoint)) exact++;
        if (exact == 0 || exact == hits.Count) return;
        for (var i = hits.Count - 1; i >= 0; i--)
            if (!hits[i].ContainsExactly(worldPoint)) hits.RemoveAt(i);
    }
}
