namespace Tidewick.Game.MapObjects;

/// <summary>The sails of a built mill. They idle in the breeze, and turn briskly while it grinds.</summary>
public sealed class MillSails : Component
{
    private const float IdleDegreesPerSecond = 12;
    private const float WorkingDegreesPerSecond = 70;
    private const float Tilt = -57;

    // Tilted and squeezed like this, a flat drawing turns in the plane of the mill's wall.
    private static readonly Vector2 Squeeze = new(1.10f, 0.83f);

    public string sails = "";

    /// <summary>In the pixels of the mill's drawing.</summary>
    public Vector2 hub;

    private readonly SpriteRenderer wheel = new() { Order = 1 };
    private LaneBuilding mill = null!;

    protected override void OnCreate()
    {
        mill = Node.Get<LaneBuilding>()!;
        wheel.Sprite = SpriteController.Instance.FindGameplaySprite(sails);
        var axle = new Node("Axle") { Rotation = Tilt, Scale = Squeeze };
        mill.Figure.Picture.Holding(axle.At(mill.Figure.FromPixels(hub)).Holding(wheel));
        mill.Figure.Changed += FollowLevel;
    }

    protected override void OnStart() => FollowLevel();

    protected override void OnUpdate() =>
        wheel.Node.Rotation = (wheel.Node.Rotation - (mill.isCrafting ? WorkingDegreesPerSecond : IdleDegreesPerSecond) * Time.Delta) % 360;

    private void FollowLevel()
    {
        IsIdle = !mill.IsBuilt;
        wheel.SetActive(mill.IsBuilt);
    }
}
