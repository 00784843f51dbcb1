namespace Tidewick.Game.World;

/// <summary>A speech bubble over a map object. It starts hidden, pops up when opened and closes by itself after a while.</summary>
public abstract class MapBubble(MapFigure owner) : Component
{
    private const float OpenSeconds = 10;
    private const float PopSeconds = 0.25f;
    private const float PoppedScale = 1.25f;
    private const float TailHeight = 18;
    private const float HighestPerch = 2.2f;
    private const float Overlap = 0.2f;

    private HeldTail? tail;
    private Routine? delayCloseRoutine;
    private bool isClosing;
    private List<IElement> panels = [];

    /// <summary>From the owner's node to where the tip would rather stand.</summary>
    private Vector2 perch;

    /// <summary>From the owner's node to where the paper stays put once it has stood apart, its tail still on what it points at.</summary>
    private Vector2? stay;

    public bool IsShowing => Node.IsActive;

    /// <summary>Where the shown paper lies on screen, if it shows.</summary>
    public Rect? OnScreen => Paper?.Box.OnScreen;

    /// <summary>Whether it is popping in or out, smaller than it stands.</summary>
    public bool IsPopping => Tween.IsTweening(Sheet.Node);

    /// <summary>The paper that shows, if one does.</summary>
    public Node? Paper => panels.Find(static panel => panel.Node.IsShown)?.Node;

    /// <summary>The body of the shown paper on the screen, without its tail: the face that a finger presses.</summary>
    internal ButtonFace? Face => Paper is { } paper ? Tail.BodyOnScreen(paper) : null;

    /// <summary>Where the tip of the shown paper's tail lies in the world, once the bubble has stood somewhere.</summary>
    public Vector2? TailTip => Tail.Tip;

    /// <summary>World units above the usual place, for an owner that is taller than its picture.</summary>
    public float Lift { get; init; }

    public MapFigure Owner => owner;

    protected WorldCanvas Sheet { get; private set; } = null!;

    protected virtual bool ClosesByItself => true;

    /// <summary>Among the bubbles over the map, one with a greater order is drawn in front.</summary>
    protected virtual int DrawingOrder => 0;

    /// <summary>Whether, held down under the top bar, it moves beside its owner instead of covering it.</summary>
    protected virtual bool StandsBesideWhenHeldDown => false;

    /// <summary>Whether it stands clear of the bubbles of a building's jobs rather than over them.</summary>
    protected virtual bool KeepsOffJobs => false;

    /// <summary>A screen height, y upwards, that its top stays under besides the top bar's.</summary>
    protected virtual float Ceiling => float.PositiveInfinity;

    public void Hide() => this.SetActive(false);

    /// <summary>A bubble drawing with its tail on the node and a row of content. Taps pass through it to the map.</summary>
    protected static Image Panel(string drawing, params IElement[] content) =>
        Kit.Picture(drawing).Pin(Anchor.Center).Pivot(Anchor.Bottom).Holding(
            Kit.Row(gap: 2, content).Fill(new Edges(12, 6, 12, 6 + TailHeight)));

    protected abstract IEnumerable<IElement> BuildPanels();

    protected sealed override IElement Build()
    {
        Node.Hidden().Add<ZoomByCamera>();
        Node.Add(new KeptOnScreen(KeepOnScreen));
        Node.Add(new GivesWay(() => OnScreen));
        panels = [.. BuildPanels()];
        return Sheet = new WorldCanvas(panels) { Order = DrawingOrder };
    }

    /// <summary>Shows the bubble over its owner, attaching it on first use.</summary>
    /// <param name="clearOf">A world height that the bubble stands above, such as the top of an arrow over the same owner.</param>
    /// <param name="atX">The world x its tail points down at, such as that arrow's, when not the middle of the owner.</param>
    protected void Open(float clearOf = float.NegativeInfinity, float? atX = null)
    {
        if (Node.Parent is null) owner.Node.AddChild(this);
        var tip = new Vector2(atX ?? owner.Top.X, Math.Max(Math.Min(owner.Top.Y - Overlap, owner.Foot.Y + HighestPerch) + Lift, clearOf));
        perch = tip - owner.Node.Position;
        stay = null;
        Tail.Forget();
        this.SetActive(true);
        KeepOnScreen();
        isClosing = false;
        Tween.Kill(Sheet.Node);
        Sheet.Scaled(0).Node.TweenScale(PoppedScale, PopSeconds).SetEase(Ease.OutBack);
        RestartDelayClose();
    }

    protected void RestartDelayClose()
    {
        delayCloseRoutine?.Stop();
        if (isClosing)
        {
            Tween.Kill(Sheet.Node);
            Sheet.Node.TweenScale(PoppedScale, PopSeconds).SetEase(Ease.OutBack);
            isClosing = false;
        }

        delayCloseRoutine = ClosesByItself ? StartRoutine(DelayClose()) : null;
    }

