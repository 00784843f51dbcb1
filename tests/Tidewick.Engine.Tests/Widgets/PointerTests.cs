/*
 * Checks how pointer and key input finds its way to buttons, scrolling lists, world canvases and
 * text fields. Tests build a canvas, send input through Gesture or Input.Send and then look at the
 * shared click count or the state of the widget. Input is queued and handled by the frames that
 * are stepped afterwards, so a result may be read only after a Step.
 */
namespace Tidewick.Engine.Tests;

public sealed class PointerTests : EngineTest
{
    private static readonly Vector2 Middle = Canvas.ReferenceSize / 2;

    private int clicks;

    [Theory]
    [InlineData("nothing", 1)]
    [InlineData("a cover that lets the pointer through", 1)]
    [InlineData("a cover on a lower canvas", 1)]
    [InlineData("a cover", 0)]
    [InlineData("a group that is switched off", 0)]
    [InlineData("a mask", 0)]
    public void A_click_reaches_a_button_unless_something_is_in_the_way(string obstacle, int expected)
    {
        var holder = new Node().Holding(CountingButton());
        var canvas = Scene.Add(new Canvas().Holding(holder));
        // The switch is run for what its arms do to the scene; its value is not used. Covers on
        // the same canvas are added after the button's holder and so lie above it.
        IElement? _ = obstacle switch
        {
            "a cover" => canvas.Holding(new HitArea().Fill()),
            "a cover that lets the pointer through" =>
                canvas.Holding(new HitArea().Fill().With(new OpacityGroup { BlocksPointer = false })),
            "a cover on a lower canvas" => Scene.Add(new Canvas(-1).Holding(new HitArea().Fill())),
            "a group that is switched off" => holder.With(new OpacityGroup { Interactable = false }),
            "a mask" => holder.Size(20).With(new Mask()),
            _ => null,
        };

        // A point 40 to the right is still on the button, which reaches 100 from its middle, but
        // outside the mask, which reaches 10.
        Gesture(Middle + new Vector2(40, 0));

        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void Letting_go_elsewhere_is_no_click()
    {
        Scene.Add(new Canvas().Holding(CountingButton()));
        // Let go 300 to the right, well past the edge of the button.
        Gesture(Middle, Middle + new Vector2(300, 0));
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Dragging_a_list_by_a_button_scrolls_it_and_clicks_nothing()
    {
        var list = new ScrollView(Axis.Vertical, CountingButton().Height(2000)).Size(200, 400);
        Scene.Add(new Canvas().Holding(list));

        // The press lands on the button, which is the content of the list. No move is sent between
        // down and up, so the list must take the distance from the release.
        Gesture(Middle, Middle + new Vector2(0, 120));

        Assert.Equal(0, clicks);
        Assert.InRange(list.Offset, 120, list.Range);
    }

    [Fact]
    public void A_button_on_the_island_is_found_through_the_camera()
    {
        var camera = Scene.Add(new Camera { Size = 3 }.At(10, 10));
        Scene.Add(new WorldCanvas(CountingButton()).At(12, 9));

        // The button lies away from the point the camera looks at, so this first click must miss
        // and the second one be the one that counts.
        Gesture(Middle);
        Gesture(camera.WorldToScreen(new Vector2(12, 9)));

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_field_takes_typing_up_to_its_length_until_return()
    {
        var label = new Label(new TextStyle(30, Color.Black));
        var field = new TextField(label) { MaxLength = 4 }.Size(300, 60).Holding(label);
        Scene.Add(new Canvas().Holding(field));
        Gesture(Middle);

        (Key, string)[] strokes = [(Key.None, "Emmaline"), (Key.Left, ""), (Key.Backspace, ""), (Key.Return, ""), (Key.None, "x")];
        // Typing is cut to "Emma", Left puts the caret before the a, and Backspace takes the
        // second m. The x would fit within four letters, so it is Return that keeps it out.
        foreach (var (key, text) in strokes)
            Input.Send(new InputEvent(InputKind.Key, Key: key, Text: text));
        Step();

        Assert.Equal(("Ema", false), (field.Text, Device.Current.IsTyping));
    }

    [Fact]
    public void A_field_selects_all_to_copy_cut_or_replace_and_keeps_composed_letters_whole()
    {
        var label = new Label(new TextStyle(30, Color.Black));
        var field = new TextField(label).Size(300, 60).Holding(label);
        Scene.Add(new Canvas().Holding(field));
        Gesture(Middle);

        (Key, string)[] strokes =
        [
            (Key.None, "Emma"), (Key.SelectAll, ""), (Key.Copy, ""), (Key.None, "Bi"), (Key.None, "\u0301"), (Key.None, "ch"),
            (Key.Left, ""), (Key.None, "\u00eae\u0302\u0303"),
            (Key.SelectAll, ""), (Key.Cut, ""), (Key.Paste, ""), (Key.Paste, ""),
        ];
        // "Bi" replaces the selected "Emma", and the accent sent by itself joins the i. Left steps
        // back over the h, and the next letters go in before it. The cut then replaces the copied
        // "Emma" on the clipboard, and pasting twice doubles the word.
        foreach (var (key, text) in strokes)
            Input.Send(new InputEvent(InputKind.Key, Key: key, Text: text));
        Step();

        Assert.Equal(("Bícêễh", "Bícêễh".Length), (Device.Current.Clipboard, Device.Current.Clipboard.Length));
        Assert.Equal("BícêễhBícêễh", field.Text);
    }

    /// <summary>
    /// The button is 200 on each side, and the distances used in the gestures depend on that.
    /// </summary>
    private Button CountingButton() => new Button(() => clicks++).Size(200);

    // Sent all at once, as a slow frame would find them.
    private void Gesture(params Vector2[] way)
    {
        // Takes the first and last points of the way; a single point serves as both press and
        // release.
        Input.Send(new InputEvent(InputKind.Down, way[0]));
        Input.Send(new InputEvent(InputKind.Up, way[^1]));
        Step(3);
    }
}
