namespace Tidewick.Game.Quests;

/// <summary>A hand that rests on a button or a map object until the player has used that feature once.</summary>
/// <param name="drag">Where the hand drags to, in canvas pixels from where it stands; without it the hand taps.</param>
public sealed class PassiveTutorialObject(Vector2? drag = null) : Component, IMessageHandle
{
    // The hints whose hands are up, so that the mail's reminder can give way to them.
    private static readonly PerLaunch<HashSet<PassiveTutorialObject>> up = new(() => []);

    private readonly PointingHand hand = new();
    private readonly Node gesture = new Node("Gesture").Size(0).Floating();
    private readonly Node end = new Node("End").Floating();

    // Out of sight while a lesson or a window shows its own hand, and back when it is over.
    private readonly Node waiting = new Node("Waiting").Size(0).Floating();
    private Vector2? drag = drag;

    /// <summary>Whether the hand shows. One with nothing to show just now waits out of sight, where it stands, until it has.</summary>
    public bool ShowsHand { get => gesture.IsActive; set => gesture.SetActive(value); }

    public int id { get; set; }

    /// <summary>Whether a hint's hand is in sight, such as the one on Build while the kiln is still to be built.</summary>
    public static bool IsAnyInSight
    {
        get
        {
            foreach (var hint in up.Value)
                if (hint.waiting.IsShown && hint.ShowsHand) return true;
            return false;
        }
    }

    /// <summary>Holds the wrist above the finger, leaving in sight what lies under the spot it presses.</summary>
    public bool TurnsWristUp { get => hand.TurnsWristUp; set => hand.TurnsWristUp = value; }

    /// <summary>Puts a hand on a widget, pressing it where its words stay in sight, or on a map object; null when that hint is done with.</summary>
    public static PassiveTutorialObject? ShowOn(int id, IElement parent, Vector2? drag = null) =>
        DataWrapperTutorialDialog.IsPassiveTutorialCompleted(id)
            ? null
            : new PassiveTutorialObject(drag).Do(hint => hint.Init(id, MiddleOf(parent.Node), Vector2.One, parent));

    public void Init(int id, Vector2 localPosition, Vector2 localScale, IElement? parent = null)
    {
        this.id = id;
        Init(localPosition, localScale, parent);
    }

    public void Init(Vector2 localPosition, Vector2 localScale, IElement? parent = null)
    {
        if (parent is not null) Node.SetParent(parent.Node);
        (Node.LocalPosition, Node.Scale) = (localPosition, localScale);
        hand.Presses = drag is null && Node.Parent is { IsWidget: true } button ? button : null;
    }

    /// <summary>Has a dragging hand start from here instead, in its parent's pixels, and drag that far.</summary>
    public void DragFrom(Vector2 localPosition, Vector2 drag)
    {
        (Node.LocalPosition, this.drag, hand.Presses) = (localPosition, drag, null);
        end.At(drag);
    }

    public void Handle(Message message)
    {
        if (message.data is [int completed, ..] && completed == id) Node.Destroy();
    }

    protected override IElement? Build()
    {
        Node.Size(0).Floating();
        return null;
    }

    protected override void OnStart()
    {
        if (DataWrapperTutorialDialog.IsPassiveTutorialCompleted(id) || TutorialController.IsRunning)
        {
            Node.Destroy();
            return;
        }
        this.SubscribeWhileShown(VekMessageType.OnCompletePassiveTutorial);
        up.Value.Add(this);
        WhenDestroyed(() => up.Value.Remove(this));
        ShowHand();
    }

    protected override void OnUpdate() => waiting.SetActive(!PointingHand.Waits(Node));

    protected override void OnDisable() => Node.Destroy();

    private static Vector2 MiddleOf(Node parent) => parent.Get<MapFigure>() is { } figure ? figure.Foot - parent.Position : Vector2.Zero;

    private void ShowHand()
    {
        var start = new Node("Start").Floating();
        waiting.Holding(gesture.Holding(start, end.At(drag ?? Vector2.Zero), hand));
        if (Node.IsWidget) Node.Holding(waiting);
        else ShowOverMap(waiting);
        if (drag is not null) StartRoutine(hand.Drag(start, end));
    }

    // On the screen over the spot, as large at every zoom as a tutorial's hand, beneath the interface, and gone with the hint.
    private void ShowOverMap(IElement figure)
    {
        var spot = new Node("Spot").Size(0).Floating().With(new FollowPositionTut { position = Node.Position }).Holding(figure);
        var overMap = UIHolder.Instance.Node.AddChild(new Canvas(UiOrder.Hud - 1).Untouchable().Holding(spot));
        WhenDestroyed(overMap.Node.Destroy);
    }
}
