namespace Tidewick.Game.LiveEvents;

/// <summary>A place and a turn in the die's space, where y points up and z into the screen. Angles are degrees.</summary>
/// <param name="parent">What it turns with. A child always sits at its parent's centre.</param>
public sealed class Transform3D(Transform3D? parent = null)
{
    public Vector3 Position { get => parent?.Position ?? field; set; }
    public Quaternion LocalRotation { get; set; } = Quaternion.Identity;
    public Quaternion Rotation => parent is null ? LocalRotation : parent.Rotation * LocalRotation;

    public Vector3 Up
    {
        get => Direction(Vector3.UnitY);
        set => LocalRotation = Quaternion.Normalize(new Quaternion(Vector3.Cross(Vector3.UnitY, value), 1 + value.Y));
    }

    public Vector3 EulerAngles
    {
        get
        {
            var (right, up, forward) = (Direction(Vector3.UnitX), Up, Direction(Vector3.UnitZ));
            float pitch = MathF.Asin(Math.Clamp(-forward.Y, -1, 1));
            return Vector3.RadiansToDegrees(new Vector3(pitch, MathF.Atan2(forward.X, forward.Z), MathF.Atan2(right.Y, up.Y)));
        }
        set => LocalRotation = Euler(value);
    }

    /// <summary>Turns about z, then x, then y.</summary>
    public static Quaternion Euler(Vector3 angles)
    {
        var radians = Vector3.DegreesToRadians(angles);
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    public Vector3 Direction(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 Point(Vector3 local) => Position + Direction(local);

    public void TurnAboutOwn(Vector3 axis, float angle) => LocalRotation = Quaternion.Normalize(LocalRotation * Turn(axis, angle));

    public void TurnAboutWorld(Vector3 axis, float angle) => LocalRotation = Quaternion.Normalize(Turn(axis, angle) * LocalRotation);

    private static Quaternion Turn(Vector3 axis, float angle) => Quaternion.CreateFromAxisAngle(axis, float.DegreesToRadians(angle));
}
