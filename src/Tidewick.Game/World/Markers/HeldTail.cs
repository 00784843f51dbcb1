namespace Tidewick.Game.World;

/// <summary>
/// The tail of a bubble over a map object. Held straight over what it points at, the paper shows with its own tail. Held
/// elsewhere, it shows without one, and a tail drawn apart comes out of the edge that faces what it points at: along the bottom
/// while that lies under the paper, else from the side, the bubble moving across, or down, until the tail's tip lands on it.
/// Either a paper drawn whole with its tail, or a note with its tail laid under it.
/// </summary>
public sealed class HeldTail(MapFigure owner)
{
    private const string NoteTail = "Ui/bubble_tail";

    // Hemmed in, a tail may be drawn up to this many times as long as it is drawn at most elsewhere.
    private const float Hemmed = 4;

    // The name of a paper's art without its tail, after the name of the whole.
    private const string Plain = "_plain";

    // Where a paper's tails are drawn, in the art's pixels from its top left corner.
    private static readonly Cut PaperCut = new(new Vector2(196, 88), Edge: 3, BottomEdge: 68, CornerRound: 21, TailLength: 14,
        LongestTail: 24, TailHalfWidth: 13, SideMiddle: 35.5f, BottomTailMiddle: 5, SideTailMiddle: 7, SideTailDrop: 2);

    private readonly Dictionary<Node, Face?> faces = [];
    private List<Vector2>? aims;
    private (TailFor For, Vector2 Kept)? laidOut;

    /// <summary>
    /// The world points that the tail of a bubble held away from straight over its owner may end at: by default those where its
    /// owner is drawn and nothing else that takes taps is.
    /// </summary>
    public Func<IEnumerable<Vector2>> Aims { get; init; } = () => DrawnPoints(owner);

    /// <summary>Whether the paper, pointing its tail at its owner from the side, stays off the owner's body.</summary>
    public Func<bool> StaysOffOwner { get; init; } = static () => true;

    /// <summary>Whether the paper, moved to where its tail ends, must stay off the bubbles of a building's jobs as well.</summary>
    public bool KeepsOffJobs { get; init; }

    /// <summary>
    /// Whether the paper may stand where it would lie on screen, moved to where its tail ends at a point: by default wherever it
    /// stays off the quests and the buttons in the bottom corners, and off the jobs as well for one that keeps off them.
    /// </summary>
    public Func<Rect, Vector2, bool>? MayStand { get; init; }

    /// <summary>Whether, with nowhere to stand where its tail reaches, the paper shows its own tail rather than one drawn apart.</summary>
    public bool HangsWhenHemmed { get; init; }

    /// <summary>Where the tip of the shown paper's tail lies in the world, once the bubble has stood somewhere.</summary>
    public Vector2? Tip { get; private set; }

    /// <summary>Whether the paper stands apart from straight over what it points at, its tail drawn apart.</summary>
    public bool IsApart { get; private set; }

    /// <summary>Lays the tail out anew at the next pointing, as when it is to point elsewhere.</summary>
    public void Forget() => (aims, laidOut) = (null, null);

    /// <summary>
    /// Where the bubble stands once its tail points from <paramref name="kept"/>, where it is held, at <paramref name="wanted"/>:
    /// the bottom middle of a panel that spans <paramref name="size"/> on screen. While neither its ends, the paper nor the view
    /// move, the tail is left as it was laid out, so that a bubble standing still makes nothing new from frame to frame.
    /// </summary>
    public Vector2 Point(Node panel, Vector2 wanted, Vector2 kept, Vector2? stay, Vector2 size)
    {
        if (Camera.Main is not { } camera || FaceOf(panel) is not { } face) return kept;
        var layout = new TailFor(panel, face.Look, wanted, kept, stay, size, camera.View, Screen.Size, owner.Picture.Bounds, owner.Collider.Enabled);
        if (laidOut is { } last && last.For == layout) return last.Kept;
        kept = Lay(camera, face, wanted, kept, stay, size);
        laidOut = (layout with { Look = face.Look }, kept);
        return kept;
    }

