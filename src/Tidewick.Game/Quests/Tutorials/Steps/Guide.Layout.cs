namespace Tidewick.Game.Quests;

public sealed partial class Guide
{
    private const float NoteGap = 26;
    private const float RoomForHand = 90;
    private const float ScreenMargin = 24;
    private const float HoleWeight = 20;
    private const float TitleWeight = 6;
    private const float TextWeight = 6;
    private const float ButtonWeight = 2;
    private const double ReviewSeconds = 0.3;

    private const float SmallNoteScale = 0.8f;

    private static readonly Vector2 NoteSize = new(800, 172);

    private readonly Spotlight spotlight = new();
    private Node marks = null!;
    private Node note = null!;
    private Rect? placedFor;
    private double placedAt;
    private Rect placedNote;
    private readonly List<Popup> popups = [];
    private int popupsOnFrame = -1;
    private readonly List<WindowFrame> frames = [];
    private readonly List<Shape> shapes = [];

    /// <summary>The part that the step reveals when its time has come.</summary>
    public Node Content { get; } = new Node("Content").Fill();

    public Button Button { get; } = new Catcher().Node.Add(new Button { Squashes = false });

    public PointingHand Hand { get; } = new();

    /// <summary>The middle of the first target.</summary>
    public Node Start { get; } = new Node("Start").Floating();

    /// <summary>The middle of the last target.</summary>
    public Node End { get; } = new Node("End").Floating();

    protected override IElement? Build()
    {
        spotlight.Fill().With(new Button(OnTapOutside) { Squashes = false });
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
            Kit.Text(noteKey, Texts.Body with { Size = 38 }).Balanced().Fill(new Edges(210, 14, gesture == Gesture.Read ? 70 : 30, 14)),
            gesture == Gesture.Read ? Kit.Picture("Ui/dialog_next", 46).Pin(Anchor.BottomRight, -22, 22) : null)
        .Size(NoteSize.X, NoteSize.Y).Floating().Untouchable().Node.Named("Note");

    // Over the hole, or higher clear of a hand that reaches up out of it, under it clear of the hand, over the whole of the window
    // it is in, in line with it, with either of its sides or to one side of it and the hand, beside it, or at the top or foot of
    // the screen in line with it or to one side: the first of these that hides least of the hole, window titles and buttons, the
    // words and buttons of the window in front and the quest bar.
    private void PlaceNote(Rect hole)
    {
        if (targets is [])
        {
            note.At(new Vector2(0, -Limit(NoteSize).Y));
            note.Scale = Vector2.One;
            return;
        }

        // Windows come and go under a still hole, but looking for them every frame is more than the note is worth. Emma strolling
        // under the note is seen at once, or she would be hidden for as long as that.
        if (hole == placedFor && Time.Real - placedAt < ReviewSeconds && !IsSpeakerUnder(placedNote)) return;
        (placedFor, placedAt) = (hole, Time.Real);
        var window = FrontWindow() is { } front ? PartsOf(front).ToList() : null;
        var keepClear = KeepClear(hole, window ?? []);
        var pointed = tapping is { } sweep ? hole.Union(Local(sweep)) : hole;
        var windowTop = window?.Select(part => part.Area.Max.Y).DefaultIfEmpty(hole.Max.Y).Max();
        var (place, scale) = BestPlace(size => Places(hole, pointed, windowTop, size, Limit(size)), keepClear);
        note.At(place);
        note.Scale = new Vector2(scale);
        placedNote = Rect.Around(place, NoteSize * scale);
    }

    private bool IsSpeakerUnder(Rect placed) =>
        placed.Width > 0 && IsIslandInFront && SpeakerOnMap() is { } speaker && speaker.Overlaps(placed);

    private bool IsIslandInFront => !Popups().Exists(popup => popup.IsOpen && popup.Frame is not null);

