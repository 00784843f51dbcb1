/*
 * Works out sizes and places for a tree of nodes in two passes that call each other. Measure asks
 * a node's layout, children and graphic how large it wants to be, and caches the answer in its
 * box. Arrange stores the given rectangle in the box, then hands each active child its own,
 * through the node's layout or by the child's anchors, and so descends the tree.
 */
namespace Tidewick.Engine;

/// <summary>Measures boxes from the leaves up and places them from the root down.</summary>
internal static class Layouter
{
    public const float Unbounded = float.PositiveInfinity;

    public static bool IsInFlow(this Node node) => node.IsActive && !node.Box.IsFloating;

    /// <summary>The size the node wants when it may be as wide as <paramref name="room"/>.</summary>
    public static Vector2 Measure(this Node node, float room)
    {
        var box = node.Box;
        // With both sides set, the content is not measured and MinSize has no say.
        if (box is { Width: { } width, Height: { } height }) return new Vector2(width, height);
        // Only the last room is remembered, so asking with another measures afresh;
        // InvalidateLayout clears this for the node and its ancestors.
        if (box.Measured is { } known && known.Room == room) return known.Size;
        var content = Vector2.Max(MeasureContent(node, box.Width ?? room), box.MinSize);
        var size = new Vector2(box.Width ?? content.X, box.Height ?? content.Y);
        box.Measured = (room, size);
        return size;
    }

    /// <summary>Gives the node this rectangle of its parent's space, and lays out all below it.</summary>
    public static void Arrange(this Node node, in Rect slot)
    {
        // Must come first, since Arranged is computed from the size stored here.
        node.Box.Place(slot);
        var whole = node.Box.Arranged;
        var inner = Inset(whole, node.Box.Padding);
        var layout = node.Get<ILayout>();
        if (layout is { Enabled: true }) layout.Arrange(node.ChildList, inner);
        else if (layout is not null) KeepPlaces(node.ChildList, inner);
        // Floating children are placed here whatever the layout does, on the whole rectangle,
        // padding included.
        foreach (var child in node.ChildList)
            if (child.IsActive && (child.Box.IsFloating || layout is null)) child.ArrangeByAnchors(child.Box.IsFloating ? whole : inner);
    }

    // A switched-off layout leaves each child in the slot it last gave it, and one that it never placed by its anchors.
    private static void KeepPlaces(List<Node> children, in Rect area)
    {
        foreach (var child in children)
        {
            if (!child.IsInFlow()) continue;
            // Arranging again in the same slot still matters, as it carries changes further down
            // the tree.
            if (child.Box.IsArranged) child.Arrange(child.Box.Slot);
            else child.ArrangeByAnchors(area);
        }
    }

    public static void ArrangeByAnchors(this Node node, in Rect area)
    {
        var box = node.Box;
        var span = Inset(Rect.Between(area.Min + box.AnchorMin * area.Size, area.Min + box.AnchorMax * area.Size), box.Margin);
        var size = node.Measure(box.StretchesX ? span.Width : box.IsFloating ? Unbounded : area.Width);
        // In an area from 0 to 100, anchor 1 and alignment 1 put a box 20 wide at 100 - 20 = 80.
        var corner = area.Min + box.AnchorMin * area.Size - box.Alignment * size;
        var (x, width) = box.StretchesX ? (span.X, span.Width) : (corner.X, size.X);
        var (y, height) = box.StretchesY ? (span.Y, span.Height) : (corner.Y, size.Y);
        node.Arrange(new Rect(x, y, width, height));
    }

    private static Rect Inset(in Rect area, Edges edges) =>
        new(area.X + edges.Left, area.Y + edges.Bottom, area.Width - edges.Total.X, area.Height - edges.Total.Y);

    private static Vector2 MeasureContent(Node node, float room)
    {
        var padding = node.Box.Padding.Total;
        // A switched-off layout that has never measured falls through to the last case, so there
        // is a size to keep from then on.
        var children = node.Get<ILayout>() switch
        {
            null => MeasureStacked(node.ChildList, room - padding.X),
            { Enabled: false } when node.Box.LaidOut is { } kept => kept,
            var layout => (node.Box.LaidOut = layout.Measure(node.ChildList, room - padding.X)).Value,
        };
        return Vector2.Max(children + padding, node.Get<Graphic>()?.PreferredSize(room) ?? default);
    }

    private static Vector2 MeasureStacked(List<Node> children, float room)
    {
        var size = Vector2.Zero;
        foreach (var child in children)
        {
            // A childless box stretched both ways takes its size from the parent, so it is left
            // out of the parent's.
            var isBackdrop = child.Box is { StretchesX: true, StretchesY: true } && child.ChildList.Count == 0;
            if (child.IsInFlow() && !isBackdrop)
                size = Vector2.Max(size, child.Measure(room - child.Box.Margin.Total.X) + child.Box.Margin.Total);
        }
        return size;
    }
}
