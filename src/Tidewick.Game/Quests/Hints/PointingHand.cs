namespace Tidewick.Game.Quests;

/// <summary>The hand of tutorials and hints. Its position is the tip of its finger; it taps until told otherwise.</summary>
public sealed class PointingHand : Animator
{
    private const float HandSize = 132;
    private const float PressSeconds = 0.833f;
    private const float CarrySeconds = 1;
    private const float LingerSeconds = 0.5f;
    private const float ThrowSeconds = 0.333f;
    private const float EdgeShare = 0.12f;
    private const float DownScale = 0.92f;
    private const float RaisedScale = 1.04f;

    // How far in from a button's rim the finger presses, as shares of the button's shorter side, the deepest first: well onto its
    // face, so that the finger reads as pressing the button rather than what lies beside it, as far as the button's own words
    // and pictures leave room and the whole hand stays in sight; else just inside the rim.
    private const float RimDepth = 0.1f;
    private static readonly float[] FaceDepths = [0.33f, 0.29f, 0.25f, 0.21f, 0.17f, 0.13f];

    // A hand cut off by the screen or a list is worse than one over the window's other words and buttons, and one over the name
    // or picture of the card that it presses is worse than one over a card beside it.
    private const float OutOfSightWeight = 4;
    private const float OwnCardWeight = 2;

    // Pressing the face, the finger may touch the tops of the letters on the button and the edges of a picture on it, but not the
    // middle of the line or of the picture.
    private static readonly Vector2 LettersOfLine = new(1, 0.35f);
    private const float PictureMiddle = 0.5f;

    // A spot whose hand hides no more than this share of the hand's room beyond the least is as good, and the earlier is taken.
    private const float AlikeShare = 0.02f;

    // Where the finger may press, as shares of the button's width from its left, near its lower rim with the wrist below or near
    // its upper rim with the wrist above: either way the hand hangs off the button and leaves most of what is on it in sight.
    private static readonly (float Along, bool WristAbove)[] Spots = [(0.5f, false), (1, false), (0, false), (0.5f, true), (1, true), (0, true)];

    private static readonly Vector2 Fingertip = new(0.17f, 0.93f);
    private static readonly Vector2 Raised = new(22, -30);

    // As it taps a button, the finger rises from its face towards the wrist only as far as it stays over the face, the greatest of
    // these shares of the full rise that does; the rest of the rise shows only in the hand growing.
    private static readonly float[] RiseShares = [1, 0.75f, 0.5f, 0.25f, 0];

    private (float Lift, float Spread) pose;

    private readonly Image picture = Kit.Picture("Ui/hand", HandSize).Floating().Pivot(Fingertip);
    private readonly Shape ripple =
        new Shape(new ShapeStyle(Color.White.WithAlpha(0.25f), ShapeStyle.Round) { Line = Color.White, LineWidth = 6 })
            .Size(110).Floating();

    /// <summary>Where the hand is drawn, on the screen.</summary>
    public Rect Drawn => picture.Node.Box.OnScreen;

    /// <summary>Where the tip of the finger is drawn just now, on the screen.</summary>
    public Vector2 TipOnScreen => picture.Node.Position;

    /// <summary>How far the finger rises as it taps, as a share of the full rise: a small button's face leaves room for less.</summary>
    public float Rise { get; set => Repose(ref field, value); } = 1;

    /// <summary>Turns the wrist above the finger wherever it is, such as to leave in sight what lies below the target.</summary>
    public bool TurnsWristUp { get; set => Repose(ref field, value); }

    /// <summary>
    /// The button that the hand presses, wherever it is put: the finger goes onto its face and the hand hangs off it, below or above,
    /// where the hand stays in sight and hides least of the window's other words and buttons.
    /// </summary>
    public Node? Presses
    {
        get;
        set
        {
            field = value;
            pressedAt = default;
            if (value is null) Rise = 1;
        }
    }

    // Where the button was on the screen when its spot was chosen. The spot is chosen again only when the button moves, such as
    // with its list, so that the hand holds still as it taps.
    private Rect pressedAt;

