namespace Tidewick.Game.World;

/// <summary>
/// A short note over a mineral that cannot be worked yet, or that is in the way. The next touch closes it, unless the view was
/// gliding under it, as it does to what is in the way just after the note opens. One that waits for the touch stays until then,
/// and the way made through what stands in front of its mineral lasts as long. While a toast is up it stands whole beneath it,
/// beside its mineral if need be. A dialog that begins closes it.
/// </summary>
public sealed class LockedMineralUI(MapFigure owner, string icon = "Ui/lock", bool waitsForTouch = false) : MapBubble(owner)
{
    private const float ShortWidth = 122;

    // The paper keeps its proportions, so a list gets a note half as large again, with its border and tail, and its words
    // shrink to fit. A line too long for the short note, whose words would shrink there past reading, goes over two even lines
    // on a note a little smaller than a list's.
    private static readonly Vector2 ListSize = new(224, 86);
    private static readonly Vector2 TwoLinesSize = new(200, 77);
    private static readonly Edges ListBorder = new(0, 6, 0, 10);

    private readonly Label content = Kit.Label(Texts.Body);
    private int openedOnFrame;
    private IReadOnlyList<Vector2>? arrow;
    private bool wasUnderToast;
    private bool hasOutlasted;

    public bool IsActive => IsShowing;

    protected override bool ClosesByItself => !waitsForTouch;

    protected override bool StandsBesideWhenHeldDown => true;

    protected override float Ceiling => Notify.IsShowing ? Notify.Spot.Min.Y : float.PositiveInfinity;

    private LinearLayout Words => field ??= Kit.Column(0, content);

    /// <param name="clearOf">A world height that the note stands above.</param>
    public void Show(string keyLocalization, float clearOf = float.NegativeInfinity, params object?[] arguments) =>
        Show(() => GameUtils.GetTranslateText(keyLocalization, arguments), clearOf);

    /// <summary>Shows a note put together from translations: a line, or a list of lines.</summary>
    /// <param name="atX">The world x its tail points down at, as at an arrow that does not stand over the middle.</param>
    /// <param name="arrow">Where that arrow is drawn, for the tail to end at when the note stands aside.</param>
    public void Show(Func<string> text, float clearOf = float.NegativeInfinity, float? atX = null, IEnumerable<Vector2>? arrow = null)
    {
        (this.arrow, hasOutlasted) = (arrow?.ToList(), false);
        content.Follow(text);
        var isList = content.PlainText.Contains('\n');
        content.Wraps = content.Balances = false;
        var isLong = !isList && content.PreferredSize(float.PositiveInfinity).X > ShortWidth;
        content.Wraps = content.Balances = isLong;
        (content.Node.Box.Width, content.Node.Box.Height) =
            isList ? (ListSize.X, ListSize.Y) : isLong ? (TwoLinesSize.X, TwoLinesSize.Y) : (ShortWidth, (float?)null);
        Words.Node.Box.Padding = isList || isLong ? ListBorder : default;
        Open(clearOf, atX);
        (openedOnFrame, wasUnderToast) = (Time.Frame, Notify.IsShowing);
    }

    /// <summary>
    /// The arrow it stood over has gone from the point where it showed what the note names: the tail ends on what it names now,
    /// there or on its top above, rather than in the air where the arrow's top was, and the note lies over none of it.
    /// </summary>
    public void OutlastArrow(Vector2 point)
    {
        if (arrow is not { Count: > 0 }) return;
        var tip = OnTopAbove(point);
        (arrow, hasOutlasted) = ([tip], true);
        PointAt(tip);
    }

    // Over an arrow on what it names, it points at the arrow, and may stand on what the arrow points at; once the arrow has
    // gone, it keeps off what it names.
    protected override bool StaysOffOwner => arrow is not { Count: > 0 } || hasOutlasted;

    // The arrow may point low into what the note names, clear of what stands round it, as into a rock behind a roof: come down
    // to that point, the note would lie over the rest of the rock. Where its owner is drawn higher under the note, the tail ends
    // on its top there instead, nearest the point, and the note comes down only that far.
    private Vector2 OnTopAbove(Vector2 point)
    {
        const float Band = 3f / Sprite.PixelsPerUnit;
        if (OnScreen is not { } paper || Camera.Main is not { } camera) return point;
        var under = HeldTail.DrawnPoints(Owner)
            .Where(at => camera.WorldToScreen(at).X is var x && x >= paper.Min.X && x <= paper.Max.X).ToList();
        if (under.Count == 0 || under.Max(static at => at.Y) is var top && top <= point.Y + Band) return point;
        return under.Where(at => at.Y >= top - Band).MinBy(at => Math.Abs(at.X - point.X));
    }

    protected override IEnumerable<Vector2> TailAims => arrow is { Count: > 0 } ? arrow : base.TailAims;

    protected override IEnumerable<IElement> BuildPanels() =>
        [Panel("World/bubble_paper", Kit.Picture(icon, 44), Words)];

    // Held beside its arrow under a toast, it stays there when the toast goes, so that it does not jump under the pointer.
    protected override void BeforeKeeping()
    {
        if (wasUnderToast && !Notify.IsShowing) StayIfApart();
        wasUnderToast = Notify.IsShowing;
    }

    // A dialog takes the screen for itself: a note left under it would be read with neither.
    protected override void OnUpdate()
    {
        if (DialogController.InstanceOrNull is { IsSpeaking: true }) Hide();
        else if (Input.Released && Time.Frame != openedOnFrame && !TouchInputHelper.IsOnGlidingView) Hide();
    }
}
