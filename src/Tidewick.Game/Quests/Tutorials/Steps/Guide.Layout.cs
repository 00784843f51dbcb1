namespace Tidewick.Game.Quests;

public sealed partial class Guide
{
    private const float NoteGap = 26;
    private const float RoomForHand = 90;
    private const float ScreenMargin = 24;

    private static readonly Vector2 NoteSize = new(800, 172);

    private readonly Spotlight spotlight = new();
    private Node marks = null!;
    private Node note = null!;

    /// <summary>The part that the step reveals when its time has come.</summary>
    public Node Content { get; } = new Node("Content").Fill();

    public Button Button { get; } = new HitArea().Node.Add(new Button { Squashes = false });

    public PointingHand Hand { get; } = new();

    /// <summary>The middle of the first target.</summary>
    public Node Start { get; } = new Node("Start").Floating();

    /// <summary>The middle of the last target.</summary>
    public Node End { get; } = new Node("End").Floating();

    protected override IElement? Build()
    {
        spotlight.Fill().With(new Button(() => Node.GetInParents<TutorialHelper>()!.ClickOutside()) { Squashes = false });
        marks = Kit.Stack(Start, End, note = Note()).Fill().Hidden();
        if (gesture == Gesture.Read) marks.Holding(Button.Fill());
        if (gesture == Gesture.Tap) marks.Holding(Button.Floating(), Start.Holding(Hand));
        if (gesture == Gesture.Drag) marks.Holding(Hand);
        Node.Fill().Holding(spotlight, Content.Holding(marks));
        return null;
    }

    private Node Note() =>
        noteKey == "" ? new Node("NoNote") : Kit.Panel(Surfaces.Note with { Radius = 36, LineWidth = 5 },
            Kit.Picture("Portraits/Emma_1", 230).Pin(Anchor.BottomLeft, -8, 2),
            Kit.Text(noteKey, Texts.Body with { Size = 38 }).Wrapped().Fill(new Edges(210, 14, gesture == Gesture.Read ? 70 : 30, 14)),
            gesture == Gesture.Read ? Kit.Picture("Ui/dialog_next", 46).Pin(Anchor.BottomRight, -22, 22) : null)
        .Size(NoteSize.X, NoteSize.Y).Floating().Untouchable().Node;

    // Over the hole if there is room, and else under it, clear of the hand. Emma's head rises above the note.
    private void PlaceNote(Rect hole)
    {
        var limit = (Node.Box.Size - NoteSize) / 2 - new Vector2(ScreenMargin);
        var above = hole.Max.Y + NoteGap + NoteSize.Y / 2;
        var below = hole.Min.Y - RoomForHand - NoteSize.Y / 2;
        var height = targets is [] ? -limit.Y : above + RoomForHand <= limit.Y ? above : below;
        note.At(Vector2.Clamp(new Vector2(hole.Center.X, height), -limit, limit));
    }
}