    /// <summary>The body of a bubble's paper on the screen, without its tail and the shadow under it: where a finger presses it.</summary>
    internal ButtonFace? BodyOnScreen(Node panel)
    {
        if (FaceOf(panel)?.Cut is not { Size.X: > 0 } cut || panel.Box.OnScreen is not { Width: > 0 } box) return null;
        var scale = box.Width / cut.Size.X;
        var body = Rect.Between(new Vector2(box.Min.X + cut.Edge * scale, box.Max.Y - cut.BottomEdge * scale), box.Max - new Vector2(cut.Edge * scale));
        return new ButtonFace(body, cut.CornerRound * scale);
    }

    private Face? FaceOf(Node panel)
    {
        if (faces.TryGetValue(panel, out var known)) return known;
        var apart = new Image { BlocksPointer = false }.Pin(Anchor.Center).Pivot(Anchor.Center).Hidden();
        Face? face = panel.Get<Image>() is { Sprite: not null } art ? new PaperFace(art, apart)
            : panel.Children.FirstOrDefault(static part => part.Get<Image>()?.Sprite?.Key == NoteTail) is { } own ? new NoteFace(panel, own, apart)
            : null;
        // A tail drawn apart lets taps through as its paper does, so that one where it ends reaches what it points at.
        if (face is not null) panel.Holding(apart);
        return faces[panel] = face;
    }

    private Vector2 Lay(Camera camera, Face face, Vector2 wanted, Vector2 kept, Vector2? stay, Vector2 size)
    {
        var paper = new Paper(face.Cut, camera.WorldToScreen(kept), size);
        var cut = paper.Cut;
        var want = camera.WorldToScreen(wanted);
        var alongBottom = paper.ArtX(want.X);
        var bottomEnds = cut.Edge + cut.CornerRound + cut.TailHalfWidth;
        var isBelow = alongBottom >= bottomEnds && alongBottom <= cut.Size.X - bottomEnds && want.Y < paper.Tip(alongBottom, cut.BottomEdge).Y;
        var side = want.X < paper.At.X ? -1 : 1;
        var sideAim = isBelow || Vector2.DistanceSquared(kept, wanted) < 1e-8f || paper.IsGone || !face.CanStandApart ? null : SideAim(camera, paper, side);
        if (Vector2.DistanceSquared(kept, wanted) < 1e-8f || paper.IsGone || !face.CanStandApart || (!isBelow && sideAim is null && HangsWhenHemmed))
        {
            face.ShowOwnTail(true);
            Tip = camera.ScreenToWorld(paper.Tip(paper.Cut.Size.X / 2, paper.Cut.BottomEdge + paper.Cut.TailLength));
            face.Apart.SetActive(false);
            IsApart = false;
            return kept;
        }

        var tip = isBelow ? TailAlongBottom(face, ref paper, alongBottom, want, stay) : TailFromSide(face, ref paper, side, sideAim);
        IsApart = true;
        face.ShowOwnTail(false);
        Tip = camera.ScreenToWorld(tip);
        return camera.ScreenToWorld(paper.At);
    }

    // A paper that stays where it stood comes down until the tail's tip reaches what it points at.
    private static Vector2 TailAlongBottom(Face face, ref Paper paper, float artX, Vector2 want, Vector2? stay)
    {
        var cut = paper.Cut;
        DrawTail(face, face.TailArt, new Vector2(artX, cut.BottomEdge + cut.TailLength - cut.BottomTailMiddle), stretch: 1);
        var tip = paper.Tip(artX, cut.BottomEdge + cut.TailLength);
        if (stay is null || want.Y >= tip.Y) return tip;
        var down = new Vector2(0, want.Y - tip.Y);
        paper = paper with { At = paper.At + down };
        return tip + down;
    }

