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

    private static readonly Vector2 Fingertip = new(0.17f, 0.93f);
    private static readonly Vector2 Raised = new(22, -30);

    private (float Lift, float Spread) pose;

    private readonly Image picture = Kit.Picture("Ui/hand", HandSize).Floating().Pivot(Fingertip);
    private readonly Shape ripple =
        new Shape(new ShapeStyle(Color.White.WithAlpha(0.25f), ShapeStyle.Round) { Line = Color.White, LineWidth = 6 })
            .Size(110).Floating();

    /// <summary>Where the hand is drawn, on the screen.</summary>
    public Rect Drawn => picture.Node.Box.OnScreen;

    /// <summary>Turns the wrist above the finger wherever it is, such as to leave in sight what lies below the target.</summary>
    public bool TurnsWristUp
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            Pose(pose.Lift, pose.Spread);
        }
    }

    public PointingHand()
    {
        Define(new AnimationState("tap", 1.1f, Tap, Loops: true));
        Define(new AnimationState("press", PressSeconds, share => Pose(lift: 1 - Math.Min(1, share * 2), spread: share * 2 - 1)));
        Define(new AnimationState("idle", 1, _ => Pose(lift: 0, spread: 0), Loops: true));
        Define(new AnimationState("throw", ThrowSeconds, share => Pose(lift: share, spread: 0)));
    }

    /// <summary>Shows a drag from one of its siblings to another, over and over.</summary>
    public IEnumerator Drag(Node from, Node to)
    {
        Node.SetActive(false);
        yield return null;
        Node.SetActive(true);
        yield return Wait.Until(() => Node.IsShown);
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

    private void Tap(float share) => Pose(lift: (1 + MathF.Cos(share * MathF.Tau)) / 2, spread: share * 2 - 1);

    private void Pose(float lift, float spread)
    {
        pose = (lift, spread);
        var reach = ReachFromInside();
        picture.At(Raised * lift * reach).Node.Scale = reach * float.Lerp(DownScale, RaisedScale, lift);
        ripple.Scaled(Math.Max(spread, 0.01f)).Alpha = spread > 0 ? 1 - spread : 0;
    }

    /// <summary>Whether a finger at this point of the screen has its wrist above it, as it would otherwise be off the screen.</summary>
    public static bool HasWristAbove(Vector2 onScreen) => onScreen.Y / Screen.Size.Y < EdgeShare;

    /// <summary>
    /// Where on the screen the hand is drawn at some time as it taps with its finger at this point, its wrist above it or below,
    /// at a scale of screen pixels to its own: all the room it sweeps, from pressed down to raised.
    /// </summary>
    public static Rect DrawnAt(Vector2 fingertip, bool wristAbove, float scale)
    {
        var reach = new Vector2(IsAtRightEdge(fingertip) ? -1 : 1, wristAbove ? -1 : 1);
        var (corner, far) = (new Vector2(-Fingertip.X, -Fingertip.Y) * HandSize * reach, new Vector2(1 - Fingertip.X, 1 - Fingertip.Y) * HandSize * reach);
        return Posed(lift: 0, DownScale).Union(Posed(lift: 1, RaisedScale));

        Rect Posed(float lift, float size)
        {
            var tip = fingertip + Raised * reach * lift * scale;
            return Rect.Between(tip + Vector2.Min(corner, far) * size * scale, tip + Vector2.Max(corner, far) * size * scale);
        }
    }

    private static bool IsAtRightEdge(Vector2 onScreen) => onScreen.X / Screen.Size.X > 1 - EdgeShare;

    // The wrist lies below and to the right of the finger, unless that would be off the screen.
    private Vector2 ReachFromInside()
    {
        var place = Node.Box.OnScreen.Center;
        return new Vector2(IsAtRightEdge(place) ? -1 : 1, TurnsWristUp || HasWristAbove(place) ? -1 : 1);
    }
}
