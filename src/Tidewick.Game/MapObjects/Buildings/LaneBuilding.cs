namespace Tidewick.Game.MapObjects;

/// <summary>A building with a lane of timed jobs. It shows a bubble for each, and is seen to work while one runs.</summary>
public abstract class LaneBuilding : BuildingObject
{
    private const float HighestPerch = 2.4f;
    private const float BubbleSpacing = 1.2f;
    private const float Overlap = 0.2f;

    /// <summary>Played by the panel when a job starts here.</summary>
    public string craftingClip = "sfx/craft";

    // The lanes on the island whose bubbles are up, for other bubbles to keep clear of.
    private static readonly PerLaunch<List<LaneBuilding>> Shown = new(() => []);

    private readonly List<JobBubble> bubbles = [];
    private readonly Node canvas = new("Jobs");
    private readonly Dictionary<CraftState, float> places = [];
    private Routine? ticking;

    /// <summary>From the building's node to where the bubbles' tips would rather stand.</summary>
    private Vector2 perch;

    public IReadOnlyList<JobBubble> listHarvest => bubbles;

    public bool isCrafting => Figure.IsWorking;

    /// <summary>The lanes on the island whose bubbles may be up.</summary>
    public static IReadOnlyList<LaneBuilding> WithBubbles => Shown.Value;

    /// <summary>Where the bubbles of its jobs stand on screen, ticks included; none while no bubble shows.</summary>
    public Rect? BubblesOnScreen
    {
        get
        {
            Rect? all = null;
            foreach (var bubble in bubbles)
                if (bubble.Node.IsShown && bubble.Drawn is var drawn) all = all?.Union(drawn) ?? drawn;
            return all;
        }
    }

    public override void Init(Vector2Int cellPos)
    {
        base.Init(cellPos);
        SortSlot();
        ticking?.Stop();
        ticking = StartRoutine(GrowCrafting());
        PlaceCanvas();
    }

    public override void LevelUp()
    {
        base.LevelUp();
        PlaceCanvas();
    }

    public override void Handle(Message message)
    {
        base.Handle(message);
        if (message.type == VekMessageType.OnAlterCrafting) SortSlot();
    }

    /// <summary>Puts the finished jobs last and gives each job its bubble.</summary>
    public void SortSlot()
    {
        DataWrapperTool.SortCraftItemByBuildingId(id);
        var jobs = DataWrapperTool.GetCraftingItemsByBuildingId(id);
        while (bubbles.Count < jobs.Count) bubbles.Add(AddBubble());
        for (var i = 0; i < bubbles.Count; i++)
        {
            if (i < jobs.Count) bubbles[i].Init(jobs[i]);
            else bubbles[i].Hide();
        }

        canvas.SetActive(jobs.Count > 0);
        ShowBubbles();
    }

    protected abstract JobBubble CreateBubble();

    protected override IElement Build() => canvas.With(new ZoomByCamera()).With(new KeptOnScreen(KeepOnScreen)).Hidden();

    protected override void OnEnable()
    {
        this.SubscribeWhileShown(VekMessageType.OnAlterCrafting);
        Shown.Value.Add(this);
    }

    protected override void OnDisable() => Shown.Value.Remove(this);

    private JobBubble AddBubble()
    {
        var bubble = canvas.AddChild(CreateBubble());
        bubble.Node.Add(new GivesWay(() => bubble.Node.IsShown ? bubble.OnScreen : null));
        return bubble;
    }

    private void PlaceCanvas()
    {
        perch = (Figure.Top with { Y = Math.Min(Figure.Top.Y - Overlap, Figure.Foot.Y + HighestPerch) }) - Node.Position;
        canvas.Position = Node.Position + perch;
    }

    // The whole line-up is kept in sight, collected places included, so that collecting one never moves the rest.
    private bool KeepOnScreen()
    {
        Rect? each = null;
        foreach (var bubble in bubbles)
            if (bubble.Node.IsActive) each = each?.Union(bubble.Span) ?? bubble.Span;
        var (first, last) = (float.MaxValue, float.MinValue);
        foreach (var place in places.Values) (first, last) = (Math.Min(first, place), Math.Max(last, place));
        if (each is not { } reach || reach.Size == Vector2.Zero || places.Count == 0) return false;
        (first, last) = (first * WorldCanvas.PixelsPerUnit, last * WorldCanvas.PixelsPerUnit);
        var span = Rect.Between(new Vector2(first + reach.Min.X, reach.Min.Y), new Vector2(last + reach.Max.X, reach.Max.Y));
        var (kept, isHeldByHud, _) = BubbleRoom.Keep(Figure, Node.Position + perch, span);
        if (Vector2.DistanceSquared(kept, canvas.Position) > 1e-8f) canvas.Position = kept;
        return isHeldByHud;
    }

    // A job that waits for its turn has no bubble; the others stand side by side over the roof. When one is collected the
    // rest keep their places, so that the next tap finds the bubble it was aimed at; a new bubble lines them all up again.
    private void ShowBubbles()
    {
        foreach (var bubble in bubbles) bubble.UpdateStatus();
        var shown = bubbles.Where(static bubble => bubble.Node.IsActive).Select(static bubble => bubble.CraftState!).ToList();
        if (!shown.TrueForAll(places.ContainsKey)) LineUp(shown);
        foreach (var bubble in bubbles)
            if (bubble.Node.IsActive) bubble.SetPos(places[bubble.CraftState!], 0);
    }

    private void LineUp(List<CraftState> shown)
    {
        places.Clear();
        for (var i = 0; i < shown.Count; i++) places[shown[i]] = (i - (shown.Count - 1) / 2f) * BubbleSpacing;
    }

    private IEnumerator GrowCrafting()
    {
        while (true)
        {
            if (bubbles.Exists(static bubble => bubble.CraftState is not null && bubble.GetTimeRemain() == 0)) SortSlot();
            ShowBubbles();
            Figure.IsWorking = bubbles.Exists(static bubble => bubble.GetTimeRemain() > 0);
            yield return Wait.RealSecond;
        }
    }
}