    public PointingHand()
    {
        Define(new AnimationState("tap", 1.1f, Tap, Loops: true));
        Define(new AnimationState("press", PressSeconds, share => Pose(lift: 1 - Math.Min(1, share * 2), spread: share * 2 - 1)));
        Define(new AnimationState("idle", 1, _ => Pose(lift: 0, spread: 0), Loops: true));
        Define(new AnimationState("throw", ThrowSeconds, share => Pose(lift: share, spread: 0)));
    }

    /// <summary>
    /// Shows a drag from one of its siblings to another, over and over. The hand stays hidden until what holds it shows and it has
    /// been put where it picks up, since the ends may be placed only as they show, as a tutorial's are.
    /// </summary>
    public IEnumerator Drag(Node from, Node to)
    {
        Node.SetActive(false);
        yield return null;
        yield return Wait.Until(() => Node.Parent is { IsShown: true });
        Node.SetActive(true);
        while (true)
        {
            Carry(0);
            Play("press");
            yield return Wait.Seconds(PressSeconds);
            Queue("idle");
            Tween.Run(Node, CarrySeconds, Carry).SetEase(Ease.Linear);
            yield return Wait.Seconds(CarrySeconds + LingerSeconds);
            Play("throw");
            yield return Wait.Seconds(ThrowSeconds);
        }

        void Carry(float share) => Node.LocalPosition = Vector2.Lerp(from.LocalPosition, to.LocalPosition, share);
    }

    protected override IElement? Build()
    {
        Node.Size(0).Floating().Untouchable().Holding(ripple, picture);
        return null;
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (Presses is not { IsShown: true, IsWidget: true } button || Node.Parent is not { } parent) return;
        var box = button.Box.OnScreen;
        var scale = 1 / (parent.ToLocal(Vector2.UnitX) - parent.ToLocal(Vector2.Zero)).Length();
        // A button that pops in from nothing has no rim to press yet.
        if (box == pressedAt || box is not { Width: > 0, Height: > 0 } || !float.IsFinite(scale)) return;
        pressedAt = box;
        var (tip, wristAbove, rise) = PressSpot(button, parent, scale, isDrawnInCard: true);
        (TurnsWristUp, Rise) = (wristAbove, rise);
        Node.LocalPosition = parent.ToLocal(tip);
    }

    /// <summary>
    /// Where on the screen a finger presses this button, whether the wrist hangs above it and how far the finger rises as it taps:
    /// on its face near the rim, where a hand held within the lists around <paramref name="holder"/> stays in sight and hides least
    /// of the window's other words, buttons and pictures.
    /// </summary>
    public static (Vector2 Fingertip, bool WristAbove, float Rise) PressSpot(Node button, Node holder, float scale, bool isDrawnInCard = false) =>
        PressPoint(button, ButtonFace.Of(button), scale, RoomWithin(holder, isDrawnInCard), OthersInWindow(button, holder));

    /// <summary>
    /// The same for a hand drawn over everything, as a tutorial's is: no list cuts it off, so it may hang out of the list that
    /// holds the button, such as below the grill's bench rather than up over the timer of the job it finishes.
    /// </summary>
    internal static (Vector2 Fingertip, bool WristAbove, float Rise) PressSpotOverAll(Node button, Node holder, float scale, ButtonFace? face = null) =>
        PressPoint(button, face ?? ButtonFace.Of(button), scale, Screen.Rect, OthersInWindow(button, holder));

