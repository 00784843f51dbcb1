namespace Tidewick.Engine;

/// <summary>
/// Sets the children in equal cells, so many to a line. Rows are centred and follow each other downwards; columns hang from the
/// top and follow each other to the left, or to the right if told so.
/// </summary>
public sealed class WrapLayout(Axis axis, int perLine, float gap = 0) : Component, ILayout
{
    public bool GrowsRight { get; init; }

    /// <summary>Between one line and the next; the gap within a line unless told otherwise.</summary>
    public float? LineGap { get; init; }

    private Vector2 Gaps => axis == Axis.Horizontal ? new Vector2(gap, LineGap ?? gap) : new Vector2(LineGap ?? gap, gap);

    Vector2 ILayout.Measure(List<Node> children, float room)
    {
        var (cell, count) = TableLayout.Survey(children);
        var (along, lines) = (Math.Min(count, perLine), (count + perLine - 1) / perLine);
        var cells = axis == Axis.Horizontal ? new Vector2(along, lines) : new Vector2(lines, along);
        return count == 0 ? default : (cell + Gaps) * cells - Gaps;
    }

    void ILayout.Arrange(List<Node> children, in Rect area)
    {
        var (cell, count) = TableLayout.Survey(children);
        var step = cell + Gaps;
        var index = 0;
        foreach (var child in children)
        {
            if (!child.IsInFlow()) continue;

            var (line, place) = Math.DivRem(index++, perLine);
            var inLine = Math.Min(perLine, count - line * perLine);
            var columnX = GrowsRight ? area.X + line * step.X : area.Max.X - cell.X - line * step.X;
            var topLeft = axis == Axis.Horizontal
                ? new Vector2(area.Center.X - (step.X * inLine - gap) / 2 + place * step.X, area.Max.Y - line * step.Y)
                : new Vector2(columnX, area.Max.Y - place * step.Y);
            child.ArrangeByAnchors(new Rect(topLeft.X, topLeft.Y - cell.Y, cell.X, cell.Y));
        }
    }
}