    // The windows of every scene, looked for at most once a frame: the island's tree is large, and the note asks every frame.
    private List<Popup> Popups()
    {
        if (popupsOnFrame == Time.Frame) return popups;
        popupsOnFrame = Time.Frame;
        return Stage.FindAll(popups);
    }

    // Where the screen is short, a window may leave no room of the note's size that keeps clear of all but its buttons, as the
    // trade boat's leaves none between the skipper's words, the gifts and the orders: there a smaller note is taken if it does.
    private static (Vector2 Place, float Scale) BestPlace(Func<Vector2, IEnumerable<Vector2>> places, List<(Rect Area, float Weight)> keepClear)
    {
        var words = keepClear.Where(part => part.Weight > ButtonWeight).ToList();
        var usual = places(NoteSize).MinBy(place => Hidden(Rect.Around(place, NoteSize), keepClear));
        if (Hidden(Rect.Around(usual, NoteSize), words) == 0) return (usual, 1);
        var small = NoteSize * SmallNoteScale;
        var smaller = places(small).MinBy(place => Hidden(Rect.Around(place, small), keepClear));
        return Hidden(Rect.Around(smaller, small), words) == 0 ? (smaller, SmallNoteScale) : (usual, 1);
    }

    private Vector2 Limit(Vector2 size) => (Node.Box.Size - size) / 2 - new Vector2(ScreenMargin);

    private static IEnumerable<Vector2> Places(Rect hole, Rect pointed, float? windowTop, Vector2 size, Vector2 limit)
    {
        var aside = NoteGap + size.X / 2;
        var aboveWindow = Math.Max(hole.Max.Y, windowTop ?? 0) + NoteGap + size.Y / 2;
        Vector2[] overWindow = windowTop is null ? [] :
        [
            new(hole.Center.X, aboveWindow),
            new(hole.Max.X - size.X / 2, aboveWindow),
            new(hole.Min.X + size.X / 2, aboveWindow),
            new(pointed.Max.X + aside, aboveWindow),
            new(pointed.Min.X - aside, aboveWindow),
        ];
        Vector2[] wanted =
        [
            new(hole.Center.X, hole.Max.Y + NoteGap + size.Y / 2),
            new(hole.Center.X, pointed.Max.Y + NoteGap + size.Y / 2),
            new(hole.Center.X, hole.Min.Y - RoomForHand - size.Y / 2),
            .. overWindow,
            new(hole.Max.X + aside, hole.Center.Y),
            new(hole.Min.X - aside, hole.Center.Y),
            new(hole.Center.X, limit.Y),
            new(hole.Center.X, -limit.Y),
            new(hole.Max.X + aside, limit.Y),
            new(hole.Min.X - aside, limit.Y),
            new(hole.Max.X + aside, -limit.Y),
            new(hole.Min.X - aside, -limit.Y),
        ];
        return wanted.Select(place => Vector2.Clamp(place, -limit, limit));
    }

    private static float Hidden(Rect area, List<(Rect Area, float Weight)> keepClear) =>
        keepClear.Sum(part => part.Weight * area.SharedArea(part.Area));

    private List<(Rect Area, float Weight)> KeepClear(Rect hole, List<(Rect Area, float Weight)> window)
    {
        List<(Rect, float)> parts = [(hole, HoleWeight)];
        foreach (var find in KeepsInSight)
            if (find().OrNull() is { Node.IsShown: true } shown) parts.Add((Local(shown.Node), HoleWeight));
        if (tapping is { } sweep) parts.Add((Local(sweep), HoleWeight));
        var isIslandInFront = IsIslandInFront;
        if (isIslandInFront && SpeakerOnMap() is { } speaker) parts.Add((speaker, HoleWeight));
        parts.AddRange(HudInSight(isIslandInFront).Select(part => (part, HoleWeight)));
        foreach (var frame in Stage.FindAll(frames))
        {
            parts.Add((Local(frame.Title.Node.Parent ?? frame.Title.Node), TitleWeight));
            if (frame.CloseButton is { Node.IsShown: true } close) parts.Add((Local(close.Node), TitleWeight));
        }

        parts.AddRange(window);
        if (QuestPanel.InstanceOrNull is { Node.IsShown: true, canvasGroup.Alpha: > 0 } bar)
        {
            parts.Add((Local(bar.scrollView.Node), ButtonWeight));
            parts.AddRange(RowsOf(bar).Where(row => row.IsLive && row.IsDetailShown)
                .Select(row => (Local(row.detailPanel), ButtonWeight)));
        }
        return parts;
    }

