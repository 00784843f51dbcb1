namespace Tidewick.Game.MapObjects;

/// <summary>A building with a lane of timed jobs. It shows a bubble for each, and is seen to work while one runs.</summary>
public abstract class LaneBuilding : BuildingObject
{
    private const float HighestPerch = 2.4f;
    private const float Overlap = 0.2f;

    private static readonly Wait Second = Wait.RealSeconds(1);

    /// <summary>Played by the panel when a job starts here.</summary>
    public string craftingClip = "sfx/craft";

    private readonly List<JobBubble> bubbles = [];
    private readonly LinearLayout row = Kit.Row(8).Aligned(Anchor.Bottom);
    private WorldCanvas canvas = null!;
    private Routine? ticking;

    public IReadOnlyList<JobBubble> listHarvest => bubbles;

    public bool isCrafting => Figure.IsWorking;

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
        while (bubbles.Count < jobs.Count) bubbles.Add(row.Node.AddChild(CreateBubble()));
        for (var i = 0; i < bubbles.Count; i++)
        {
            if (i < jobs.Count) bubbles[i].Init(jobs[i]);
            else bubbles[i].Hide();
        }

        canvas.SetActive(jobs.Count > 0);
    }

    protected abstract JobBubble CreateBubble();

    protected override IElement Build() =>
        canvas = new WorldCanvas(row.Pin(Anchor.Center).Pivot(Anchor.Bottom)).With(new ZoomByCamera()).Hidden();

    protected override void OnEnable() => this.SubscribeWhileShown(VekMessageType.OnAlterCrafting);

    private void PlaceCanvas() =>
        canvas.Node.Position = Figure.Top with { Y = Math.Min(Figure.Top.Y - Overlap, Figure.Foot.Y + HighestPerch) };

    private IEnumerator GrowCrafting()
    {
        while (true)
        {
            if (bubbles.Exists(static bubble => bubble.CraftState is not null && bubble.GetTimeRemain() == 0)) SortSlot();
            foreach (var bubble in bubbles) bubble.UpdateStatus();
            Figure.IsWorking = bubbles.Exists(static bubble => bubble.GetTimeRemain() > 0);
            yield return Second;
        }
    }
}
