namespace Tidewick.Engine;

/// <summary>Something drawn in the world. It is not asked to draw while it is outside the view.</summary>
public abstract class Renderer : Component
{
    private static readonly PerLaunch<RendererGrid> Grid = new(() => new());
    private static readonly PerLaunch<int> Made = new();

    private readonly int sequence = NextSequence();
    private Rect bounds;
    private int boundsVersion = -1;

    public SortingLayer Layer { get; set; } = SortingLayer.Default;
    public int Order { get; set; }

    /// <summary>While <see cref="TintFrom"/> is set, that renderer's.</summary>
    public Color Tint { get => TintFrom?.Tint ?? field; set; } = Color.White;

    /// <inheritdoc cref="Tint"/>
    public bool IsGrey { get => TintFrom?.IsGrey ?? field; set; }

    /// <summary>
    /// Another renderer that this one is part of, drawn apart from it, such as the ground under a picture: it fades and greys with
    /// that one, whatever is set on this.
    /// </summary>
    public Renderer? TintFrom { get; set; }

    /// <summary>In world units.</summary>
    public Rect Bounds
    {
        get
        {
            var node = Node;
            if (boundsVersion != node.TransformVersion)
                (bounds, boundsVersion) = (LocalBounds.Transform(node.Settled), node.TransformVersion);
            return bounds;
        }
    }

    public bool IsOnScreen => IsLive && Camera.Main?.View.Overlaps(Bounds) == true;

    internal static RendererGrid Live => Grid.Value;

    /// <summary>Where the grid keeps it while it is live.</summary>
    internal RendererGrid.Shelf? Shelf { get; set; }

    internal int Slot { get; set; }

    /// <summary>Call <see cref="InvalidateBounds"/> when it changes.</summary>
    protected abstract Rect LocalBounds { get; }

    internal DrawOrder DrawOrder => Layer == SortingLayer.Default && Node.GetInParents<SortingGroup>() is { Enabled: true } group
        ? new(group.Layer, group.Order, group.Depth, group.Sequence, Order, sequence)
        : new(Layer, Order, SortingGroup.DepthAt(Node.Settled.Translation), sequence, 0, 0);

    /// <summary>Whether it is drawn after the other, and so over it where they overlap.</summary>
    public bool DrawsOver(Renderer other) => DrawOrder.CompareTo(other.DrawOrder) > 0;

    public Tween TweenAlpha(float to, float duration) =>
        Tween.To(this, () => Tint.A, value => Tint = Tint.WithAlpha(value), to, duration, float.Lerp);

    internal static int NextSequence() => ++Made.Value;

    internal void Paint(Painter painter, in Matrix3x2 view)
    {
        (painter.Transform, painter.Tint, painter.IsGrey) = (Node.Settled * view, Tint, IsGrey);
        Draw(painter);
    }

    protected abstract void Draw(Painter painter);

    /// <summary>Its node or one above it has moved.</summary>
    internal void Moved() => Shelf?.Grid.Unsettle(this);

    protected void InvalidateBounds()
    {
        boundsVersion = -1;
        Moved();
    }

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Shelf?.Remove(this);
}
