namespace Tidewick.Game.LiveEvents;

/// <summary>Draws something of the die's space. The view is orthographic, so a point is seen where its x and y are.</summary>
public abstract class DiceRenderer : Renderer
{
    private const float Reach = 40;

    protected override Rect LocalBounds => Rect.Around(Vector2.Zero, new Vector2(Reach));

    protected static Vector2 Seen(Vector3 point) => new(point.X, point.Y);
}
