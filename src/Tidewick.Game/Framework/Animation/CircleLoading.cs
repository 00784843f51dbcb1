namespace Tidewick.Game.Framework;

/// <summary>Spins its node clockwise, as a sign of waiting.</summary>
public sealed class CircleLoading : Component
{
    private const float DegreesPerSecond = 150;

    protected override void OnUpdate() => Node.Rotation = (Node.Rotation - DegreesPerSecond * Time.Delta) % 360;
}
