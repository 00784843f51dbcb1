namespace Tidewick.Engine;

/// <summary>A rectangular collider, in the node's own units.</summary>
public sealed class BoxCollider(Rect box) : Collider
{
    public Rect Box { get; set => Reshape(ref field, value); } = box;

    protected override Rect LocalBounds => Box;

    protected override bool ContainsLocal(Vector2 point) => Box.Contains(point);
}
