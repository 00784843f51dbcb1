namespace Tidewick.Engine;

/// <summary>The layers of the world from back to front.</summary>
[Flags]
public enum SortingLayer { None = 0, Water = 1, Background = 2, Midground = 4, Default = 8, Foreground = 16, Cloud = 32, Overlay = 64 }

/// <summary>
/// Makes the renderers at and below its node sort as one thing standing at that node; among themselves they go by their own order.
/// A renderer belongs to its nearest group, and one on a layer other than the default stays outside it.
/// </summary>
public sealed class SortingGroup : Component
{
    public SortingLayer Layer { get; set; } = SortingLayer.Default;
    public int Order { get; set; }

    /// <summary>From the node to the point whose depth counts.</summary>
    public Vector2 DepthOffset { get; set; }

    /// <summary>Moves the depth of its point to the one it sorts at, when something must keep it behind or in front of other things.</summary>
    public Func<float, float>? DepthRule { get; set; }

    public float Depth => DepthRule is { } rule
        ? rule(DepthAt(Node.Position + DepthOffset))
        : DepthAt(Node.Position + DepthOffset);

    internal int Sequence { get; } = Renderer.NextSequence();

    /// <summary>Within a layer and order, the greater depth is drawn first.</summary>
    public static float DepthAt(Vector2 point) => point.Y - 0.01f * point.X;
}
