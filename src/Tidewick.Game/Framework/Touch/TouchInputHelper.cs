namespace Tidewick.Game.Framework;

/// <summary>Freezes the player's panning and zooming while anything asks for it, and says what is under the pointer.</summary>
public sealed class TouchInputHelper : Singleton<TouchInputHelper>
{
    private const double LongestClick = 0.2;
    private const float ClickSlop = 5;

    // Twelve sixtieths of a second must count as 0.2, whichever way they round.
    private const double Rounding = 1e-6;

    // Players tap quickly through a dialog and often once more than it needs: a press this soon after it has gone was meant for it.
    private const double EchoSeconds = 0.35;

    // A dialog is tapped through at the pace its lines are read: the first tap on the spot of its last line soon after was meant
    // for one more line, and the HUD's button under its arrow or its Skip does not hear it. The next tap there is for the button.
    private const double SpareLineSeconds = 1.5;
    private const float SpotRadius = 24;

    private static readonly PerLaunch<(double touchTimeStamp, Vector2 mouseDownPos, bool isEcho, bool isOnGlide)> LastPress = new();
    private static readonly PerLaunch<double> EchoesUntil = new();
    private static readonly PerLaunch<(Vector2 spot, double until)> SpareSpot = new();

    private readonly List<Node> touchBlocker = [];

    /// <summary>Whether the latest press was short and stayed in place.</summary>
    public static bool IsClick => IsInPlace && !IsLong;

    /// <summary>Whether the latest press is long ago and the pointer is still there, down or not.</summary>
    public static bool IsHoldingFinger => IsInPlace && IsLong;

    /// <summary>
    /// Whether a focus glide moved the island under the latest touch, at its press or now. What the finger came down on has slid
    /// away, so the touch is no tap on the map, nor on a bubble that slides with the island; the HUD and popups hear it as usual.
    /// </summary>
    public static bool IsOnGlidingView => LastPress.Value.isOnGlide || IsViewGliding;

    /// <summary>Whether a press now would be taken for a spare tap, meant for what has just closed.</summary>
    public static bool IsTakingEchoes => Time.Real < EchoesUntil.Value;

    public TouchCamera MobileTouchCamera => Node.Get<TouchCamera>()!;

    public bool IsBlocked => touchBlocker.Count > 0;

    private static bool IsLong => Time.Now - LastPress.Value.touchTimeStamp >= LongestClick - Rounding;

    private static bool IsInPlace => Vector2.Distance(LastPress.Value.mouseDownPos, Input.PointerPosition) < ClickSlop;

    public void SubscribeTouchBlocker(IElement go)
    {
        if (!touchBlocker.Contains(go.Node)) touchBlocker.Add(go.Node);
        ApplyBlockers();
    }

    public void UnsubscribeTouchBlocker(IElement go)
    {
        touchBlocker.Remove(go.Node);
        ApplyBlockers();
    }

    /// <summary>Every collider on the map under the pointer; where there is none, what has given way to the find arrow there.</summary>
    public Collider[] GetAllRaycastHit()
    {
        var point = Camera.Main!.ScreenToWorld(Input.PointerPosition);
        var hits = Physics.OverlapPoint(point);
        return hits.Length > 0 ? hits : ArrowFind.GivenWayAt(point);
    }

    /// <summary>Every widget under the pointer, the front one first.</summary>
    public List<Node> GetRaycastUIHit() => Pointer.HitsAt(Input.PointerPosition);

    /// <summary>
    /// Whether the touch belongs to the interface: it lies over a widget, or began on one that has gone since, such as a job's
    /// bubble that hides as it is collected, or began just after a dialog went. Such a touch is no tap on the map beneath.
    /// </summary>
    public bool IsOnInterface => Pointer.PressBeganOverUi || LastPress.Value.isEcho || GetRaycastUIHit().Count > 0;

    /// <summary>Takes the presses of the next moment, in real time, for spare taps meant for a dialog that has just closed.</summary>
    public static void IgnoreEchoes() => EchoesUntil.Value = Time.Real + EchoSeconds;

    /// <summary>Takes the next tap on the spot of the tap that ended a dialog, if it comes soon, for a spare one.</summary>
    public static void IgnoreTapsOnLastLine()
    {
        if (Input.Released) SpareSpot.Value = (Input.PointerPosition, Time.Real + SpareLineSeconds);
    }

    /// <summary>Lets a dialog that has come take every tap on its lines.</summary>
    public static void ListenToNewLines() => SpareSpot.Value = default;

    protected override void OnRegistration()
    {
        Input.Polled += NotePress;
        Pointer.IgnoresPressOn = IsNotFor;
        WhenDestroyed(() =>
        {
            Input.Polled -= NotePress;
            Pointer.IgnoresPressOn = null;
        });
    }

    protected override void OnUpdate() => ApplyBlockers();

    private static void NotePress()
    {
        if (!Input.Pressed) return;
        LastPress.Value = (Time.Now, Input.PointerPosition, Input.IsTouchBegunBefore(EchoesUntil.Value), IsViewGliding);
        if (!IsOnSpareSpot) SpareSpot.Value = default;
    }

    private static bool IsOnSpareSpot =>
        Input.IsTouchBegunBefore(SpareSpot.Value.until) && Vector2.Distance(Input.PointerPosition, SpareSpot.Value.spot) < SpotRadius;

    private static bool IsNotFor(Node pressed) =>
        (IsViewGliding && pressed.GetInParents<WorldCanvas>() is not null) || IsSpareOnHud(pressed);

    // Only one tap is spare: the spot is used up by the one that it takes.
    private static bool IsSpareOnHud(Node pressed)
    {
        if (!IsOnSpareSpot || !IsOnHud(pressed)) return false;
        SpareSpot.Value = default;
        return true;
    }

    private static bool IsOnHud(Node pressed) => UIHolder.InstanceOrNull is { } holder && pressed.IsWithin(holder.canvasGroup.Node);

    private static bool IsViewGliding => CameraController.InstanceOrNull?.IsGliding == true;

    // Runs every frame while blocked: a blocker that was destroyed can no longer take itself off the list.
    private void ApplyBlockers()
    {
        touchBlocker.RemoveAll(static blocker => blocker.IsDestroyed);
        Node.Get<TouchCamera>()?.Enabled = IsIdle = !IsBlocked;
    }
}
