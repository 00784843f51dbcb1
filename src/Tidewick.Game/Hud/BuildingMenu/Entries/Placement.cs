namespace Tidewick.Game.Hud;

/// <summary>Hands a new object from the building menu to the island's placement mode.</summary>
internal sealed record Placement(string Id, Node Parent)
{
    private const int SearchRange = 15;
    private const float GlideSeconds = 1;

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
        var (paths, size) = (IsometricPathFinding.Instance, subject.area.size);
        var free = start;
        var hasRoom = Prefers is not null && paths.FindEmptyPosition(start, size, SearchRange, out free, Prefers)
            || paths.FindEmptyPosition(start, size, SearchRange, out free);
        subject.MoveToCell(hasRoom ? free : start);
        subject.OnStartBuilding();
        if (Pay is not null) MoveObjectUI.Instance.SubscribeYesCallBack(Pay);
        CameraController.Instance.MoveTo(subject.Node, CameraOffset, GlideSeconds);
    }
}
