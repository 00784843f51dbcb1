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

    // Where the papers' tails are drawn, in the art's pixels from its top left corner: the bottom edge and the sides run straight
    // between the rounded corners, and a tail is this long from the edge to its tip, and this wide at the edge.
    private const float Edge = 3;
    private const float BottomEdge = 68;
    private const float CornerRound = 21;
    private const float TailLength = 14;
    private const float TailHalfWidth = 13;
    private const float SideMiddle = 35.5f;
    private const float BottomEnds = Edge + CornerRound + TailHalfWidth;

    // A side tail's art has its middle this far from its tip, and from where it meets the paper; held far from its owner it is
    // drawn longer, up to this long.
    private const float SideTailMiddle = 7;
    private const float LongestTail = 24;

    // The name of a paper's art without its tail, after the name of the whole.
    private const string Plain = "_plain";

    private readonly Dictionary<Image, Image> tails = [];
    private List<Vector2>? aims;
    private PaperNames? names;
    private (TailFor For, Vector2 Kept)? laidOut;
    private Routine? delayCloseRoutine;
    private bool isClosing;
    private List<IElement> panels = [];

    /// <summary>From the owner's node to where the tip would rather stand.</summary>
    private Vector2 perch;

    /// <summary>From the owner's node to where the paper stays put once it has stood apart, its tail still on what it points at.</summary>
    private Vector2? stay;

    private bool isApart;

    public bool IsShowing => Node.IsActive;

    /// <summary>Where the shown paper lies on screen, if it shows.</summary>
    public Rect? OnScreen => panels.Find(static panel => panel.Node.IsShown)?.Node.Box.OnScreen;

    /// <summary>Where the tip of the shown paper's tail lies in the world, once the bubble has stood somewhere.</summary>
    public Vector2? TailTip { get; private set; }

    /// <summary>World units above the usual place, for an owner that is taller than its picture.</summary>
    public float Lift { get; init; }

    public MapFigure Owner => owner;

    protected WorldCanvas Sheet { get; private set; } = null!;

    protected virtual bool ClosesByItself => true;

    /// <summary>Among the bubbles over the map, one with a greater order is drawn in front.</summary>
    protected virtual int DrawingOrder => 0;

    /// <summary>Whether, held down under the top bar, it moves beside its owner instead of covering it.</summary>
    protected virtual bool StandsBesideWhenHeldDown => false;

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
        // A tail drawn apart lets taps through as its paper does, so that one where it ends reaches what it points at.
        foreach (var panel in panels.OfType<Image>())
            panel.Holding(tails[panel] = new Image { BlocksPointer = false }.Pin(Anchor.Center).Pivot(Anchor.Center).Hidden());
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
        (aims, stay, laidOut) = (null, null, null);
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
        var (kept, isHeldByHud) = BubbleRoom.Keep(owner, place, span, StandsBesideWhenHeldDown, Ceiling);
        kept = PointTail(wanted, kept, size);
        if (Vector2.DistanceSquared(kept, Node.Position) > 1e-8f) Node.Position = kept;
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
        if (isApart && stay is null) stay = Node.Position - owner.Node.Position;
    }

    /// <summary>
    /// Points the tail at another world point from now on, the paper staying where it stands but for what brings the tail's tip
    /// onto that point.
    /// </summary>
    protected void PointAt(Vector2 tip)
    {
        stay ??= Node.Position - owner.Node.Position;
        perch = tip - owner.Node.Position;
        (aims, laidOut) = (null, null);
    }

    /// <summary>
    /// The world points that the tail of a bubble held away from straight over its owner may end at: by default those where its
    /// owner is drawn and nothing else that takes taps is.
    /// </summary>
    protected virtual IEnumerable<Vector2> TailAims => DrawnPoints(owner);

    /// <summary>Whether the paper, pointing its tail at its owner from the side, stays off the owner's body.</summary>
    protected virtual bool StaysOffOwner => true;

    // While neither its ends, the paper nor the view move, the tail is left as it was laid out, so that a bubble standing still
    // makes nothing new from frame to frame.
    private Vector2 PointTail(Vector2 wanted, Vector2 kept, Vector2 size)
    {
        if (Camera.Main is not { } camera || panels.Find(static panel => panel.Node.IsShown) is not Image { Sprite: not null } panel)
            return kept;
        var layout = new TailFor(panel, panel.Sprite, wanted, kept, stay, size, camera.View, Screen.Size, owner.Picture.Bounds, owner.Collider.Enabled);
        if (laidOut is { } last && last.For == layout) return last.Kept;
        kept = LayTail(camera, panel, wanted, kept, size);
        laidOut = (layout with { Art = panel.Sprite }, kept);
        return kept;
    }

    // Held straight over what it points at, the paper shows with its own tail. Held elsewhere, it shows without one, and a tail
    // drawn apart comes out of the edge that faces what it points at: along the bottom while that lies under the paper, else from
    // the side, the bubble moving across, or down, until the tail's tip lands on it.
    private Vector2 LayTail(Camera camera, Image panel, Vector2 wanted, Vector2 kept, Vector2 size)
    {
        var art = panel.Sprite!;
        var key = (names = PaperNames.Of(art.Key, names)).Whole;
        var paper = new Paper(Assets.Sprite(key) ?? art, camera.WorldToScreen(kept), size * Screen.Height / Canvas.ReferenceSize.Y);
        if (Vector2.DistanceSquared(kept, wanted) < 1e-8f || paper.IsGone || Assets.Sprite(names.Plain) is not { } plain)
        {
            (panel.Sprite, TailTip) = (paper.Art, camera.ScreenToWorld(paper.Tip(paper.Art.Size.X / 2, BottomEdge + TailLength)));
            tails[panel].SetActive(false);
            isApart = false;
            return kept;
        }

        var want = camera.WorldToScreen(wanted);
        var alongBottom = paper.ArtX(want.X);
        var tip = alongBottom >= BottomEnds && alongBottom <= paper.Art.Size.X - BottomEnds && want.Y < paper.Tip(alongBottom, BottomEdge).Y
            ? TailAlongBottom(panel, ref paper, names.Tail, alongBottom, want)
            : TailFromSide(camera, panel, ref paper, names.SideTail, side: want.X < paper.At.X ? -1 : 1);
        isApart = true;
        (panel.Sprite, TailTip) = (plain, camera.ScreenToWorld(tip));
        return camera.ScreenToWorld(paper.At);
    }

    // A paper that stays where it stood comes down until the tail's tip reaches what it points at.
    private Vector2 TailAlongBottom(Image panel, ref Paper paper, string tailArt, float artX, Vector2 want)
    {
        DrawTail(panel, paper.Art, tailArt, new Vector2(artX, BottomEdge + TailLength / 2 + 2), stretch: 1);
        var tip = paper.Tip(artX, BottomEdge + TailLength);
        if (stay is null || want.Y >= tip.Y) return tip;
        var down = new Vector2(0, want.Y - tip.Y);
        paper = paper with { At = paper.At + down };
        return tip + down;
    }

    // Out of the left side, -1, or the right, 1: the paper moves to where the tail ends on what it points at, the tail drawn as
    // much longer as keeps the paper off the owner.
    private Vector2 TailFromSide(Camera camera, Image panel, ref Paper paper, string tailArt, int side)
    {
        var (aim, length) = SideAim(camera, paper, side) ?? (null, TailLength);
        var tip = paper.Tip(paper.SideTipX(side, length), SideMiddle);
        if (aim is { } at)
        {
            var shift = new Vector2(at.X - tip.X, MathF.Min(0, at.Y - tip.Y));
            var half = paper.Size.X / 2;
            shift.X = Math.Clamp(paper.At.X + shift.X, half, Math.Max(half, Screen.Width - half)) - paper.At.X;
            (paper, tip) = (paper with { At = paper.At + shift }, tip + shift);
        }

        var stretch = length / TailLength;
        var middle = new Vector2(paper.SideTipX(side, length) - side * SideTailMiddle * stretch, SideMiddle + 2);
        DrawTail(panel, paper.Art, tailArt, middle, -side * stretch);
        return tip;
    }

    // The point on screen nearest the side tail's tip and no higher that it can end at, and how long the tail must be to keep the
    // paper off what it must stay off: clear of where the owner can be touched, or else at least of where it is drawn, covering
    // none of it. None when there is no such point, and the bubble stays where it was kept.
    private (Vector2? Aim, float Length)? SideAim(Camera camera, Paper paper, int side)
    {
        const int Tried = 24;
        aims ??= [.. TailAims];
        var onScreen = aims.Select(camera.WorldToScreen).ToList();
        var spot = paper.Tip(paper.SideTipX(side, TailLength), SideMiddle);
        float Distance(Vector2 at) => Vector2.DistanceSquared(at, spot) + (at.Y > spot.Y + 0.5f ? 1e12f : 0);
        if (!StaysOffOwner) return onScreen.Count > 0 ? (onScreen.MinBy(Distance), TailLength) : null;

        var body = OnScreenBody(camera);
        var clear = onScreen.Select(aim => (aim, Length: paper.TailToClear(side, aim, body))).Where(static one => one.Length <= LongestTail).ToList();
        if (clear.Count > 0) return clear.MinBy(one => Distance(one.aim));
        var picture = owner.Picture.Bounds.Transform(camera.ToScreen);
        foreach (var aim in onScreen.OrderBy(Distance).Take(Tried))
            if (paper.TailToClear(side, aim, picture) is var length && length <= LongestTail && !onScreen.Exists(paper.StandingAt(side, aim, length).Contains))
                return (aim, length);
        return null;
    }

    // Points well inside its picture, none by an edge nor where another picture that takes taps is drawn in front of it or just
    // beside it there, so that a tap at the point would reach it.
    private static IEnumerable<Vector2> DrawnPoints(MapFigure figure)
    {
        const float Step = 4;
        const float Inset = 3;
        if (figure.Picture.Sprite is not { } sprite) yield break;
        var inFront = Physics.OverlapArea(figure.Picture.Bounds).Select(static hit => hit.Node.Get<MapFigure>())
            .Where(other => other is not null && other != figure && other.Group.Depth < figure.Group.Depth).ToList();
        for (var x = sprite.Bounds.Min.X + Inset; x < sprite.Bounds.Max.X - Inset; x += Step)
            for (var y = sprite.Bounds.Min.Y + Inset; y < sprite.Bounds.Max.Y - Inset; y += Step)
            {
                if (!Solid(x, y) || !Solid(x - Inset, y) || !Solid(x + Inset, y) || !Solid(x, y - Inset) || !Solid(x, y + Inset)) continue;
                var point = figure.Foot + new Vector2(figure.IsMirrored ? -x : x, -y) / Sprite.PixelsPerUnit;
                if (!inFront.Exists(other => other!.Shows(point))) yield return point;
            }

        bool Solid(float x, float y) => sprite.IsSolidAt(new Vector2(x, y));
    }

    // A tail with its middle at a point of the paper's art, stretched along its length and turned to the right when negative; its
    // size and place on the paper follow the paper's scale in the panel.
    private void DrawTail(Image panel, Sprite whole, string name, Vector2 middle, float stretch)
    {
        var tail = tails[panel];
        tail.Sprite = Assets.Sprite(name);
        var scale = MathF.Min(panel.Node.Box.Size.X / whole.Size.X, panel.Node.Box.Size.Y / whole.Size.Y);
        var drawn = (tail.Sprite?.Size ?? Vector2.Zero) * scale;
        (tail.Node.Box.Width, tail.Node.Box.Height) = (drawn.X, drawn.Y);
        tail.Node.LocalPosition = new Vector2(middle.X - whole.Size.X / 2, whole.Size.Y / 2 - middle.Y) * scale;
        tail.Node.Scale = new Vector2(stretch, 1);
        tail.SetActive(true);
    }

    // Where the owner can be touched, or else where its picture lies, on screen.
    private Rect OnScreenBody(Camera camera) => (owner.Collider.Enabled ? owner.Collider.Bounds : owner.Picture.Bounds).Transform(camera.ToScreen);

    // What a tail is laid out for: the points it runs between, the paper and the art it shows, the view and the owner it keeps off.
    private readonly record struct TailFor(
        Image Panel, Sprite? Art, Vector2 Wanted, Vector2 Kept, Vector2? Stay, Vector2 Size, Rect View, Vector2 Screen, Rect Body, bool IsTouchable);

    // The names of a paper's art: whole, without its tail, and of the tails drawn apart.
    private sealed record PaperNames(string Whole, string Plain, string Tail, string SideTail)
    {
        public static PaperNames Of(string art, PaperNames? known)
        {
            if (known is not null && (known.Whole == art || known.Plain == art)) return known;
            var whole = art.EndsWith(MapBubble.Plain, StringComparison.Ordinal) ? art[..^MapBubble.Plain.Length] : art;
            return new(whole, whole + MapBubble.Plain, whole + "_tail", whole + "_tail_side");
        }
    }

    // A paper on screen, y upwards: its art, the bottom middle of its box, and the box's size.
    private readonly record struct Paper(Sprite Art, Vector2 At, Vector2 Size)
    {
        // Screen pixels in one pixel of the art, which is fitted whole into the box.
        private float Unit => MathF.Min(Size.X / Art.Size.X, Size.Y / Art.Size.Y);

        public bool IsGone => At.Y + Size.Y <= 0 || At.X + Size.X / 2 <= 0 || At.X - Size.X / 2 >= Screen.Width;

        public Vector2 Tip(float artX, float artY) => new(At.X + (artX - Art.Size.X / 2) * Unit, At.Y + (Size.Y + Art.Size.Y * Unit) / 2 - artY * Unit);

        public float ArtX(float screenX) => Art.Size.X / 2 + (screenX - At.X) / Unit;

        public float SideTipX(int side, float length) => side < 0 ? Edge - length : Art.Size.X - Edge + length;

        // The art's pixels from the side's edge to the tip of a tail that ends at a point with the box's near side on the far side
        // of an area, and no shorter than a tail is drawn.
        public float TailToClear(int side, Vector2 aim, Rect area)
        {
            var room = side < 0 ? area.Max.X - aim.X : aim.X - area.Min.X;
            return MathF.Max(TailLength, Edge + (room + Size.X / 2 - Art.Size.X / 2 * Unit) / Unit);
        }

        // The box when a side tail of that length ends at a point, the paper moved across and down to it.
        public Rect StandingAt(int side, Vector2 aim, float length)
        {
            var tip = Tip(SideTipX(side, length), SideMiddle);
            return new Rect(At.X - Size.X / 2 + aim.X - tip.X, At.Y + MathF.Min(0, aim.Y - tip.Y), Size.X, Size.Y);
        }
    }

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
