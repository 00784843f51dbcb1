namespace Tidewick.Engine;

public sealed partial class Node
{
    private Matrix3x2 toWorld;
    private bool isStale = true;
    private int transformVersion;

    /// <summary>Relative to the parent; in the interface, relative to where the layout puts the node.</summary>
    public Vector2 LocalPosition { get; set => Change(ref field, value); }

    public Vector2 Scale { get; set => Change(ref field, value); } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set => Change(ref field, value); }

    /// <summary>Depth for picking only: the lower lies in front.</summary>
    public float Z { get; set; }

    /// <summary>World units on the map, screen pixels on a screen canvas; y points up in both.</summary>
    public Vector2 Position
    {
        get => ToWorld.Translation;
        set => LocalPosition = (Parent?.ToLocal(value) ?? value) - LayoutOrigin;
    }

    public Matrix3x2 ToWorld
    {
        get
        {
            Settle();
            return Settled;
        }
    }

    /// <summary>Changes whenever <see cref="ToWorld"/> does, so that bounds can be cached.</summary>
    public int TransformVersion
    {
        get
        {
            if (isStale) Recompute();
            return transformVersion;
        }
    }

    /// <summary>A further scale that belongs to the press of a button, so that it never fights the game's own tweens.</summary>
    internal float Emphasis { get; set => Change(ref field, value); } = 1;

    internal Vector2 LayoutOrigin { get; set => Change(ref field, value); }

    /// <summary>The transform, for callers that know the layout is up to date.</summary>
    internal Matrix3x2 Settled
    {
        get
        {
            if (isStale) Recompute();
            return toWorld;
        }
    }

    public Vector2 ToLocal(Vector2 worldPoint) =>
        Matrix3x2.Invert(ToWorld, out var inverse) ? Vector2.Transform(worldPoint, inverse) : Vector2.Zero;

    private void Change<T>(ref T part, T value) where T : IEquatable<T>
    {
        if (part.Equals(value)) return;
        part = value;
        InvalidateTransform();
    }

    private void InvalidateTransform()
    {
        if (isStale) return;
        isStale = true;
        foreach (var component in components)
            if (component is Renderer renderer) renderer.Moved();
        foreach (var child in children) child.InvalidateTransform();
    }

    private void Recompute()
    {
        var local = Matrix3x2.CreateScale(Scale * Emphasis);
        if (Rotation != 0) local *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
        local.Translation = LocalPosition + LayoutOrigin;
        toWorld = Parent is null ? local : local * Parent.Settled;
        transformVersion++;
        isStale = false;
    }
}
