namespace Tidewick.Tools;

/// <summary>A bridge of the zone layout, with the object that shows it.</summary>
public sealed class Crossing(BridgeConfig layout, Thing? thing)
{
    public string Id => layout.id;

    public int Zone { get; } = int.Parse(layout.id.Split('_')[2]);

    public Thing? Thing => thing;

    /// <summary>Where a bridge that is paid from a bubble sets James down. Such a bridge never becomes ground.</summary>
    public Vector2Int? Landing => thing?.Settings.Cell("targetPos");

    public IEnumerable<Vector2Int> Deck => Landing is null ? layout.bridgePositions.Select(cell => (Vector2Int)cell) : [];

    public IEnumerable<Vector2Int> Heads => layout.anchorPositions.Select(cell => (Vector2Int)cell);

    /// <summary>The quest that opens it for free, if any.</summary>
    public string OpeningQuest => thing?.Settings.Text("questSpecial") ?? "";
}
