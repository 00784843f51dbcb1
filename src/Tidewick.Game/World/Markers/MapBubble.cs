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

    private readonly Dictionary<Image, Image> tails = [];
    private List<Vector2>? aims;
    private Routine? delayCloseRoutine;
    private bool isClosing;
    private List<IElement> panels = [];

    /// <summary>From the owner's node to where the tip would rather stand.</summary>
    private Vector2 perch;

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
        foreach (var panel in panels.OfType<Image>())
            panel.Holding(tails[panel] = new Image().Pin(Anchor.Center).Pivot(Anchor.Center).Hidden());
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
        aims = null;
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
        var size = PoppedSize;
        var span = new Rect(-size.X / 2, 0, size.X, size.Y);
        var wanted = owner.Node.Position + perch;
        var (kept, isHeldByHud) = BubbleRoom.Keep(owner, wanted, span, StandsBesideWhenHeldDown, Ceiling);
        kept = PointTail(wanted, kept, size);
        if (Vector2.DistanceSquared(kept, Node.Position) > 1e-8f) Node.Position = kept;
        if (Node.Get<BoxCollider>() is { } tapArea && DrawnArea() is { } drawn && tapArea.Box != drawn) tapArea.Box = drawn;
        return isHeldByHud;
    }

    /// <summary>
    /// The world points that the tail of a bubble held away from straight over its owner may end at: by default those where its
    /// owner is drawn and nothing else that takes taps is.
    /// </summary>
    protected virtual IEnumerable<Vector2> TailAims => DrawnPoints(owner);

    /// <summary>Whether the paper, pointing its tail at its owner from the side, stays off the owner's body.</summary>
    protected virtual bool StaysOffOwner => true;

    // The point on screen, y upwards, nearest the tail's tip and no higher, that it can end at without taking the paper onto what
    // it must stay off: clear of where the owner can be touched, or else at least of where it is drawn. None when there is no
    // such point, and the bubble stays where it was kept.
    private Vector2? TailAim(Camera camera, Vector2 spot, Func<Vector2, bool> clearOfBody, Func<Vector2, Rect>? paperAt)
    {
        var picture = OnScreenBody(camera, owner.Picture.Bounds);
        const int Tried = 24;
        aims ??= [.. TailAims];
        var onScreen = aims.Select(camera.WorldToScreen).ToList();
        float Distance(Vector2 at) => Vector2.DistanceSquared(at, spot) + (at.Y > spot.Y + 0.5f ? 1e12f : 0);
        var clear = onScreen.Where(clearOfBody).ToList();
        if (clear.Count > 0) return clear.MinBy(Distance);
        if (paperAt is null) return null;
        foreach (var aim in onScreen.OrderBy(Distance).Take(Tried))
            if (paperAt(aim) is var paper && !onScreen.Exists(paper.Contains) && !paper.Overlaps(picture)) return aim;
        return null;
    }

    // Points well inside its picture, none by an edge nor where another picture that takes taps is drawn over it or beside it.
    private static IEnumerable<Vector2> DrawnPoints(MapFigure figure)
    {
        const float Step = 4;
        const float Inset = 3;
        if (figure.Picture.Sprite is not { } sprite) yield break;
        var others = Physics.OverlapArea(figure.Picture.Bounds)
            .Select(static hit => hit.Node.Get<MapFigure>()).Where(other => other is not null && other != figure).ToList();
        for (var x = sprite.Bounds.Min.X + Inset; x < sprite.Bounds.Max.X - Inset; x += Step)
            for (var y = sprite.Bounds.Min.Y + Inset; y < sprite.Bounds.Max.Y - Inset; y += Step)
            {
                if (!Solid(x, y) || !Solid(x - Inset, y) || !Solid(x + Inset, y) || !Solid(x, y - Inset) || !Solid(x, y + Inset)) continue;
                var point = figure.Foot + new Vector2(figure.IsMirrored ? -x : x, -y) / Sprite.PixelsPerUnit;
                if (!others.Exists(other => other!.Shows(point))) yield return point;
            }

        bool Solid(float x, float y) => sprite.IsSolidAt(new Vector2(x, y));
    }

    // Held straight over what it points at, the paper shows with its own tail. Held elsewhere, it shows without one, and a tail
    // drawn apart comes out of the edge that faces what it points at: along the bottom while that lies under the paper, else from
    // the side, the bubble moving across, or down, until the tail's tip lands on it.
    private Vector2 PointTail(Vector2 wanted, Vector2 kept, Vector2 size)
    {
        if (Camera.Main is not { } camera || panels.Find(static panel => panel.Node.IsShown) is not Image { Sprite: { } art } panel)
            return kept;
        var key = art.Key.EndsWith(Plain, StringComparison.Ordinal) ? art.Key[..^Plain.Length] : art.Key;
        var whole = Assets.Sprite(key) ?? art;
        var canvasToScreen = Screen.Height / Canvas.ReferenceSize.Y;
        var (at, want) = (camera.WorldToScreen(kept), camera.WorldToScreen(wanted));
        var unit = MathF.Min(size.X / whole.Size.X, size.Y / whole.Size.Y) * canvasToScreen;
        var paperTop = at.Y + (size.Y * canvasToScreen + whole.Size.Y * unit) / 2;
        var (width, ends) = (whole.Size.X, Edge + CornerRound + TailHalfWidth);
        var tail = tails[panel];
        Vector2 Tip(float artX, float artY) => new(at.X + (artX - width / 2) * unit, paperTop - artY * unit);
        var tipY = BottomEdge + TailLength;
        var isGone = at.Y + size.Y * canvasToScreen <= 0;
        if (Vector2.DistanceSquared(kept, wanted) < 1e-8f || isGone || Assets.Sprite(key + Plain) is not { } plain)
        {
            (panel.Sprite, TailTip) = (whole, camera.ScreenToWorld(Tip(width / 2, tipY)));
            tail.SetActive(false);
            return kept;
        }

        var alongBottom = width / 2 + (want.X - at.X) / unit;
        Vector2 tip;
        if (alongBottom >= ends && alongBottom <= width - ends && want.Y < Tip(alongBottom, BottomEdge).Y)
        {
            tip = Tip(alongBottom, tipY);
            Draw(key + "_tail", alongBottom, BottomEdge + TailLength / 2 + 2, mirrored: false);
        }
        else
        {
            var isLeft = want.X < at.X;
            var tipX = isLeft ? Edge - TailLength : width - Edge + TailLength;
            tip = Tip(tipX, SideMiddle);
            var half = size.X / 2 * canvasToScreen;
            var (toLeftEdge, toRightEdge) = (at.X - half - tip.X, at.X + half - tip.X);
            Rect? body = StaysOffOwner ? OnScreenBody(camera) : null;
            Func<Vector2, bool> fits = body is not { } off ? static _ => true
                : isLeft ? aim => aim.X + toLeftEdge >= off.Max.X : aim => aim.X + toRightEdge <= off.Min.X;
            Rect PaperAt(Vector2 aim) => new(at.X - half + aim.X - tip.X, at.Y + MathF.Min(0, aim.Y - tip.Y), size.X * canvasToScreen, size.Y * canvasToScreen);
            if (TailAim(camera, tip, fits, body is null ? null : PaperAt) is { } aim)
            {
                var shift = new Vector2(aim.X - tip.X, MathF.Min(0, aim.Y - tip.Y));
                shift.X = Math.Clamp(at.X + shift.X, half, Math.Max(half, Screen.Width - half)) - at.X;
                (at, tip) = (at + shift, tip + shift);
            }

            Draw(key + "_tail_side", isLeft ? Edge - TailLength + 7 : width - Edge + TailLength - 7, SideMiddle + 2, mirrored: !isLeft);
        }

        (panel.Sprite, TailTip) = (plain, camera.ScreenToWorld(tip));
        return camera.ScreenToWorld(at);

        // A tail's middle, in the art's pixels; its size and place on the paper follow the paper's scale in the panel.
        void Draw(string name, float artX, float artY, bool mirrored)
        {
            tail.Sprite = Assets.Sprite(name);
            var box = panel.Node.Box.Size;
            var scale = MathF.Min(box.X / whole.Size.X, box.Y / whole.Size.Y);
            var drawn = (tail.Sprite?.Size ?? Vector2.Zero) * scale;
            (tail.Node.Box.Width, tail.Node.Box.Height) = (drawn.X, drawn.Y);
            tail.Node.LocalPosition = new Vector2(artX - width / 2, whole.Size.Y / 2 - artY) * scale;
            tail.Node.Scale = new Vector2(mirrored ? -1 : 1, 1);
            tail.SetActive(true);
        }
    }

    private const string Plain = "_plain";

    // Where the owner can be touched, or else where its picture lies, on screen.
    private Rect OnScreenBody(Camera camera) => OnScreenBody(camera, owner.Collider.Enabled ? owner.Collider.Bounds : owner.Picture.Bounds);

    private static Rect OnScreenBody(Camera camera, Rect body)
    {
        var (low, high) = (camera.WorldToScreen(body.Min), camera.WorldToScreen(body.Max));
        return Rect.Between(Vector2.Min(low, high), Vector2.Max(low, high));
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
