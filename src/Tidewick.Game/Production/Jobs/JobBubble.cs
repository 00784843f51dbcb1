namespace Tidewick.Game.Production;

/// <summary>A job's bubble over its building: the time left, then the product to tap. Its node is the tip of the tail.</summary>
public abstract class JobBubble : JobView
{
    public readonly Label textTime = Kit.Label(Texts.Small);
    public Node panelActive = null!;
    public Node panelComplete = null!;

    private const float InFrontOfBuilding = -1;

    private readonly Image iconActive = Kit.Icon(64);
    private readonly Image iconComplete = Kit.Icon(88);
    private readonly Image tick = Kit.Picture("Ui/check", 44);
    private Node[] ownTails = [];
    private int? secondsShown;

    public override void Init(CraftState job)
    {
        base.Init(job);
        iconActive.ShowIcon(job.id);
        iconComplete.ShowIcon(ProductOf(job));
        UpdateStatus();
    }

    public override void Hide()
    {
        base.Hide();
        this.SetActive(false);
    }

    public Rect OnScreen => Shown.Box.OnScreen;

    /// <summary>What shows about the tip, in canvas pixels with y up: the bubble, and on a ready one the tick over its corner.</summary>
    public Rect Span
    {
        get
        {
            var span = Shown.Box.Rect;
            if (Shown != panelComplete || !Matrix3x2.Invert(panelComplete.ToWorld, out var fromWorld)) return span;
            return span.Union(tick.Node.Box.Rect.Transform(tick.Node.ToWorld * fromWorld));
        }
    }

    /// <summary>Where the bubble shows on screen, with the tick of a ready one.</summary>
    public Rect Drawn => Shown.Box.ToScreen(Span);

    /// <summary>The paper that shows: the time left, or the product to tap.</summary>
    public Node Shown => panelComplete.IsActive ? panelComplete : panelActive;

    /// <summary>Shows or hides the tail that each paper is drawn with.</summary>
    public void ShowOwnTail(bool shows)
    {
        foreach (var tail in ownTails) tail.SetActive(shows);
    }

    public void SetPos(float x, float y) => (Node.LocalPosition, Node.Z) = (new Vector2(x, y), InFrontOfBuilding);

    public void UpdateStatus()
    {
        var seconds = GetTimeRemain();
        this.SetActive(HasStarted);
        panelActive.SetActive(seconds > 0);
        panelComplete.SetActive(seconds == 0);
        // Asked each second of every bubble, those that wait or are ready too: the time is written only when it has changed.
        if (seconds != secondsShown) (textTime.Text, secondsShown) = (Utils.FormatTimeSecond(seconds), seconds);
    }

    public void OnClickHarvest()
    {
        if (CraftState is not { } job || GetTimeRemain() > 0) return;
        if (HasRoomFor(job)) Collect(job);
        else JobCollection.SayNoRoomFor(job.id);
    }

    protected abstract bool HasRoomFor(CraftState job);

    /// <summary>Grants what the job yields and takes it off the lane.</summary>
    protected abstract void Take(CraftState job);

    protected override IElement Build()
    {
        Node.Hidden();
        var canvas = new WorldCanvas(
            panelActive = Bubble(Kit.Column(0, iconActive, textTime.Width(108))).Clickable(OnClickHarvest).Node,
            panelComplete = Bubble(iconComplete, tick.Straddle(Anchor.TopRight, -12, -8))
                .Clickable(OnClickHarvest).Node);
        ownTails = [OwnTail(panelActive), OwnTail(panelComplete)];
        return canvas;
    }

    protected override void OnStart() => HarvestUIObjectController.InstanceOrNull?.AddHarvestTool(this);

    protected override void OnDestroy() => HarvestUIObjectController.InstanceOrNull?.RemoveHarvestTool(this);

    // Narrower than the usual bubble, so that a whole lane fits side by side over a roof.
    private static Node Bubble(params IElement[] content) =>
        Kit.Bubble(content).Do(bubble => bubble.Find<Shape>()!.Padded(0, 0).Size(120, 116));

    private static Node OwnTail(Node paper) => paper.Children.First(static part => part.Get<Image>()?.Sprite?.Key == "Ui/bubble_tail");

    private void Collect(CraftState job)
    {
        Take(job);
        Hide();
        AudioManager.Play(HarvestClip);
        DataWrapperInfo.AddExp(Recipes.Of(job.id).craftExp);
        DataController.SaveData();
        Invoke(() => JobCollection.Announce(job, this), 0);
    }
}
