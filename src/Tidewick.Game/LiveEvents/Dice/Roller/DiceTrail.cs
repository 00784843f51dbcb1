/*
 * Keeps the die's last twelve seen positions, oldest first, and draws them as joined lines, so a
 * faster die leaves a longer streak.
 */
namespace Tidewick.Game.LiveEvents;

/// <summary>A fading streak behind the flying die.</summary>
public sealed class DiceTrail : DiceRenderer
{
    private const float Width = 0.6f;

    private static readonly Color Glow = Color.Hex(0xfff3b0, 0.3f);

    private readonly Vector2[] points = new Vector2[12];
    private readonly Transform3D die;

    public DiceTrail(Transform3D die) => (this.die, Layer) = (die, SortingLayer.Foreground);

    protected override void OnEnable()
    {
        base.OnEnable();
        // Without this the first streak would start from stale points.
        Array.Fill(points, Seen(die.Position));
    }

    protected override void OnLateUpdate()
    {
        Array.Copy(points, 1, points, 0, points.Length - 1);
        points[^1] = Seen(die.Position);
    }

    protected override void Draw(Painter painter)
    {
        // Widths grow from 0.05 at the oldest segment to 0.55 at the newest.
        for (int i = 1; i < points.Length; i++) painter.DrawLine(points[i - 1], points[i], Width * i / points.Length, Glow);
    }
}