    // Again after every frame, so that it stays in sight as the view moves under it.
    protected bool KeepOnScreen()
    {
        BeforeKeeping();
        var size = PoppedSize;
        var span = new Rect(-size.X / 2, 0, size.X, size.Y);
        var wanted = owner.Node.Position + perch;
        var place = stay is { } own ? owner.Node.Position + own : wanted;
        var (kept, isHeldByHud, isHeldOffJobs) = BubbleRoom.Keep(owner, place, span, StandsBesideWhenHeldDown, Ceiling, KeepsOffJobs);
        kept = PointTail(wanted, kept, size);
        if (Vector2.DistanceSquared(kept, Node.Position) > 1e-8f) Node.Position = kept;
        // Once beside a job's bubble, it stays there when the job is collected, so that the next tap still finds it.
        if (isHeldOffJobs) StayIfApart();
        if (Node.Get<BoxCollider>() is { } tapArea && DrawnArea() is { } drawn && tapArea.Box != drawn) tapArea.Box = drawn;
        return isHeldByHud;
    }

    /// <summary>Runs before every keeping on screen, once all else has moved in the frame.</summary>
    protected virtual void BeforeKeeping()
    {
    }

    /// <summary>
    /// Keeps the paper where it stands now, if it stands apart from straight over what it points at, rather than going back there
    /// when what held it aside goes: the tail stays on what it points at, the paper moving only as far as that needs.
    /// </summary>
    protected void StayIfApart()
    {
        if (Tail.IsApart && stay is null) stay = Node.Position - owner.Node.Position;
    }

    /// <summary>
    /// Points the tail at another world point from now on, the paper staying where it stands but for what brings the tail's tip
    /// onto that point.
    /// </summary>
    protected void PointAt(Vector2 tip)
    {
        stay ??= Node.Position - owner.Node.Position;
        perch = tip - owner.Node.Position;
        Tail.Forget();
    }

    /// <summary>
    /// The world points that the tail of a bubble held away from straight over its owner may end at: by default those where its
    /// owner is drawn and nothing else that takes taps is.
    /// </summary>
    protected virtual IEnumerable<Vector2> TailAims => HeldTail.DrawnPoints(owner);

    /// <summary>Whether the paper, pointing its tail at its owner from the side, stays off the owner's body.</summary>
    protected virtual bool StaysOffOwner => true;

    private HeldTail Tail => tail ??= new HeldTail(owner) { Aims = () => TailAims, StaysOffOwner = () => StaysOffOwner, KeepsOffJobs = KeepsOffJobs };

    // Only a paper drawn whole with its tail points it elsewhere.
    private Vector2 PointTail(Vector2 wanted, Vector2 kept, Vector2 size) =>
        panels.Find(static panel => panel.Node.IsShown) is Image { Sprite: not null } panel
            ? Tail.Point(panel.Node, wanted, kept, stay, size * Screen.Height / Canvas.ReferenceSize.Y)
            : kept;

    // A bubble that takes taps takes them wherever it is drawn once popped up: all of the paper, which is wider for some content
    // than for other, and the badge that hangs over its corner. In the bubble's own units; none while it is scaled to nothing.
    private Rect? DrawnArea()
    {
        if (panels.Find(static panel => panel.Node.IsShown) is not { } shown || !Matrix3x2.Invert(Sheet.Node.ToWorld, out var toSheet))
            return null;
        var area = Spread(shown.Node, toSheet, shown.Node.Box.Rect.Transform(shown.Node.ToWorld * toSheet));
        return area.Transform(Matrix3x2.CreateScale(PoppedScale) * Matrix3x2.CreateTranslation(Sheet.Node.LocalPosition));

        static Rect Spread(Node node, Matrix3x2 toSheet, Rect area)
        {
            for (var i = 0; i < node.Children.Count; i++)
            {
                var part = node.Children[i];
                if (part.IsActive) area = Spread(part, toSheet, area.Union(part.Box.Rect.Transform(part.ToWorld * toSheet)));
            }
            return area;
        }
    }

    // In canvas pixels, as large as it pops up.
    private Vector2 PoppedSize
    {
        get
        {
            var size = Vector2.Zero;
            foreach (var panel in panels)
                if (panel.Node.IsActive) size = Vector2.Max(size, panel.Node.Box.Size * PoppedScale);
            return size;
        }
    }

    // Hidden along with its owner, it must not be there again when the owner comes back.
    protected override void OnDisable()
    {
        isClosing = false;
        Hide();
    }

    // It shrinks away as it popped in, so that the player sees it go before a late tap would open it again; it is gone when its
    // time is up.
    private IEnumerator DelayClose()
    {
        yield return Wait.Seconds(OpenSeconds - PopSeconds);
        isClosing = true;
        Sheet.Node.TweenScale(0, PopSeconds).SetEase(Ease.InBack);
        yield return Wait.Seconds(PopSeconds);
        Hide();
    }
}
