namespace Tidewick.Game.World;

/// <summary>An island as the content build lays it out; docs/islands.md explains each field.</summary>
public sealed class IslandData
{
    public int id;
    public Vector2Int origin;
    public string music = "";
    public string? mineralMetaTexture;
    public string[] ground = [];
    public ObjectTemplate[] objects = [];
    public Vector2Int[] anchors = [];
    public int[][] adjacency = [];
    public int[] unbuildableZones = [];
    public int[] lockZones = [];
    public Vector2Int[] clouds = [];
    public View camera = new();

    /// <summary>The cells that can be walked and built on, each with the letter of its kind of ground.</summary>
    public IEnumerable<(Vector2Int Cell, char Kind)> Land =>
        from y in Enumerable.Range(0, ground.Length)
        from x in Enumerable.Range(0, ground[y].Length)
        where char.IsLower(ground[y][x])
        select (origin + new Vector2Int(x, y), ground[y][x]);

    public static IslandData Load(int id) =>
        ReadAhead.Take(KeyOf(id), Assets.Text(KeyOf(id)) ?? throw new FileNotFoundException($"The content has no {KeyOf(id)}."),
            SceneJson.Parse<IslandData>);

    /// <summary>Has the island parsed on a worker, once the given work is over, for this launch's first <see cref="Load"/> of it.</summary>
    internal static void LoadAhead(int id, Task after) => ReadAhead.Begin(KeyOf(id), SceneJson.Parse<IslandData>, after);

    /// <summary>Reads the shipped island and the fields of what stands on it, and drops them.</summary>
    internal static void ReadShipped(int id)
    {
        foreach (var placed in SceneJson.Parse<IslandData>(Assets.ShippedText(KeyOf(id))!).objects) ObjectKinds.ReadFields(placed);
    }

    private static string KeyOf(int id) => $"Map_{id}/Island";

    /// <summary>Where the camera starts and how far it may go.</summary>
    public sealed class View
    {
        public Vector2Int start;
        public float minZoom;
        public float maxZoom;
        public Rect bounds;
    }
}
