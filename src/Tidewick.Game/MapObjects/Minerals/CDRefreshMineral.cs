namespace Tidewick.Game.MapObjects;

/// <summary>Turns the mineral beside it into its next stage half an hour after it first stood, or sooner for gems.</summary>
public sealed partial class CDRefreshMineral : Component
{
    private const int CloudCover = 3;

    // A sprout is in sight with this share of it showing past what stands in front of it.
    private const float SeenShare = 0.25f;

    private static readonly Wait Tick = Wait.RealSeconds(1);

    public string finishGemClip = "sfx/gem";

    private int resourceTimestampInit;
    private bool isOutOfTheFog;
    private bool isSeen;

    // How many points of its picture there are to see, with nothing in front of it.
    private int? whole;

    // What stood in front of it at the last look, with the picture that each showed then.
    private readonly List<(MapFigure Figure, Sprite? Sprite)> hiders = [];

    // Where the countdown's tail rests on a sprout partly hidden by what stands in front of it: the highest part that shows.
    private Vector2? seenTop;

    public bool IsCounting { get; private set; }

    private Mineral mineral => field ??= Node.Get<Mineral>()!;

    private int Remaining => resourceTimestampInit + Constants.Value.RESOURCE_REFRESH_COOLDOWN - TimeManager.UnixTimeNow;

    /// <summary>A tap on the timer or on the mineral asks before it spends.</summary>
    public void OnClick()
    {
        if (GemSkip.IsFree(Remaining)) ForceComplete();
        else ResourceMissingSingle.Instance.Show(Constants.ID.GEM_ID, GemSkip.Price(Remaining), ForceComplete);
    }

    public void OnClickUseGem()
    {
        if (IsCounting && GemSkip.TryPay(Remaining, $"reduce_time_{mineral.id}")) ForceComplete();
    }

    public void ForceComplete()
    {
        if (!IsCounting) return;
        AudioManager.Play(finishGemClip);
        Finish();
    }

    public void RefreshResource()
    {
        if (mineral.Data.spawn == "") return;
        Fx.PlayOn("sparkle", mineral.Figure);
        mineral.DeactivateMineral();
        mineral.AdvanceChain();
    }

    protected override void OnEnable()
    {
        if (!mineral.IsStanding) return;
        if (mineral.resourceState.timeStampInit == 0) DataWrapperResource.SetResourceInitTimestamp(mineral.CurrentCellPos);
        resourceTimestampInit = mineral.resourceState.timeStampInit;
        IsCounting = true;
        StartRoutine(CountDown());
    }

    protected override void OnDisable() => IsCounting = false;

    private static bool IsClouded(Vector2Int cell) => CloudManager.Instance.GetCloudAtPosition(cell) is { IsLive: true };

    private IEnumerator CountDown()
    {
        while (Remaining > 0)
        {
            ShowPanel(IsInSight());
            yield return Tick;
        }
        if (!mineral.IsOnCurrentIsland) yield break;
        ResourceMissingSingle.InstanceOrNull?.Withdraw(ForceComplete);
        Finish();
    }

    // A button that spends gems must never lie unseen under a cloud. Nor may the countdown stand over the crowns of the trees in
    // front of a sprout that they hide, where it seems to be theirs; it shows once enough of the sprout does, its tail on it.
    private bool IsInSight()
    {
        isOutOfTheFog = isOutOfTheFog
            || (MapManager.Instance is { HasLoadMap: true } map && map.IsZoneUnlock(mineral.CurrentCellPos)
                && !Surroundings.Cells(mineral.CurrentCellPos, CloudCover).Exists(IsClouded));
        // Looking for what shows of it takes a while: once it shows, it is not looked for again, and until then, after a first look,
        // only while the sprout is on the screen and something that stood in front of it has gone or changed.
        if (isOutOfTheFog && !isSeen && (whole is null || mineral.Figure.Picture.IsOnScreen && HidersChanged())) isSeen = ShowsEnough();
        return isSeen;
    }

    private bool HidersChanged() =>
        hiders.Count == 0 || hiders.Exists(static one => !one.Figure.IsAlive() || !one.Figure.Picture.IsLive || one.Figure.Picture.Sprite != one.Sprite);

    // Animals pass by; what else stands in front of a sprout hides it.
    private static bool Hides(MapFigure other) => other.Node.Get<Animal>() is null;

    private bool ShowsEnough()
    {
        whole = whole is > 0 ? whole : HeldTail.DrawnPoints(mineral.Figure, hides: static _ => false).Count();
        hiders.Clear();
        foreach (var other in HeldTail.InFrontOf(mineral.Figure, Hides)) hiders.Add((other, other.Picture.Sprite));
        var seen = 0;
        Vector2? top = null;
        foreach (var point in HeldTail.DrawnPoints(mineral.Figure, Hides))
            (seen, top) = (seen + 1, top is { } known && known.Y >= point.Y ? known : point);
        seenTop = seen < whole && top is { } highest ? highest : null;
        return seen > 0 && seen >= whole * SeenShare;
    }

    private void Finish()
    {
        IsCounting = false;
        StopAllRoutines();
        ShowPanel(false);
        mineral.resourceState.timeStampInit = 0;
        RefreshResource();
        DataController.SaveData();
    }
}
