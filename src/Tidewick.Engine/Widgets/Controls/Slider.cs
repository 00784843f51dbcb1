/*
 * Keeps a value between 0 and Max and mirrors it in the fill and, if there is one, the handle.
 * Presses, drags and TweenValue all go through the Value setter, which clamps, updates both and
 * then raises Changed, but only when the clamped value differs from the old one.
 */
namespace Tidewick.Engine;

/// <summary>A value shown as a filled bar. With a handle the player can drag it.</summary>
public class Slider(Graphic fill, IElement? handle = null) : Graphic, IPressHandler, IDragHandler
{
    public event Action<float>? Changed;

    public float Max { get; init; } = 1;
    public Graphic Bar => fill;

    /// <summary>From 0 to <see cref="Max"/>.</summary>
    public float Value
    {
        get;
        set
        {
            var clamped = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, Max);
            if (clamped == field) return;
            field = clamped;
            ShowValue();
            Changed?.Invoke(field);
        }
    }

    public Tween TweenValue(float to, float duration) => Tween.To(this, () => Value, value => Value = value, to, duration, float.Lerp);

    public bool WantsDrag(Vector2 direction) => handle is not null;

    public void OnPointerDown(PointerEvent pointer) => OnDrag(pointer);

    public void OnDrag(PointerEvent pointer)
    {
        if (handle is null || !Inherited.At(Node).Interactable) return;
        var track = Node.Box.OnScreen;
        // With Max 10 and a track 200 wide starting at 100, a pointer at 150 gives 2.5; beyond
        // either end the setter clamps.
        Value = (pointer.Position.X - track.X) / track.Width * Max;
    }

    protected override void OnCreate() => ShowValue();

    protected override void Draw(Painter painter, in Rect area)
    {
    }

    private void ShowValue()
    {
        fill.FillAmount = Value / Max;
        handle?.Straddle(new Vector2(Value / Max, 0.5f));
    }
}
