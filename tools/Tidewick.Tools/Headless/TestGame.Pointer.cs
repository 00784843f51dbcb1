namespace Tidewick.Tools;

public sealed partial class TestGame
{
    private const int DragSteps = 8;
    private const double QuickClickSeconds = 0.05;

    /// <summary>The words on the screen canvases and over the island, in the order of their trees.</summary>
    public IEnumerable<string> ShownTexts => ShownLabels.Select(label => label.PlainText);

    private static IEnumerable<Label> ShownLabels =>
        Stage.FindAll<Label>().Where(label => label.IsLive && Inherited.At(label.Node).Alpha > 0);

    public static Vector2 MiddleOf(IElement widget) => widget.Node.Box.OnScreen.Center;

    /// <summary>Whether the control that holds or is the widget would hear a click on the widget's middle.</summary>
    public static bool CanClick(IElement widget) =>
        widget.Node.IsShown && Screen.Rect.Contains(MiddleOf(widget)) && Pointer.TopAt(MiddleOf(widget)) is { } top
        && (Pointer.ClickTargetAt(MiddleOf(widget)) is { } target && widget.Node.IsWithin(target) || top.IsWithin(widget.Node));

    /// <summary>Waits for the popup to be open and at rest.</summary>
    public T Popup<T>() where T : BasePopup<T>, new()
    {
        WaitUntil(() => BasePopup<T>.InstanceOrNull is { IsOpen: true }, seconds: 10, what: $"{typeof(T).Name} is open");
        Advance(0.4);
        return BasePopup<T>.Instance;
    }

    /// <summary>Clicks where the widget is, after scrolling to it. It fails if the widget is hidden, covered or off screen.</summary>
    public void Click(IElement widget)
    {
        ScrollTo(widget);
        if (!CanClick(widget))
            throw new InvalidOperationException(
                $"{widget.Node} cannot be clicked: the pointer finds {Pointer.TopAt(MiddleOf(widget))?.ToString() ?? "nothing"}.");
        ClickAt(MiddleOf(widget));
    }

    /// <summary>Clicks the control in front that bears this caption, or its translation.</summary>
    public void Click(string caption)
    {
        var wordings = Translations.Table(Translations.Locales[0]).Where(text => text.Value == caption)
            .Select(text => Translations.Find(text.Key)).Append(caption).ToHashSet();
        var labels = ShownLabels.Where(label => wordings.Contains(label.PlainText) && label.Node.GetInParents<Button>() is not null)
            .ToList();
        Click(labels.Find(CanClick) ?? labels.LastOrDefault()
            ?? throw new InvalidOperationException($"No button reads \"{caption}\". Shown: {string.Join(" | ", ShownTexts)}"));
    }

    public void ClickAt(Vector2 screenPoint)
    {
        Press(screenPoint);
        Release();
    }

    /// <summary>
    /// Clicks, once or more, while the window is busy with a frame that takes so long: the clicks are made evenly over it and reach
    /// the game together, stamped with when they were made, at the start of the frame after it, which may be slow as well.
    /// </summary>
    public void ClickDuringSlowFrame(Vector2 screenPoint, double frameSeconds, int slowFrames = 1, int clicks = 1)
    {
        for (var click = 1; click <= clicks; click++) SendClick(screenPoint, madeAt: Time.Real + frameSeconds * click / (clicks + 1));
        Step(slowFrames, frameSeconds);
        Step(2 * clicks);
    }

    /// <summary>Queues a quick click made at that moment of real time, such as one that a slow frame held back.</summary>
    public static void SendClick(Vector2 screenPoint, double madeAt)
    {
        Input.Send(new InputEvent(InputKind.Down, screenPoint, At: madeAt));
        Input.Send(new InputEvent(InputKind.Up, screenPoint, At: madeAt + QuickClickSeconds));
    }

    public void DoubleClick(IElement widget)
    {
        Click(widget);
        Click(widget);
    }

    public void DoubleTap()
    {
        ClickAt(Screen.Size / 2);
        ClickAt(Screen.Size / 2);
        Advance(0.3);
    }

    /// <summary>Brings a place on the island to the middle of the view and clicks it.</summary>
    public void ClickWorld(Vector2 worldPoint)
    {
        LookAt(worldPoint);
        ClickAt(Camera.Main!.WorldToScreen(worldPoint));
    }

    public void Drag(IElement from, IElement to) => Drag(MiddleOf(from), MiddleOf(to));

    /// <summary>Presses at the first screen point, moves through the others and lets go.</summary>
    public void Drag(params Vector2[] way)
    {
        Press(way[0]);
        foreach (var point in way.Skip(1)) MoveTo(point);
        Release();
    }

    public void Press(Vector2 screenPoint) => Send(new InputEvent(InputKind.Down, screenPoint), frames: 2);

    public void MoveTo(Vector2 screenPoint)
    {
        var from = Input.PointerPosition;
        for (var i = 1; i <= DragSteps; i++) Send(new InputEvent(InputKind.Move, Vector2.Lerp(from, screenPoint, (float)i / DragSteps)));
    }

    public void Release() => Send(new InputEvent(InputKind.Up, Input.PointerPosition), frames: 2);

    public void Wheel(float notches) => Send(new InputEvent(InputKind.Wheel, Amount: notches));

    public void PressKey(Key key) => Send(new InputEvent(InputKind.Key, Key: key));

    public void Type(TextField field, string text)
    {
        Click(field);
        TypeOn(text);
        PressKey(Key.Return);
    }

    /// <summary>Types into the field that is being edited, which stays so.</summary>
    public void TypeOn(string text) => Send(new InputEvent(InputKind.Text, Text: text));

    private void ScrollTo(IElement widget)
    {
        if (CanClick(widget) || widget.Node.Parent?.GetInParents<ScrollView>() is not { } list) return;
        list.Offset = list.OffsetCentring(widget);
        Step();
    }

    private void Send(InputEvent input, int frames = 1)
    {
        Input.Send(input);
        Step(frames);
    }
}