    // The first of the spots whose hand hides least, just inside the rim, then pressed as deep onto the face as it goes with the
    // button's own words and pictures and the whole hand in sight. One near the lower rim so near the bottom of the screen that the
    // wrist would turn up over the button is no choice; those near the upper rim always are. The face is what is painted as the
    // button: a disc or a pill leaves its box's corners bare, and the edge below a raised face is its rim.
    private static (Vector2 Fingertip, bool WristAbove, float Rise) PressPoint(
        Node button, ButtonFace face, float scale, Rect room, List<(Rect Area, float Weight)> others)
    {
        var box = face.Box;
        var leeway = Area(DrawnAt(box.Center, wristAbove: false, scale)) * AlikeShare;
        var (best, leastHidden) = (default((float Along, bool WristAbove)), float.MaxValue);
        foreach (var spot in Spots)
        {
            var tip = Tip(spot, RimDepth);
            if (!spot.WristAbove && HasWristAbove(tip)) continue;
            var hidden = Hidden(DrawnAt(tip, spot.WristAbove, scale), room, others);
            if (hidden < leastHidden - leeway) (best, leastHidden) = (spot, hidden);
        }

        var onButton = OwnWordsAndPictures(button).ToList();
        foreach (var depth in FaceDepths)
        {
            var (tip, rise) = Pressed(depth);
            if (LeavesInSight(DrawnAt(tip, best.WristAbove, scale, rise))) return (tip, best.WristAbove, rise);
        }

        var (rimTip, rimRise) = Pressed(RimDepth);
        return (rimTip, best.WristAbove, rimRise);

        bool LeavesInSight(Rect drawn) => room.Union(drawn) == room && !onButton.Exists(area => area.Overlaps(drawn));

        (Vector2 Tip, float Rise) Pressed(float depth)
        {
            var tip = Tip(best, depth);
            var rim = face.Inset(RimDepth);
            var risen = RisenBy(tip, best.WristAbove, scale);
            return (tip, RiseShares.FirstOrDefault(share => rim.Holds(tip + risen * share)));
        }

        Vector2 Tip((float Along, bool WristAbove) spot, float depth)
        {
            var inner = face.Inset(depth);
            var y = spot.WristAbove ? inner.Box.Max.Y : inner.Box.Min.Y;
            var (left, right) = inner.Across(y);
            return new(float.Lerp(left, right, spot.Along), y);
        }
    }

    // The screen, cut down to every list that clips what lies in it. A hand drawn as a part of a card of a list is also kept on
    // that card: the cards after it are drawn over it.
    private static Rect RoomWithin(Node? node, bool isDrawnInCard)
    {
        var (min, max) = (Screen.Rect.Min, Screen.Rect.Max);
        for (var parent = node; parent is not null; parent = parent.Parent)
        {
            var clips = parent.Get<Mask>() is { Enabled: true } || isDrawnInCard && parent.Get<MenuEntry>() is not null;
            if (!clips || !parent.IsWidget) continue;
            var clip = parent.Box.OnScreen;
            (min, max) = (Vector2.Max(min, clip.Min), Vector2.Min(max, clip.Max));
        }

        return Rect.Between(min, Vector2.Max(min, max));
    }

    // The words, buttons and pictures of the button's window but for those on the button, and for the card that holds it: the
    // picture on a card of the building menu is what the card offers, and the hand on its Build leaves it in sight. A card beside
    // it counts by its own name, picture and foot, as the whole of it, and of the lock over it, is a button.
    private static List<(Rect Area, float Weight)> OthersInWindow(Node button, Node holder)
    {
        if (button.GetInParents<Popup>() is not { } window) return [];
        var card = holder.GetInParents<MenuEntry>()?.Node;
        var words = window.Node.FindAll<Label>()
            .Where(label => !string.IsNullOrWhiteSpace(label.PlainText) && !label.Node.IsWithin(button))
            .Select(label => (label.WordsOnScreen, WeightOf(label.Node)));
        var buttons = window.Node.FindAll<Button>()
            .Where(other => !button.IsWithin(other.Node) && !other.Node.IsWithin(button) && other.Node.GetInParents<MenuEntry>() is null)
            .Select(other => (other.Node.Box.OnScreen, 1f));
        var pictures = window.Node.FindAll<Image>()
            .Where(picture => IsPicture(picture) && !picture.Node.IsWithin(button))
            .Select(picture => (picture.Node.Box.OnScreen, WeightOf(picture.Node)));
        return [.. words, .. buttons, .. pictures];

        float WeightOf(Node part) => card is not null && part.IsWithin(card) ? OwnCardWeight : 1;
    }

