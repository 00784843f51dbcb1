namespace Tidewick.Engine;

/// <summary>A shape on the map that points can be tested against. It follows its node, mirroring included.</summary>
public abstract class Collider : Component
{
    private Rect worldBounds;
    private int? measuredAt;

    /// <summary>Whether point queries find it. Zones switch this off, so that they swallow no taps.</summary>
    public bool IsPickable { get; init; } = true;

    public Rect Bounds
    {
        get
        {
            var version = Node.TransformVersion;
            if (version != measuredAt) (worldBounds, measuredAt) = (LocalBounds.Transform(Node.ToWorld), version);
            return worldBounds;
        }
    }

    protected abstract Rect LocalBounds { get; }

    /// <summary>A shape scaled down to nothing holds no point.</summary>
    public bool Contains(Vector2 worldPoint) => ToLocal(worldPoint) is { } local && ContainsLocal(local);

    /// <summary>Whether the point lies on the shape itself, and not merely within a finger's breadth of its edge.</summary>
    public bool ContainsExactly(Vector2 worldPoint) => ToLocal(worldPoint) is { } local && ContainsExactlyLocal(local);

    protected abstract bool ContainsLocal(Vector2 point);

    protected virtual bool ContainsExactlyLocal(Vector2 point) => ContainsLocal(point);

    private Vector2? ToLocal(Vector2 worldPoint) =>
        Bounds.Contains(worldPoint) && Matrix3x2.Invert(Node.ToWorld, out var toLocal)
            ? Vector2.Transform(worldPoint, toLocal)
            : null;

    protected void Reshape<T>(ref T part, T value) => (part, measuredAt) = (value, null);

    protected override void OnEnable()
    {
        if (IsPickable) Physics.Pickable.Add(this);
    }

    protected override void OnDisable() => Physics.Pickable.Remove(this);
}
