/*
 * Turns the polled pointer state into events for widgets. At each poll Route hands over to Press,
 * Move and Release, which share the nodes remembered since the press. The press settles who may
 * hear the release, the click and the drag; a drag that starts takes the click away. Events climb
 * from the front widget to the nearest node with a fitting handler. The static queries use the
 * same search, so they agree with what is sent.
 */
namespace Tidewick.Engine;

/// <summary>Finds the widgets under the pointer and sends them its events.</summary>
public sealed class Pointer
{
    private const float DragThreshold = 10;

    private static readonly PerLaunch<Pointer> Own = new(() => new Pointer());

    /// <summary>
    /// TopAt refills this at each call and hands out only the front node, so nothing may rely on
    /// its contents afterwards.
    /// </summary>
    private readonly List<Node> scratch = [];
    private readonly List<Node> hovered = [];
    private Node? pressedOn;
    private Node? pressed;
    /// <summary>
    /// The node to click if the release leads back to it; null after an ignored press or once a
    /// drag begins.
    /// </summary>
    private Node? clicking;
    private Node? dragged;
    private Vector2 pressPosition;
    private Vector2 lastPosition;
    private Func<Node, bool>? ignoresPressOn;

    private Pointer() => Input.Polled += Route;

    public static bool IsOverUi => TopAt(Input.PointerPosition) is not null;

    /// <summary>Whether the latest press landed on a widget, whatever has become of that widget since.</summary>
    public static bool PressBeganOverUi => Own.Value.pressedOn is not null;

    /// <summary>Asks of the widget under each press whether the press is not for it: such a press presses and clicks nothing.</summary>
    public static Func<Node, bool>? IgnoresPressOn { get => Own.Value.ignoresPressOn; set => Own.Value.ignoresPressOn = value; }

    private PointerEvent Event => new(Input.PointerPosition, Input.PointerPosition - lastPosition, pressPosition, dragged);

    /// <summary>Every widget at the screen position, the front one first.</summary>
    public static List<Node> HitsAt(Vector2 position) => Collect(position, []);

    /// <summary>The same, filled into a list that is kept for the purpose.</summary>
    public static List<Node> HitsAt(Vector2 position, List<Node> hits) => Collect(position, hits);

    public static Node? TopAt(Vector2 position) => Collect(position, Own.Value.scratch) is [var top, ..] ? top : null;

    /// <summary>The node that would hear a click at the screen position.</summary>
    public static Node? ClickTargetAt(Vector2 position) => Nearest<IClickHandler>(TopAt(position));

    /// <summary>Clicks the control as a tap on its middle would, when such a tap would reach it now; tells whether it did.</summary>
    public static bool Tap(Node control)
    {
        var middle = control.Box.OnScreen.Center;
        if (!control.IsShown || !Screen.Rect.Contains(middle) || ClickTargetAt(middle) != control) return false;
        // Only the click is sent, without down, up or hover, and its event carries the pointer's
        // own position, not the middle.
        Own.Value.Send<IClickHandler>(control, static (it, pointer) => it.OnPointerClick(pointer));
        return true;
    }

    internal static void Listen() => _ = Own.Value;

    private static List<Node> Collect(Vector2 position, List<Node> hits)
    {
        hits.Clear();
        var canvases = Canvas.BackToFront();
        for (var i = canvases.Count - 1; i >= 0; i--) WidgetTree.CollectHits(canvases[i].Node, position, hits);
        // World widgets are listed after those of the screen canvases, so a screen widget wins
        // over them.
        if (Camera.Main is { } camera) CollectInWorld(camera, camera.ScreenToWorld(position), hits);
        return hits;
    }

    private static void CollectInWorld(Camera camera, Vector2 point, List<Node> hits)
    {
        List<WorldCanvas>? near = null;
        foreach (var canvas in WorldCanvas.All)
            if (canvas.Bounds.Contains(point) && camera.Shows(canvas)) (near ??= []).Add(canvas);
        if (near is null) return;
        near.Sort(static (a, b) => b.DrawOrder.CompareTo(a.DrawOrder));
        foreach (var canvas in near) WidgetTree.CollectHits(canvas.Sheet, point, hits);
    }

    private static Node? Nearest<T>(Node? node, Func<T, bool>? accepts = null)
    {
        while (node is not null && !node.ComponentList.Exists(it => it.IsLive && it is T handler && accepts?.Invoke(handler) != false))
            node = node.Parent;
        return node;
    }

