namespace Tidewick.Engine;

/// <summary>
/// Sizes and places those children of its node that are active and not floating. Switched off, it leaves each where it last put
/// it, and its node as large as it last found them.
/// </summary>
internal interface ILayout
{
    bool Enabled { get; }

    Vector2 Measure(List<Node> children, float room);

    void Arrange(List<Node> children, in Rect area);
}

/// <summary>The top of a tree of boxes.</summary>
internal interface ILayoutRoot
{
    bool HasResized { get; }

    void Arrange();
}
