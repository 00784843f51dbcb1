namespace Tidewick.Game.Hud;

/// <summary>Hands a new object from the building menu to the island's placement mode.</summary>
internal sealed record Placement(string Id, Node Parent)
{
    private const int SearchRange = 15;
    private const float GlideSeconds = 1;
    private const string NoRoomKey = "place_no_room";

    /// <summary>Keeps a tall object clear of the top of the screen.</summary>
    public static Vector2 AboveFoot => new(0, 1.5f);

    public Vector2 CameraOffset { get; init; }

    /// <summary>Where to look for room; by default the middle of the screen.</summary>
    public Vector2Int? PreferredCell { get; init; }

    /// <summary>What makes one free place better than another, when a free place near the start has it.</summary>
    public Func<Vector2Int, bool>? Prefers { get; init; }

    /// <summary>Runs on Yes, after the object has recorded itself.</summary>
    public Action? Pay { get; init; }

    public static Placement Among<TKind>(string id) => new(id, BuildingManager.Instance.GetGridObjectParent<TKind>());

    public void Begin() => Begin<MoveableObject>(null);

    public void Begin<T>(Action<T>? onStarted) where T : MoveableObject
    {
        BuildingUI.Instance.Close();
        ObjectTemplates.Instantiate<T>(Id, Parent, Camera.Main!.Node.Position, subject =>
        {
            if (subject is null) return;

            Offer(subject);
            onStarted?.Invoke(subject);
        });
    }

    private void Offer(MoveableObject subject)
    {
        var start = PreferredCell ?? GridBuildSystem.Instance.ScreenToCell(Screen.Size / 2);
        if (SpotInSight(subject, start) is not { } spot)
        {
            subject.Node.Destroy();
            Notify.SayWithHint("Not enough space", NoRoomKey);
            return;
        }

        subject.MoveToCell(spot);
        subject.OnStartBuilding();
        if (Pay is not null) MoveObjectUI.Instance.SubscribeYesCallBack(Pay);
        CameraController.Instance.MoveTo(subject.Node, CameraOffset, GlideSeconds);
    }

    // Near the start first, and only then anywhere on the island: a view that rests on the fog may lie far from open ground.
    private Vector2Int? SpotInSight(MoveableObject subject, Vector2Int start)
    {
        var (paths, size) = (IsometricPathFinding.Instance, subject.area.size);
        var wishes = new List<(int Range, Func<Vector2Int, bool> Wish)>();
        if (Prefers is { } prefers) wishes.Add((SearchRange, cell => subject.WouldStandInSight(cell) && prefers(cell)));
        wishes.Add((SearchRange, subject.WouldStandInSight));
        wishes.Add((IslandReach(start), subject.WouldStandInSight));
        foreach (var (range, wish) in wishes)
        {
            if (paths.FindEmptyPosition(start, size, range, out var free, wish)) return free;
        }
        return null;
    }

    private static int IslandReach(Vector2Int from)
    {
        var land = GridBuildSystem.Instance.buildableTileMap.CellBounds;
        var (low, high) = (from - land.Min, land.Min + land.Size - from);
        return new[] { low.X, low.Y, high.X, high.Y, SearchRange }.Max();
    }
}