    private void Route()
    {
        if (Input.Wheel != 0)
            Send<IWheelHandler>(Nearest<IWheelHandler>(TopAt(Input.PointerPosition)), static (it, _) => it.OnWheel(Input.Wheel));
        // A press and release in one poll run both Press and Release, so a quick tap still clicks.
        // A release that also moved runs Move first, so a drag hears its last step before it ends.
        if (Input.Pressed) Press();
        else if ((Input.Held || Input.Released) && Input.PointerPosition != lastPosition) Move();
        if (Input.Released) Release();
        lastPosition = Input.PointerPosition;
    }

    private void Press()
    {
        // Setting both makes Delta zero for the press, instead of the jump since the previous
        // poll.
        pressPosition = lastPosition = Input.PointerPosition;
        pressedOn = TopAt(pressPosition);
        // An ignored press keeps pressedOn, so it can still begin a drag.
        var ignored = pressedOn is not null && ignoresPressOn?.Invoke(pressedOn) == true;
        (pressed, clicking) = ignored ? (null, null) : (Nearest<IPressHandler>(pressedOn), Nearest<IClickHandler>(pressedOn));
        Hover(pressedOn);
        Send<IPressHandler>(pressed, static (it, pointer) => it.OnPointerDown(pointer));
    }

    private void Move()
    {
        Hover(TopAt(Input.PointerPosition));
        var travel = Input.PointerPosition - pressPosition;
        // From a press at (100, 100), a move to (106, 108) travels exactly 10 and is enough. While
        // no handler wants the drag, dragged stays null and each further move asks again.
        if (dragged is null && travel.Length() >= DragThreshold) BeginDrag(travel);
        Send<IDragHandler>(dragged, static (it, pointer) => it.OnDrag(pointer));
    }

    private void BeginDrag(Vector2 travel)
    {
        if ((dragged = Nearest<IDragHandler>(pressedOn, it => it.WantsDrag(travel))) is null) return;
        clicking = null;
        // A press handler on another node is let go now; on the dragged node itself it waits for
        // the lift.
        if (pressed != dragged) LetGo();
        Send<IDragHandler>(dragged, static (it, pointer) => it.OnBeginDrag(pointer));
    }

    private void Release()
    {
        // Looked up before the handlers below run, since they may move or hide widgets.
        var top = TopAt(Input.PointerPosition);
        // Press and release may land on different widgets, such as a button's icon and its label,
        // if both lead up to the same click handler.
        var clicked = clicking == Nearest<IClickHandler>(top) ? clicking : null;
        LetGo();
        Send<IClickHandler>(clicked, static (it, pointer) => it.OnPointerClick(pointer));
        // The drop comes while dragged is still set, so its event names what was dropped.
        if (dragged is not null) Send<IDropHandler>(Nearest<IDropHandler>(top), static (it, pointer) => it.OnDrop(pointer));
        Send<IDragHandler>(dragged, static (it, pointer) => it.OnEndDrag(pointer));
        (clicking, dragged) = (null, null);
        Hover(null);
    }

    private void LetGo()
    {
        Send<IPressHandler>(pressed, static (it, pointer) => it.OnPointerUp(pointer));
        pressed = null;
    }

    private void Hover(Node? top)
    {
        for (var i = hovered.Count - 1; i >= 0; i--)
        {
            if (top?.IsWithin(hovered[i]) == true) continue;
            Send<IHoverHandler>(hovered[i], static (it, pointer) => it.OnPointerExit(pointer));
            hovered.RemoveAt(i);
        }
        // A node already in the list was added along with its ancestors, so the climb can stop
        // there.
        for (var node = top; node is not null && !hovered.Contains(node); node = node.Parent)
        {
            hovered.Add(node);
            Send<IHoverHandler>(node, static (it, pointer) => it.OnPointerEnter(pointer));
        }
    }

    private void Send<T>(Node? node, Action<T, PointerEvent> deliver) where T : class
    {
        if (node?.Get<T>() is null) return;
        // The copy lets handlers add or remove components. Enabled is tested here rather than
        // IsLive, so that a node hidden in mid-drag still hears the end.
        foreach (var component in node.ComponentList.ToArray())
            if (component is T handler && component is { Enabled: true, IsDestroyed: false })
                Log.Guard(pointer => deliver(handler, pointer), Event);
    }
}