    // Out of the left side, -1, or the right, 1: the paper moves to where the tail ends on what it points at, the tail drawn as
    // much longer as keeps the paper off the owner.
    private static Vector2 TailFromSide(Face face, ref Paper paper, int side, (Vector2? Aim, float Length)? sideAim)
    {
        var cut = paper.Cut;
        var (aim, length) = sideAim ?? (null, cut.TailLength);
        var tip = paper.Tip(paper.SideTipX(side, length), cut.SideMiddle);
        if (aim is { } at)
        {
            var shift = new Vector2(at.X - tip.X, MathF.Min(0, at.Y - tip.Y));
            var half = paper.Size.X / 2;
            shift.X = Math.Clamp(paper.At.X + shift.X, half, Math.Max(half, Screen.Width - half)) - paper.At.X;
            (paper, tip) = (paper with { At = paper.At + shift }, tip + shift);
        }

        var stretch = length / cut.TailLength;
        var middle = new Vector2(paper.SideTipX(side, length) - side * cut.SideTailMiddle * stretch, cut.SideMiddle + cut.SideTailDrop);
        DrawTail(face, face.SideTailArt, middle, -side * stretch);
        return tip;
    }

    // The point on screen nearest the side tail's tip and no higher that it can end at, and how long the tail must be to keep the
    // paper off what it must stay off: clear of where the owner can be touched, or else at least of where it is drawn, covering
    // none of it, and off the HUD. None when there is no such point, and the bubble stays where it was kept.
    private (Vector2? Aim, float Length)? SideAim(Camera camera, Paper paper, int side)
    {
        const int Tried = 24;
        aims ??= [.. Aims()];
        var cut = paper.Cut;
        var onScreen = aims.Select(camera.WorldToScreen).ToList();
        var spot = paper.Tip(paper.SideTipX(side, cut.TailLength), cut.SideMiddle);
        float Distance(Vector2 at) => Vector2.DistanceSquared(at, spot) + (at.Y > spot.Y + 0.5f ? 1e12f : 0);
        if (!StaysOffOwner()) return onScreen.Count > 0 ? (onScreen.MinBy(Distance), cut.TailLength) : null;

        var body = OnScreenBody(camera);
        var clear = onScreen.Select(aim => (aim, Length: paper.TailToClear(side, aim, body))).Where(one => IsClear(one.aim, one.Length)).ToList();
        if (clear.Where(one => one.Length <= cut.LongestTail).ToList() is { Count: > 0 } near) return near.MinBy(one => Distance(one.aim));
        var picture = owner.Picture.Bounds.Transform(camera.ToScreen);
        foreach (var aim in onScreen.OrderBy(Distance).Take(Tried))
            if (paper.TailToClear(side, aim, picture) is var length && Fits(aim, length) && !onScreen.Exists(paper.StandingAt(side, aim, length).Contains))
                return (aim, length);
        // Hemmed in, as a crown just under a building's jobs is, the paper had rather reach further, and else lie over a little of
        // its owner, than point at the air.
        if (clear.Where(one => one.Length <= cut.LongestTail * Hemmed && StandsWhole(one.aim, one.Length)).ToList() is { Count: > 0 } far)
            return far.MinBy(one => Distance(one.aim));
        var nearest = onScreen.OrderBy(Distance).ToList();
        for (var length = cut.TailLength; length <= cut.LongestTail * Hemmed; length += cut.TailLength)
            foreach (var aim in nearest)
                if (IsClear(aim, length)) return (aim, length);
        return null;

        // Moved to its point, the paper must not come back over what it was held aside from.
        bool Fits(Vector2 aim, float length) => length <= cut.LongestTail && IsClear(aim, length);

        // Reaching further, the paper must stand whole on screen: pulled back in from past an edge, its tail would end short of
        // its point and the paper come back over its owner.
        bool StandsWhole(Vector2 aim, float length) =>
            paper.StandingAt(side, aim, length) is var box && box.Min.X >= 0 && box.Max.X <= Screen.Width;

        // The paper moves only across and down, so that its tail reaches no higher than it stands.
        bool IsClear(Vector2 aim, float length) =>
            aim.Y <= spot.Y + 0.5f && paper.StandingAt(side, aim, length) is var box && (MayStand?.Invoke(box, aim) ?? BubbleRoom.LeavesClear(box, KeepsOffJobs));
    }

