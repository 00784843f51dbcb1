namespace Tidewick.Game.World;

/// <summary>Picks the map object under a press, and taps it when the press ends as a clean click.</summary>
public sealed class TouchGridController : Component
{
    private static readonly PerLaunch<IOutlineGridObject?> Outlined = new();

    private Collider? latestClickCollider;

    /// <summary>The map object that is outlined now.</summary>
    public static IOutlineGridObject? latestClickedObject
    {
        get => Outlined.Value;
        set => Outlined.Value = value;
    }

    /// <summary>Moves the outline to this object.</summary>
    public static void Outline(IOutlineGridObject tapped)
    {
        latestClickedObject?.SetOutline(false);
        latestClickedObject = tapped;
        tapped.SetOutline(true);
    }

    /// <summary>The depth of a point: the lower is drawn in front.</summary>
    public static float RenderOrder(Vector2 pos) => SortingGroup.DepthAt(pos);

    /// <summary>Which of the colliders at one point a tap belongs to: a cost bubble, or else the object in front.</summary>
    public static Collider? Pick(IEnumerable<Collider> hits)
    {
        var gridObjects = hits.Where(hit => OwnerOf(hit) is not null).ToList();
        if (gridObjects.Count == 0) return null;
        return gridObjects.Find(candidate => candidate.Node.Get<HarvestMineralUI>() is not null)
            ?? gridObjects.Aggregate((best, candidate) => IsInFront(OwnerOf(candidate)!, OwnerOf(best)!) ? candidate : best);
    }

    protected override void OnUpdate()
    {
        if (Input.Pressed) latestClickCollider = Pick(TouchInputHelper.Instance.GetAllRaycastHit()) ?? latestClickCollider;
        if (Input.Released && IsCleanClickOn(latestClickCollider)) OwnerOf(latestClickCollider!)?.OnClick();
    }

    protected override void OnDestroy() => latestClickedObject = null;

    private static ITouchableGridObject? OwnerOf(Collider collider) => collider.Node.GetInParents<ITouchableGridObject>();

    // Uneven on purpose: the challenger is measured at its sorting group, the holder always at its render position.
    private static bool IsInFront(ITouchableGridObject challenger, ITouchableGridObject holder)
    {
        var group = challenger.GetGameObject().Find<SortingGroup>(includeHidden: true);
        return (group?.Depth ?? RenderOrder(challenger.GetRenderPosition())) < RenderOrder(holder.GetRenderPosition());
    }

    private static bool IsCleanClickOn(Collider? picked)
    {
        var touch = TouchInputHelper.Instance;
        if (picked is null || !TouchInputHelper.IsClick || TouchInputHelper.IsOnGlidingView || touch.IsOnInterface) return false;
        var hits = touch.GetAllRaycastHit();
        return hits.Contains(picked) && !hits.Any(hit => hit.Node.Z < picked.Node.Z);
    }
}
