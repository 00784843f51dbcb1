namespace Tidewick.Engine;

/// <summary>Chaining setters for an element's <see cref="Box"/>.</summary>
public static class Boxes
{
    public static T Size<T>(this T element, float width, float height) where T : IElement => element.Width(width).Height(height);

    public static T Size<T>(this T element, float side) where T : IElement => element.Size(side, side);

    public static T Width<T>(this T element, float width) where T : IElement => element.Edit(box => box.Width = width);

    public static T Height<T>(this T element, float height) where T : IElement => element.Edit(box => box.Height = height);

    public static T MinSize<T>(this T element, float width, float height) where T : IElement =>
        element.Edit(box => box.MinSize = new Vector2(width, height));

    public static T Padded<T>(this T element, Edges padding) where T : IElement => element.Edit(box => box.Padding = padding);

    public static T Padded<T>(this T element, float horizontal, float vertical) where T : IElement =>
        element.Padded(new Edges(horizontal, vertical));

    /// <summary>In a row or column, takes a share of the room that is left.</summary>
    public static T Flex<T>(this T element, float share = 1) where T : IElement => element.Edit(box => box.Flex = share);

    /// <summary>Covers the parent; in a row or column, its whole breadth.</summary>
    public static T Fill<T>(this T element, Edges margin = default) where T : IElement =>
        element.Edit(box => (box.AnchorMin, box.AnchorMax, box.Margin) = (Vector2.Zero, Vector2.One, margin));

    public static T FillWidth<T>(this T element, float margin = 0) where T : IElement => element.Edit(box =>
        (box.AnchorMin, box.AnchorMax, box.Margin) = (box.AnchorMin with { X = 0 }, box.AnchorMax with { X = 1 }, new Edges(margin, 0)));

    public static T FillHeight<T>(this T element, float margin = 0) where T : IElement => element.Edit(box =>
        (box.AnchorMin, box.AnchorMax, box.Margin) = (box.AnchorMin with { Y = 0 }, box.AnchorMax with { Y = 1 }, new Edges(0, margin)));

    /// <summary>Takes no part in the parent's layout or size.</summary>
    public static T Floating<T>(this T element) where T : IElement => element.Edit(static box => box.IsFloating = true);

    /// <summary>Floats inside the parent against that side or corner, moved by (x, y) with y up.</summary>
    public static T Pin<T>(this T element, Vector2 anchor, float x = 0, float y = 0) where T : IElement =>
        element.Edit(box => box.AnchorMin = box.AnchorMax = box.Alignment = anchor).Floating().At(x, y);

    /// <summary>Floats with its middle on that point of the parent, as a badge does.</summary>
    public static T Straddle<T>(this T element, Vector2 anchor, float x = 0, float y = 0) where T : IElement =>
        element.Pin(anchor, x, y).Edit(static box => box.Alignment = Anchor.Center);

    /// <summary>Makes that point of the box the one that is positioned, and scaled about.</summary>
    public static T Pivot<T>(this T element, Vector2 pivot) where T : IElement => element.Edit(box => box.Pivot = box.Alignment = pivot);

    private static T Edit<T>(this T element, Action<Box> change) where T : IElement
    {
        change(element.Node.Box);
        return element;
    }
}
