namespace Tidewick.Engine;

/// <summary>Draws nothing, and stops the pointer all over its box.</summary>
public sealed class HitArea : Graphic
{
    protected override void Draw(Painter painter, in Rect area)
    {
    }
}