    // Points well inside its picture, none by an edge nor where another picture that takes taps is drawn in front of it or just
    // beside it there, so that a tap at the point would reach it; only those pictures that <paramref name="hides"/>, when given.
    public static IEnumerable<Vector2> DrawnPoints(MapFigure figure, Func<MapFigure, bool>? hides = null)
    {
        const float Step = 4;
        const float Inset = 3;
        if (figure.Picture.Sprite is not { } sprite) yield break;
        var inFront = InFrontOf(figure, hides);
        for (var x = sprite.Bounds.Min.X + Inset; x < sprite.Bounds.Max.X - Inset; x += Step)
            for (var y = sprite.Bounds.Min.Y + Inset; y < sprite.Bounds.Max.Y - Inset; y += Step)
            {
                if (!Solid(x, y) || !Solid(x - Inset, y) || !Solid(x + Inset, y) || !Solid(x, y - Inset) || !Solid(x, y + Inset)) continue;
                var point = figure.Foot + new Vector2(figure.IsMirrored ? -x : x, -y) / Sprite.PixelsPerUnit;
                if (!inFront.Exists(other => other.Shows(point))) yield return point;
            }

        bool Solid(float x, float y) => sprite.IsSolidAt(new Vector2(x, y));
    }

    /// <summary>The pictures that take taps drawn in front of the figure's own; only those that <paramref name="hides"/>, when given.</summary>
    public static List<MapFigure> InFrontOf(MapFigure figure, Func<MapFigure, bool>? hides = null) =>
    [
        .. Physics.OverlapArea(figure.Picture.Bounds).Select(static hit => hit.Node.Get<MapFigure>()).OfType<MapFigure>()
            .Where(other => other != figure && other.Group.Depth < figure.Group.Depth && hides?.Invoke(other) != false),
    ];

    // A tail with its middle at a point of the paper, stretched along its length and turned to the right when negative; its size
    // and place on the paper follow the paper's scale in the panel.
    private static void DrawTail(Face face, string name, Vector2 middle, float stretch)
    {
        var (tail, whole) = (face.Apart, face.Cut.Size);
        tail.Sprite = Assets.Sprite(name);
        var box = face.Panel.Box.Size;
        var scale = MathF.Min(box.X / whole.X, box.Y / whole.Y);
        var drawn = (tail.Sprite?.Size ?? Vector2.Zero) * scale;
        (tail.Node.Box.Width, tail.Node.Box.Height) = (drawn.X, drawn.Y);
        tail.Node.LocalPosition = new Vector2(middle.X - whole.X / 2, whole.Y / 2 - middle.Y) * scale;
        tail.Node.Scale = new Vector2(stretch, 1);
        tail.SetActive(true);
    }

    // Where the owner can be touched, or else where its picture lies, on screen.
    private Rect OnScreenBody(Camera camera) => (owner.Collider.Enabled ? owner.Collider.Bounds : owner.Picture.Bounds).Transform(camera.ToScreen);

    // What a tail is laid out for: the points it runs between, the paper and what it shows, the view and the owner it keeps off.
    private readonly record struct TailFor(
        Node Panel, Sprite? Look, Vector2 Wanted, Vector2 Kept, Vector2? Stay, Vector2 Size, Rect View, Vector2 Screen, Rect Body, bool IsTouchable);

    // A paper's outline in its own pixels from its top left corner: the bottom edge and the sides run straight between the
    // rounded corners, and a tail is this long from the edge to its tip, at most as long as it is drawn when held far from its
    // owner, and this wide at the edge. The art of a tail has its middle this far from its tip, and a side tail's middle lies this
    // far under the side's middle.
    private readonly record struct Cut(
        Vector2 Size, float Edge, float BottomEdge, float CornerRound, float TailLength, float LongestTail, float TailHalfWidth,
        float SideMiddle, float BottomTailMiddle, float SideTailMiddle, float SideTailDrop);

    // A bubble's paper, the tail drawn apart from it, and how it shows with its own tail or without.
    private abstract class Face(Node panel, Image apart)
    {
        public Node Panel => panel;

        public Image Apart => apart;

        public abstract Sprite? Look { get; }

        public abstract Cut Cut { get; }

        public abstract bool CanStandApart { get; }

        public abstract string TailArt { get; }

        public abstract string SideTailArt { get; }

        public abstract void ShowOwnTail(bool shows);
    }

    // A drawing with its tail, beside the same drawing without one and the tails drawn apart, named after it.
    private sealed class PaperFace(Image panel, Image apart) : Face(panel.Node, apart)
    {
        private PaperNames? names;

