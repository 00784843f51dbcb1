namespace Tidewick.Engine;

/// <summary>A sprite standing in the world with its origin on the node.</summary>
public sealed class SpriteRenderer(Sprite? sprite = null) : Renderer
{
    private const float OutlineWidth = 3;
    private const float SwaySpeed = 1.3f;
    private const float DriftSpeed = 0.45f;

    public Sprite? Sprite
    {
        get;
        set
        {
            field = value;
            InvalidateBounds();
        }
    } = sprite;

    public bool FlipX
    {
        get;
        set
        {
            field = value;
            InvalidateBounds();
        }
    }

    public Color? Outline { get; set; }

    /// <summary>How far the top leans in the wind, as a share of the height; 0.02 is a breeze.</summary>
    public float Sway { get; set; }

    /// <summary>How far the whole picture floats to and fro, in world units. Set it before the first drawing.</summary>
    public float Drift { get; set; }

    /// <summary>Whether the picture is solid at a world point, as it stands when neither swaying nor drifting.</summary>
    public bool IsSolidAt(Vector2 point) =>
        Sprite is { } sprite && Matrix3x2.Invert(Matrix3x2.CreateScale(1, -1) * Placement * Node.Settled, out var toArt)
        && sprite.IsSolidAt(Vector2.Transform(point, toArt));

    protected override Rect LocalBounds => Sprite?.Bounds.Transform(Matrix3x2.CreateScale(1, -1) * Placement).Grow(Drift) ?? default;

    private Matrix3x2 Placement => Matrix3x2.CreateScale((FlipX ? -1 : 1) / Sprite.PixelsPerUnit, 1 / Sprite.PixelsPerUnit);

    protected override void Draw(Painter painter)
    {
        if (Sprite is null || Tint.A <= 0) return;
        var placement = Placement;
        if (Sway != 0) placement.M21 = Lean() / Sprite.PixelsPerUnit;
        if (Drift != 0) placement.Translation = Float();
        if (Outline is { } outline) painter.DrawOutline(Sprite, placement, outline, OutlineWidth);
        painter.DrawSprite(Sprite, placement);
    }

    // The gust travels across the island, so neighbours move almost together.
    private float Lean() => Sway * (float)Math.Sin(Time.Now * SwaySpeed + Node.Settled.M31 * 0.6 + Node.Settled.M32 * 1.1);

    private Vector2 Float()
    {
        var phase = Time.Now * DriftSpeed + Node.Settled.M31 * 0.9 + Node.Settled.M32 * 2.3;
        return Drift * new Vector2((float)Math.Sin(phase), 0.35f * (float)Math.Sin(phase * 1.7));
    }
}
