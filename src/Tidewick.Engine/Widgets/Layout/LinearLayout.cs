namespace Tidewick.Engine;

/// <summary>The direction of a row, a column or a scroll view.</summary>
public enum Axis { Horizontal, Vertical }

/// <summary>Lines up the children from left to right or from top to bottom.</summary>
public sealed class LinearLayout(Axis axis, float gap = 0) : Component, ILayout
{
    public float Gap => gap;

    /// <summary>Where the children gather when there is room to spare, as an <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Center;

    /// <summary>The most length one share of flex may take; what that leaves over lies as <see cref="Alignment"/> says.</summary>
    public float MostPerFlex { get; set; } = float.PositiveInfinity;

    private bool IsRow => axis == Axis.Horizontal;

    Vector2 ILayout.Measure(List<Node> children, float room)
    {
        var (length, breadth) = (-gap, 0f);
        var share = IsRow ? ShareOfRest(children, room, room).Share : 0;
        foreach (var child in children)
        {
            if (!child.IsInFlow()) continue;
            var size = child.Measure(IsRow && child.Box.Flex > 0 ? share * child.Box.Flex : room);
            (length, breadth) = (length + Along(size) + gap, MathF.Max(breadth, Across(size)));
        }
        return IsRow ? new Vector2(MathF.Max(length, 0), breadth) : new Vector2(breadth, MathF.Max(length, 0));
    }

    void ILayout.Arrange(List<Node> children, in Rect area)
    {
        var (share, spare) = ShareOfRest(children, Along(area.Size), area.Width);
        var offset = spare * (IsRow ? Alignment.X : 1 - Alignment.Y);
        foreach (var child in children)
        {
            if (!child.IsInFlow()) continue;
            var length = child.Box.Flex > 0 ? share * child.Box.Flex : Along(child.Measure(area.Width));
            child.Arrange(IsRow ? SlotInRow(child, area, offset, length) : SlotInColumn(child, area, offset, length));
            offset += length + gap;
        }
    }

    protected override void OnEnable() => Node.InvalidateLayout();

    protected override void OnDisable() => Node.InvalidateLayout();

    private Rect SlotInRow(Node child, in Rect area, float offset, float width)
    {
        var height = child.Box.StretchesY ? area.Height : child.Measure(child.Box.Flex > 0 ? width : area.Width).Y;
        return new Rect(area.X + offset, area.Y + (area.Height - height) * Alignment.Y, width, height);
    }

    private Rect SlotInColumn(Node child, in Rect area, float offset, float height)
    {
        var width = child.Box.StretchesX ? area.Width : child.Measure(area.Width).X;
        return new Rect(area.X + (area.Width - width) * Alignment.X, area.Max.Y - offset - height, width, height);
    }

    /// <summary>The length one unit of flex gets, and what is left over when nothing flexes or the flex is at its most.</summary>
    private (float Share, float Spare) ShareOfRest(List<Node> children, float length, float room)
    {
        var (rest, flex) = (length + gap, 0f);
        foreach (var child in children)
        {
            if (!child.IsInFlow()) continue;
            rest -= gap + (child.Box.Flex > 0 ? 0 : Along(child.Measure(room)));
            flex += child.Box.Flex;
        }
        if (flex == 0) return (0, rest);
        var share = MathF.Max(rest, 0) / flex;
        return share <= MostPerFlex ? (share, 0) : (MostPerFlex, rest - MostPerFlex * flex);
    }

    private float Along(Vector2 size) => IsRow ? size.X : size.Y;

    private float Across(Vector2 size) => IsRow ? size.Y : size.X;
}
