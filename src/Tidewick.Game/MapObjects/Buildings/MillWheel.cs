namespace Tidewick.Game.MapObjects;

/// <summary>The sails or the water wheel of a built mill. It idles along, and turns briskly while the mill grinds.</summary>
public sealed class MillWheel : Component
{
    private const float WorkingDegreesPerSecond = 70;

    /// <summary>Flat drawings, threaded on the axle from back to front.</summary>
    public string[] slices = [];

    /// <summary>Where the hindmost slice sits and how far each next one is from it, in the pixels of the mill's drawing.</summary>
    public Vector2 hub, step;

    /// <summary>With <see cref="squeeze"/>, this lays a flat drawing into the plane of the mill's wall.</summary>
    public float tilt;

    public Vector2 squeeze = Vector2.One;
    public float degreesPerSecond;

    private readonly List<SpriteRenderer> pictures = [];
    private BuildingObject mill = null!;

    public float Angle { get; private set; }

    protected override void OnCreate()
    {
        mill = Node.Get<BuildingObject>()!;
        foreach (var (index, slice) in slices.Index())
        {
            pictures.Add(new SpriteRenderer { Order = index + 1, Sprite = SpriteController.Instance.FindGameplaySprite(slice) });
            var axle = new Node("Axle") { Rotation = tilt, Scale = squeeze };
            mill.Figure.Picture.Holding(axle.At(mill.Figure.FromPixels(hub + step * index)).Holding(pictures[index]));
        }

        mill.Figure.Changed += FollowLevel;
    }

    protected override void OnStart() => FollowLevel();

    protected override void OnUpdate()
    {
        Angle = (Angle - (mill is LaneBuilding { isCrafting: true } ? WorkingDegreesPerSecond : degreesPerSecond) * Time.Delta) % 360;
        foreach (var picture in pictures) picture.Node.Rotation = Angle;
    }

    private void FollowLevel()
    {
        IsIdle = !mill.IsBuilt;
        foreach (var picture in pictures) picture.SetActive(mill.IsBuilt);
    }
}