    // The window of what is asked for, framed or not, such as the building menu, or else the framed window in front.
    private Popup? FrontWindow() =>
        Target?.Node.GetInParents<Popup>() is { IsOpen: true } own ? own : Popups().FindLast(popup => popup.IsOpen && popup.Frame is not null);

    private IEnumerable<(Rect Area, float Weight)> PartsOf(Popup window) =>
        window.Node.FindAll<Label>().Where(HasWords).Select(text => (Local(text.Node), TextWeight))
            .Concat(window.Node.FindAll<Button>().Select(button => (Local(button.Node), ButtonWeight)));

    // The notes speak of energy and gems, and a toast is drawn over everything: a note keeps clear of both, even before a toast
    // comes, so that it stays where it is when one does. Over the island it leaves in sight the whole row of buttons in a bottom
    // corner when it asks for one of them, as for Build beside Storage.
    private IEnumerable<Rect> HudInSight(bool isIslandInFront)
    {
        if (UIPlay.InstanceOrNull is { canvasGroup.Alpha: > 0 } hud)
        {
            if (hud.panelCounters.IsShown) yield return Local(hud.panelCounters);
            var (left, right) = isIslandInFront ? hud.BottomCornersOnScreen() : default;
            if (left is { } bottomLeft && IsAskedForIn(bottomLeft)) yield return Local(bottomLeft);
            if (right is { } bottomRight && IsAskedForIn(bottomRight)) yield return Local(bottomRight);
        }
        yield return Local(Notify.Room);
    }

    private bool IsAskedForIn(Rect onScreen) =>
        Array.Exists(targets, find => find().OrNull() is { Node.IsShown: true } target && onScreen.Contains(OnScreen(target.Node).Center));

    // The notes are Emma's words, so she is left in sight where she stands on the island.
    // When she stands behind a window, such as the building menu, she is out of sight and the note is free to lie over her.
    private Rect? SpeakerOnMap() =>
        CharacterController.InstanceOrNull?.characters.Find(one => one.characterName == CharacterName.Emma) is { Node.IsShown: true } emma
        && emma.Body.Node.Get<FigureRenderer>() is { IsLive: true } figure
        && figure.Shown.Transform(Camera.Main!.ToScreen) is var shown && !IsWindowOver(shown.Center)
            ? Local(shown)
            : null;

    private bool IsWindowOver(Vector2 onScreen)
    {
        foreach (var popup in Popups())
        {
            if (!popup.IsOpen) continue;
            shapes.Clear();
            popup.Node.FindAll(shapes);
            if (shapes.Exists(panel => panel.Node.Box.OnScreen.Contains(onScreen))) return true;
        }
        return false;
    }

    private static bool HasWords(Label text) => !string.IsNullOrWhiteSpace(text.PlainText);

    private Rect Local(Node widget) => Local(widget.Box.OnScreen);

    /// <summary>Stops the pointer all over its box but for an opening.</summary>
    private sealed class Catcher : Graphic
    {
        public Rect? Opening { get; set; }

        public override bool Covers(Vector2 point) => Opening?.Contains(point) != true;

        protected override void Draw(Painter painter, in Rect area)
        {
        }
    }

    private Rect Local(Rect onScreen) => Rect.Between(Node.ToLocal(onScreen.Min), Node.ToLocal(onScreen.Max));
}