    private static IEnumerable<Rect> OwnWordsAndPictures(Node button) =>
        button.FindAll<Label>().Where(label => label.IsLive && !string.IsNullOrWhiteSpace(label.PlainText))
            .Select(label => Rect.Around(label.WordsOnScreen.Center, label.WordsOnScreen.Size * LettersOfLine))
            .Concat(button.FindAll<Image>().Where(picture => picture.IsLive && IsPicture(picture))
                .Select(picture => Rect.Around(picture.Node.Box.OnScreen.Center, picture.Node.Box.OnScreen.Size * PictureMiddle)));

    private static bool IsPicture(Image image) => image.Sprite is not null && image.Node.GetInParents<PointingHand>() is null;

    private static float Hidden(Rect hand, Rect room, List<(Rect Area, float Weight)> others) =>
        OutOfSightWeight * (Area(hand) - hand.SharedArea(room)) + others.Sum(other => other.Weight * hand.SharedArea(other.Area));

    private static float Area(Rect area) => area.Width * area.Height;

    // Takes a new way of holding the hand, in the pose it is in.
    private void Repose<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Pose(pose.Lift, pose.Spread);
    }

    private void Tap(float share) => Pose(lift: (1 + MathF.Cos(share * MathF.Tau)) / 2, spread: share * 2 - 1);

    private void Pose(float lift, float spread)
    {
        pose = (lift, spread);
        var reach = ReachFromInside();
        picture.At(Raised * lift * Rise * reach).Node.Scale = reach * float.Lerp(DownScale, RaisedScale, lift);
        ripple.Scaled(Math.Max(spread, 0.01f)).Alpha = spread > 0 ? 1 - spread : 0;
    }

    /// <summary>
    /// Whether a hand other than a lesson's waits out of sight where it stands, so that only the hand for what the player is doing
    /// shows: while a lesson shows its own, and while a window stands open that the hand is not in.
    /// </summary>
    public static bool Waits(Node holder) =>
        TutorialController.IsRunning || holder.GetInParents<Popup>() is null && UIHolder.InstanceOrNull?.HasPopupOpen == true;

    /// <summary>Whether a finger at this point of the screen has its wrist above it, as it would otherwise be off the screen.</summary>
    public static bool HasWristAbove(Vector2 onScreen) => onScreen.Y / Screen.Size.Y < EdgeShare;

    /// <summary>
    /// Where on the screen the hand is drawn at some time as it taps with its finger at this point, its wrist above it or below,
    /// at a scale of screen pixels to its own: all the room it sweeps, from pressed down to raised.
    /// </summary>
    public static Rect DrawnAt(Vector2 fingertip, bool wristAbove, float scale, float rise = 1)
    {
        var reach = Reach(fingertip, wristAbove);
        var (corner, far) = (new Vector2(-Fingertip.X, -Fingertip.Y) * HandSize * reach, new Vector2(1 - Fingertip.X, 1 - Fingertip.Y) * HandSize * reach);
        return Posed(lift: 0, DownScale).Union(Posed(lift: rise, RaisedScale));

        Rect Posed(float lift, float size)
        {
            var tip = fingertip + Raised * reach * lift * scale;
            return Rect.Between(tip + Vector2.Min(corner, far) * size * scale, tip + Vector2.Max(corner, far) * size * scale);
        }
    }

    private static bool IsAtRightEdge(Vector2 onScreen) => onScreen.X / Screen.Size.X > 1 - EdgeShare;

    private static Vector2 Reach(Vector2 fingertip, bool wristAbove) => new(IsAtRightEdge(fingertip) ? -1 : 1, wristAbove ? -1 : 1);

    // Where on the screen the finger goes from a fingertip as the hand rises all the way.
    private static Vector2 RisenBy(Vector2 fingertip, bool wristAbove, float scale) => Raised * Reach(fingertip, wristAbove) * scale;

    // The wrist lies below and to the right of the finger, unless that would be off the screen.
    private Vector2 ReachFromInside()
    {
        var place = Node.Box.OnScreen.Center;
        return new Vector2(IsAtRightEdge(place) ? -1 : 1, TurnsWristUp || HasWristAbove(place) ? -1 : 1);
    }
}
