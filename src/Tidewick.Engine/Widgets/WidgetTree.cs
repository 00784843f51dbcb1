/*
 * Draws a tree of widgets and finds those at a point, by two walks that mirror each other. Both
 * settle the layout first, then carry the opacity state down from parent to child. Drawing paints
 * a node before its children; searching visits the last child first and the node itself last, so
 * hits come out front to back.
 */
namespace Tidewick.Engine;

/// <summary>Walks the widgets of one canvas: back to front to draw, front to back to find what is under a point.</summary>
internal static class WidgetTree
{
    public static void Draw(Node root, Painter painter, in Matrix3x2 view, Color tint)
    {
        root.Settle();
        // Starts from the parent's state because the walk adds the root's own group: counted
        // twice, an Alpha of 0.5 would give 0.25.
        Draw(root, painter, view, tint, Inherited.At(root.Parent));
    }

    public static void CollectHits(Node root, Vector2 point, List<Node> hits)
    {
        root.Settle();
        CollectHits(root, point, hits, Inherited.At(root.Parent));
    }

    private static void Draw(Node node, Painter painter, in Matrix3x2 view, Color tint, Inherited state)
    {
        state = state.Through(node);
        var (area, transform) = (node.Box.Arranged, node.Settled * view);
        painter.Transform = transform;
        foreach (var component in node.ComponentList)
            if (component is Graphic { IsLive: true } graphic)
                graphic.Paint(painter, area, tint.WithAlpha(tint.A * state.Alpha), state.IsGrey);

        var masks = node.Get<Mask>() is { Enabled: true };
        if (masks) painter.PushClip(area);
        foreach (var child in node.ChildList)
            if (IsOwnChild(child)) Draw(child, painter, view, tint, state);
        if (masks) painter.PopClip();
    }

    private static void CollectHits(Node node, Vector2 point, List<Node> hits, Inherited state)
    {
        state = state.Through(node);
        var inside = Matrix3x2.Invert(node.Settled, out var toLocal) && node.Box.Arranged.Contains(Vector2.Transform(point, toLocal));
        // Without a mask the children are still searched, as they may hang outside the box.
        if (!inside && node.Get<Mask>() is { Enabled: true }) return;
        for (var i = node.ChildList.Count - 1; i >= 0; i--)
            if (IsOwnChild(node.ChildList[i])) CollectHits(node.ChildList[i], point, hits, state);
        if (inside && state.BlocksPointer && StopsPointer(node) && Covers(node, Vector2.Transform(point, toLocal))) hits.Add(node);
    }

    /// <summary>
    /// A child with a live Canvas is searched as a root of its own; entering it here too would list
    /// its widgets twice.
    /// </summary>
    private static bool IsOwnChild(Node child) => child.IsActive && child.LayoutRoot is not Canvas { IsLive: true };

    private static bool Covers(Node node, Vector2 point) => node.Get<Graphic>()?.Covers(point) != false;

    private static bool StopsPointer(Node node) =>
        node.ComponentList.Exists(static component => component.IsLive && component is Control or Graphic { BlocksPointer: true });
}
