namespace Tidewick.Engine;

/// <summary>Sizes and places those children of its node that are active and not floating.</summary>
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
