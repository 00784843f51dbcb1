/*
 * Simulates one throw in a physics world of its own. The constructor builds the floor and walls in
 * the plane's frame and then the die; after that Push and Step move the die, and Position,
 * Rotation and IsAsleep report on it. Fixtures and die alike come from AddBox, which makes a
 * movable body without friction, and AddFixture then makes its own static. The tray owns the
 * world, so it is of no use after Dispose.
 */
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Tidewick.Game.LiveEvents;

/// <summary>The physics of one throw: a cube on the board plane between four unseen walls, stepped by hand.</summary>
public sealed class DiceTray : IDisposable
{
    public const string FloorTag = "DicePlane";
    public static readonly Vector2 FloorSize = new(7, 3.8f);

    // The die is as large as a house in the board's units. Without this it would drift down like a balloon.
    private const float Weight = 26;
    private const float Thickness = 4;
    private const float WallHeight = 40;
    private const float FloorFriction = 0.6f;
    private const float FloorBounce = 0.42f;
    private const float WallBounce = 0.7f;
    private const float RestingSpeed = 0.15f;
    private const int Substeps = 3;

    private readonly Jitter2.World world;
    private readonly RigidBody rb;

    public DiceTray(Transform3D plane, Vector3 gravity, BoxVolume die)
    {
        world = new Jitter2.World { Gravity = gravity * Weight, SubstepCount = Substeps };
        AddFloor(plane);
        AddWalls(plane);

        rb = AddBox(die.Transform.Position, die.Transform.Rotation, die.Size);
        rb.Damping = (0.006f, 0.012f);
        rb.DeactivationThreshold = (RestingSpeed, RestingSpeed);
        rb.DeactivationTime = TimeSpan.FromSeconds(0.15);
        // Latches on the first floor contact and stays true through later bounces. The floor may
        // be either body of the pair, so both tags are checked.
        rb.BeginCollide += contact => HasHitFloor |= contact.Body1.Tag is FloorTag || contact.Body2.Tag is FloorTag;
    }

    public Vector3 Position => rb.Position;
    public Quaternion Rotation => rb.Orientation;
    public bool IsAsleep => !rb.IsActive;
    public bool HasHitFloor { get; private set; }

    /// <summary>
    /// Multiplying by the mass makes the argument a plain change of speed, whatever the die weighs.
    /// A point off the centre also makes it spin.
    /// </summary>
    public void Push(Vector3 velocityChange, Vector3 point) => rb.ApplyImpulse(velocityChange * rb.Mass, (JVector)point);

    public void Step(float seconds) => world.Step(seconds, multiThread: false);

    public void Dispose() => world.Dispose();

    private void AddFloor(Transform3D plane)
    {
        // Sunk by half its thickness, the slab has its top face exactly on the plane. It measures
        // 11 by 7.8, reaching 2 past the play area on each side to run under the walls.
        var size = new Vector3(FloorSize.X + Thickness, Thickness, FloorSize.Y + Thickness);
        var floor = AddFixture(plane, new Vector3(0, -Thickness / 2, 0), size, FloorBounce);
        (floor.Tag, floor.Friction) = (FloorTag, FloorFriction);
    }

    private void AddWalls(Transform3D plane)
    {
        // Wall centres lie at 5.5 and 3.9, so with a half thickness of 2 their inner faces stand
        // at 3.5 and 1.9, the edges of the 7 by 3.8 floor.
        var reach = (FloorSize + new Vector2(Thickness)) / 2;
        foreach (int side in (int[])[-1, 1])
        {
            AddFixture(plane, new Vector3(side * reach.X, 0, 0), new Vector3(Thickness, WallHeight, 2 * reach.Y), WallBounce);
            AddFixture(plane, new Vector3(0, 0, side * reach.Y), new Vector3(2 * reach.X, WallHeight, Thickness), WallBounce);
        }
    }

    private RigidBody AddFixture(Transform3D plane, Vector3 centre, Vector3 size, float bounce)
    {
        var fixture = AddBox(plane.Point(centre), plane.Rotation, size);
        (fixture.MotionType, fixture.Restitution) = (MotionType.Static, bounce);
        return fixture;
    }

    // A contact takes the higher friction of its two bodies, so only the floor grips and the die slides off the walls.
    private RigidBody AddBox(Vector3 position, Quaternion rotation, Vector3 size)
    {
        var body = world.CreateRigidBody();
        body.AddShape(new BoxShape(size.X, size.Y, size.Z));
        (body.Position, body.Orientation, body.Friction) = (position, rotation, 0);
        return body;
    }
}
