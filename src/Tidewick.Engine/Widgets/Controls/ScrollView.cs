namespace Tidewick.Engine;

/// <summary>A window on content that is longer than it, moved by dragging or by the wheel. Give it a size, or let it flex.</summary>
public sealed class ScrollView(Axis axis, IElement content) : Control, ILayout, IDragHandler, IWheelHandler
{
    private const float WheelSpeed = 1100;
    private const float Friction = 7;
    private const float RestingSpeed = 10;
    private const float ThumbBreadth = 8;

    private readonly Shape thumb = new(new ShapeStyle(Color.Hex(0x5c361f, 0.35f), ShapeStyle.Round)) { BlocksPointer = false };
    private float offset;
    private float range;
    private float velocity;
    private bool isDragging;

    public Axis Axis => axis;
    public Node Content => content.Node;
    public bool ShowsThumb { get; set; } = true;

    /// <summary>Where content that is shorter than the view lies: 0 at the start, 0.5 in the middle.</summary>
    public float ShortContentAlignment { get; set; }

    /// <summary>Content that is shorter than the view is laid out as long as it, so that a row that flexes can share the view.</summary>
    public bool StretchesShortContent { get; set; }

    /// <summary>How much of the content does not fit.</summary>
    public float Range
    {
        get
        {
            Node.Settle();
            return range;
        }
    }

    /// <summary>Canvas pixels scrolled from the left or the top.</summary>
    public float Offset
    {
        get => Math.Min(offset, Range);
        set
        {
            var clamped = Math.Clamp(value, 0, Range);
            if (clamped == offset) return;
            offset = clamped;
            Node.InvalidateLayout();
        }
    }

    /// <summary>Horizontally 0 is the left end; vertically 1 is the top.</summary>
    public float NormalizedPosition
    {
        get => FromStart(Range > 0 ? Offset / Range : 0);
        set => (velocity, Offset) = (0, FromStart(value) * Range);
    }

    bool ILayout.Enabled => true;

    private bool IsHorizontal => axis == Axis.Horizontal;

    /// <summary>The offset that brings a part of the content to the middle of the view, as far as it can go.</summary>
    public float OffsetCentring(IElement part)
    {
        var middle = Node.ToLocal(Vector2.Transform(part.Node.Box.Rect.Center, part.Node.ToWorld));
        return Math.Clamp(Offset + Forward(middle - Node.Box.Rect.Center), 0, Range);
    }

    public bool WantsDrag(Vector2 direction) => IsUsable && Range > 0;

    public void OnBeginDrag(PointerEvent pointer) => (isDragging, velocity, IsIdle) = (true, 0, false);

    public void OnDrag(PointerEvent pointer)
    {
        var step = -Forward(pointer.Delta) * Node.Box.Size.X / Node.Box.OnScreen.Width;
        Offset += step;
        velocity = float.Lerp(velocity, step / MathF.Max(Time.RealDelta, 0.001f), 0.5f);
    }

    public void OnEndDrag(PointerEvent pointer) => isDragging = false;

    public void OnWheel(float notches)
    {
        if (IsUsable) (velocity, IsIdle) = (velocity - notches * WheelSpeed, false);
    }

    Vector2 ILayout.Measure(List<Node> children, float room) => MeasureContent(room);

    void ILayout.Arrange(List<Node> children, in Rect area)
    {
        var wanted = MeasureContent(area.Width);
        var (length, view) = IsHorizontal ? (wanted.X, area.Width) : (wanted.Y, area.Height);
        if (StretchesShortContent) length = MathF.Max(length, view);
        range = MathF.Max(length - view, 0);
        var start = range > 0 ? -MathF.Min(offset, range) : (view - length) * ShortContentAlignment;
        Content.Arrange(Stretch(area, start, length));
        ArrangeThumb(area, view, length);
    }

    protected override IElement? Build()
    {
        Node.With(new Mask()).Holding(content, thumb);
        return null;
    }

    protected override void OnDisable() => (velocity, isDragging) = (0, false);

    protected override void OnUpdate()
    {
        if (!isDragging) Offset += velocity * Time.RealDelta;
        velocity *= MathF.Exp(-Friction * Time.RealDelta);
        IsIdle = !isDragging && MathF.Abs(velocity) < RestingSpeed;
    }

    private Vector2 MeasureContent(float room) => Content.Measure(IsHorizontal ? Layouter.Unbounded : room);

    private void ArrangeThumb(in Rect area, float view, float length)
    {
        var along = Stretch(area, MathF.Min(offset, range) * view / MathF.Max(length, 1), view * view / MathF.Max(length, view));
        thumb.Alpha = ShowsThumb && range > 1 ? 1 : 0;
        thumb.Node.Arrange(IsHorizontal
            ? along with { Height = ThumbBreadth }
            : along with { X = area.Max.X - ThumbBreadth, Width = ThumbBreadth });
    }

    private Rect Stretch(in Rect area, float start, float length) =>
        IsHorizontal ? area with { X = area.X + start, Width = length } : area with { Y = area.Max.Y - start - length, Height = length };

    private float Forward(Vector2 step) => IsHorizontal ? step.X : -step.Y;

    private float FromStart(float share) => IsHorizontal ? share : 1 - share;
}
