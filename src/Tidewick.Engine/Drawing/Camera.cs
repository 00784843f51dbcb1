namespace Tidewick.Engine;

/// <summary>An orthographic view of the world, centred on its node. The live one of highest priority is shown.</summary>
public sealed class Camera : Component
{
    private static readonly PerLaunch<List<Camera>> Live = new(() => []);

    public static Camera? Main
    {
        get
        {
            Camera? best = null;
            foreach (var camera in Live.Value)
                if (best is null || camera.Priority >= best.Priority) best = camera;
            return best;
        }
    }

    /// <summary>Half the height of the view, in world units.</summary>
    public float Size { get; set; } = 5;

    public int Priority { get; set; }
    public Color Background { get; set; } = Color.Hex(0x1f8fc4);
    /// <summary>Picks out what is not to be drawn.</summary>
    public Predicate<Renderer>? Hides { get; set; }
    public bool SeesOnlyItsScene { get; set; }

    public float PixelsPerUnit => Screen.Height / (2 * Size);
    public Rect View => Rect.Around(Node.Position, Screen.Size / PixelsPerUnit);

    public Matrix3x2 ToScreen =>
        Matrix3x2.CreateTranslation(-Node.Position) * Matrix3x2.CreateScale(PixelsPerUnit) * Matrix3x2.CreateTranslation(Screen.Size / 2);

    public Vector2 WorldToScreen(Vector2 point) => (point - Node.Position) * PixelsPerUnit + Screen.Size / 2;

    public Vector2 ScreenToWorld(Vector2 point) => (point - Screen.Size / 2) / PixelsPerUnit + Node.Position;

    internal bool Shows(Renderer renderer) => Hides?.Invoke(renderer) != true && (!SeesOnlyItsScene || renderer.Node.Scene == Node.Scene);

    protected override void OnEnable() => Live.Value.Add(this);

    protected override void OnDisable() => Live.Value.Remove(this);
}
