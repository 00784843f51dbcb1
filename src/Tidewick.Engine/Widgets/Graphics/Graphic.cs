namespace Tidewick.Engine;

/// <summary>How <see cref="Graphic.FillAmount"/> uncovers a graphic: from the left, from the bottom, or clockwise from the top.</summary>
public enum FillMode { Horizontal, Vertical, Radial }

/// <summary>Something drawn in the box of its node.</summary>
public abstract class Graphic : Component
{
    /// <summary>Multiplies whatever the graphic draws.</summary>
    public Color Tint { get; set; } = Color.White;

    public bool IsGrey { get; set; }
    public bool BlocksPointer { get; set; } = true;
    public FillMode FillMode { get; set; }
    public float FillAmount { get; set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1); } = 1;

    public float Alpha
    {
        get => Tint.A;
        set => Tint = Tint.WithAlpha(value);
    }

    public Tween TweenAlpha(float to, float duration) => Tween.To(this, () => Alpha, value => Alpha = value, to, duration, float.Lerp);

    /// <summary>The size it would like when it may be as wide as <paramref name="room"/>.</summary>
    public virtual Vector2 PreferredSize(float room) => Vector2.Zero;

    /// <summary>Whether a point of its box, in the node's space, is solid. Through any other the pointer passes the whole node.</summary>
    public virtual bool Covers(Vector2 point) => true;

    internal void Paint(Painter painter, in Rect area, Color tint, bool grey)
    {
        (painter.Tint, painter.IsGrey) = (Tint * tint, IsGrey || grey);
        if (painter.Tint.A <= 0 || FillAmount == 0) return;
        if (FillAmount < 1) ClipToFill(painter, area);
        Draw(painter, area);
        if (FillAmount < 1) painter.PopClip();
    }

    protected abstract void Draw(Painter painter, in Rect area);

    private void ClipToFill(Painter painter, in Rect area)
    {
        if (FillMode == FillMode.Horizontal) painter.PushClip(area with { Width = area.Width * FillAmount });
        else if (FillMode == FillMode.Vertical) painter.PushClip(area with { Height = area.Height * FillAmount });
        else ClipToSector(painter, area);
    }

    private void ClipToSector(Painter painter, in Rect area)
    {
        const int Edges = 6;
        Span<Vector2> corners = stackalloc Vector2[Edges + 2];
        for (var i = 0; i <= Edges; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * FillAmount * i / Edges);
            corners[i] = area.Center + new Vector2(sin, cos) * area.Size;
        }
        corners[^1] = area.Center;
        painter.PushClip(corners);
    }
}
