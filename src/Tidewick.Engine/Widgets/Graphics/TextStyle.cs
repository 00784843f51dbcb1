namespace Tidewick.Engine;

/// <summary>The look of a <see cref="Label"/>. Outlined text is set in the heavier cut of the typeface.</summary>
public sealed record TextStyle(float Size, Color Color, Color? Outline = null)
{
    public float OutlineWidth => Outline is null ? 0 : Math.Clamp(Size * 0.11f, 3, 8);
}
