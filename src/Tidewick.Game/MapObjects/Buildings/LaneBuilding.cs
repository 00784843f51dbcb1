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
    private readonly Dictionary<JobBubble, HeldTail> tails = [];
    private JobBubble? pointing;
    private Vector2 heldBy;
    private Rect leadOnScreen;
    private Rect lineUpOnScreen;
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
        kept = isHeldByHud ? PointTail(Node.Position + perch, kept) : LetTailsHang(kept);
        if (Vector2.DistanceSquared(kept, canvas.Position) > 1e-8f) canvas.Position = kept;
        return isHeldByHud;
    }

    // Held to one side of the quests or a corner's buttons, the bubble at the end of the line-up that faces the building points
    // its tail at it, as the other bubbles over the map do; the rest move with it and show no tails, which would point at
    // whatever stands under them. Once that bubble is collected, the rest stay where they stood, so that the next tap still
    // finds them. Held only up or down, or by an edge over what shows of the building, each tail still hangs towards it.
    private Vector2 PointTail(Vector2 wanted, Vector2 kept)
    {
        var across = Camera.Main is { } camera ? camera.WorldToScreen(kept).X - camera.WorldToScreen(wanted).X : 0;
        if (MathF.Abs(across) < 0.5f || places.Count == 0) return LetTailsHang(kept);
        var end = across > 0 ? float.MaxValue : float.MinValue;
        foreach (var place in places.Values) end = across > 0 ? MathF.Min(end, place) : MathF.Max(end, place);
        JobBubble? lead = null;
        foreach (var bubble in bubbles)
            if (bubble.Node.IsActive && bubble.CraftState is { } job && places.TryGetValue(job, out var place) && place == end) lead = bubble;
        if (lead != pointing) LetTailsHang(kept);
        if (lead is null)
        {
            foreach (var bubble in bubbles) bubble.ShowOwnTail(false);
            return kept + heldBy;
        }

        var offset = lead.Node.Position - canvas.Position;
        var (paper, lineUp) = (lead.Shown.Box.OnScreen, BubblesOnScreen ?? default);
        var shift = Camera.Main!.WorldToScreen(kept) - Camera.Main.WorldToScreen(canvas.Position);
        (leadOnScreen, lineUpOnScreen) = (Rect.Around(paper.Center + shift, paper.Size), Rect.Around(lineUp.Center + shift, lineUp.Size));
        var tail = TailOf(lead);
        var pointed = tail.Point(lead.Shown, wanted + offset, kept + offset, stay: null, paper.Size) - offset;
        foreach (var bubble in bubbles)
            if (bubble != lead) bubble.ShowOwnTail(!tail.IsApart);
        (pointing, heldBy) = (lead, pointed - kept);
        return pointed;
    }

    // Every bubble with its own tail again; the one that pointed its tail lays it back.
    private Vector2 LetTailsHang(Vector2 kept)
    {
        if (pointing is { } lead) tails[lead].Point(lead.Shown, lead.Node.Position, lead.Node.Position, stay: null, Vector2.Zero);
        (pointing, heldBy) = (null, Vector2.Zero);
        foreach (var bubble in bubbles) bubble.ShowOwnTail(true);
        return kept;
    }

    private HeldTail TailOf(JobBubble bubble) =>
        tails.TryGetValue(bubble, out var tail) ? tail : tails[bubble] = new HeldTail(Figure) { MayStand = LineUpMayStand, HangsWhenHemmed = true };

    // Where the paper that points the tail would stand, the whole line-up moved with it, and the tail out to where it ends, must
    // stay whole on screen below the top bar and off the quests and the corner buttons, as they were held.
    private bool LineUpMayStand(Rect paper, Vector2 tip)
    {
        var moved = Rect.Around(lineUpOnScreen.Center + paper.Center - leadOnScreen.Center, lineUpOnScreen.Size);
        moved = moved.Union(new Rect(tip.X, tip.Y, 0, 0));
        var bar = UIPlay.TopBarHeight * MathF.Min(Screen.Width / Canvas.ReferenceSize.X, Screen.Height / Canvas.ReferenceSize.Y);
        return moved.Min.X >= 0 && moved.Min.Y >= 0 && moved.Max.X <= Screen.Width && moved.Max.Y <= Screen.Height - bar
            && BubbleRoom.LeavesClear(moved, keepsOffJobs: false);
    }

    // A job that waits for its turn has no bubble; the others stand side by side over the roof. When one is collected the
    // rest keep their places, so that the next tap finds the bubble it was aimed at; a new bubble lines them all up again.
    private void ShowBubbles()
    {
        foreach (var bubble in bubbles) bubble.UpdateStatus();
        if (!HasPlaceForEachShown()) LineUp();
        foreach (var bubble in bubbles)
            if (bubble.Node.IsActive) bubble.SetPos(places[bubble.CraftState!], 0);
    }

    private bool HasPlaceForEachShown()
    {
        foreach (var bubble in bubbles)
            if (bubble.Node.IsActive && !places.ContainsKey(bubble.CraftState!)) return false;
        return true;
    }

    private void LineUp()
    {
        var shown = bubbles.Where(static bubble => bubble.Node.IsActive).Select(static bubble => bubble.CraftState!).ToList();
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
