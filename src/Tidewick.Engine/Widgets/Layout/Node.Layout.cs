namespace Tidewick.Engine;

public sealed partial class Node
{
    private Box? box;
    private bool needsLayout = true;

    public Box Box => box ??= new Box(this);

    /// <summary>Whether the node is part of a canvas, on the screen or in the world.</summary>
    public bool IsWidget => LayoutRoot is not null || Parent?.IsWidget == true;

    /// <summary>Set on the node of a canvas.</summary>
    internal ILayoutRoot? LayoutRoot { get; set; }

    internal List<Node> ChildList => children;
    internal List<Component> ComponentList => components;

    /// <summary>Asks for the canvas to be laid out again before it is next drawn or measured.</summary>
    public void InvalidateLayout()
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            node.needsLayout = true;
            node.box?.Measured = null;
        }
    }

    /// <summary>Brings the layout of the canvas this node is on up to date.</summary>
    internal void Settle()
    {
        Node? top = null;
        for (var node = this; node is not null; node = node.Parent)
            if (node.LayoutRoot is not null) top = node;
        if (top is null || !(top.LayoutRoot!.HasResized || top.needsLayout)) return;
        top.needsLayout = false;
        top.LayoutRoot.Arrange();
    }
}