        private PaperNames Names => names = PaperNames.Of(panel.Sprite!.Key, names);

        public override Sprite? Look => panel.Sprite;

        public override Cut Cut => PaperCut with { Size = (Assets.Sprite(Names.Whole) ?? panel.Sprite!).Size };

        public override bool CanStandApart => Assets.Sprite(Names.Plain) is not null;

        public override string TailArt => Names.Tail;

        public override string SideTailArt => Names.SideTail;

        public override void ShowOwnTail(bool shows) => panel.Sprite = Assets.Sprite(shows ? Names.Whole : Names.Plain) ?? panel.Sprite;
    }

    // A note whose tail hangs under it, from the middle of its bottom edge; its outline is measured in canvas pixels.
    private sealed class NoteFace(Node panel, Node own, Image apart) : Face(panel, apart)
    {
        // Under the note the tail reaches this far down to its tip, which lies this far above the bottom of the panel.
        private const float Below = 19;
        private const float TipAbove = 2;

        public override Sprite? Look => own.IsActive ? own.Get<Image>()!.Sprite : null;

        public override Cut Cut => new(Panel.Box.Size, Edge: 0, BottomEdge: Panel.Box.Size.Y - Below, CornerRound: 26,
            TailLength: Below - TipAbove, LongestTail: 36, TailHalfWidth: 18, SideMiddle: (Panel.Box.Size.Y - Below) / 2,
            BottomTailMiddle: 10, SideTailMiddle: 10, SideTailDrop: 0);

        public override bool CanStandApart => true;

        public override string TailArt => NoteTail;

        public override string SideTailArt => NoteTail + "_side";

        public override void ShowOwnTail(bool shows) => own.SetActive(shows);
    }

    // The names of a paper's art: whole, without its tail, and of the tails drawn apart.
    private sealed record PaperNames(string Whole, string Plain, string Tail, string SideTail)
    {
        public static PaperNames Of(string art, PaperNames? known)
        {
            if (known is not null && (known.Whole == art || known.Plain == art)) return known;
            var whole = art.EndsWith(HeldTail.Plain, StringComparison.Ordinal) ? art[..^HeldTail.Plain.Length] : art;
            return new(whole, whole + HeldTail.Plain, whole + "_tail", whole + "_tail_side");
        }
    }

    // A paper on screen, y upwards: its outline, the bottom middle of its box, and the box's size.
    private readonly record struct Paper(Cut Cut, Vector2 At, Vector2 Size)
    {
        // Screen pixels in one pixel of the outline, which is fitted whole into the box.
        private float Unit => MathF.Min(Size.X / Cut.Size.X, Size.Y / Cut.Size.Y);

        public bool IsGone => At.Y + Size.Y <= 0 || At.X + Size.X / 2 <= 0 || At.X - Size.X / 2 >= Screen.Width;

        public Vector2 Tip(float artX, float artY) => new(At.X + (artX - Cut.Size.X / 2) * Unit, At.Y + (Size.Y + Cut.Size.Y * Unit) / 2 - artY * Unit);

        public float ArtX(float screenX) => Cut.Size.X / 2 + (screenX - At.X) / Unit;

        public float SideTipX(int side, float length) => side < 0 ? Cut.Edge - length : Cut.Size.X - Cut.Edge + length;

        // The art's pixels from the side's edge to the tip of a tail that ends at a point with the box's near side on the far side
        // of an area, and no shorter than a tail is drawn.
        public float TailToClear(int side, Vector2 aim, Rect area)
        {
            var room = side < 0 ? area.Max.X - aim.X : aim.X - area.Min.X;
            return MathF.Max(Cut.TailLength, Cut.Edge + (room + Size.X / 2 - Cut.Size.X / 2 * Unit) / Unit);
        }

        // The box when a side tail of that length ends at a point, the paper moved across and down to it.
        public Rect StandingAt(int side, Vector2 aim, float length)
        {
            var tip = Tip(SideTipX(side, length), Cut.SideMiddle);
            return new Rect(At.X - Size.X / 2 + aim.X - tip.X, At.Y + MathF.Min(0, aim.Y - tip.Y), Size.X, Size.Y);
        }
    }
}
