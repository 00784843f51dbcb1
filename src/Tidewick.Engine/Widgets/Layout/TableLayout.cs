/*
 * Measure and Arrange both start from Survey, which finds the shared cell by measuring the
 * children with unbounded width, so the room offered never narrows a cell.
 */
namespace Tidewick.Engine;

/// <summary>Sets the children in equal cells, row by row from the top, each as large as the largest child.</summary>
public sealed class TableLayout(int columns, float gap = 0) : Component, ILayout
{
    Vector2 ILayout.Measure(List<Node> children, float room)
    {
        var (cell, count) = Survey(children);
        // Rows round up, and the last gap is taken off: 7 children in 3 columns make 3 rows, and
        // cells of 10 with a gap of 2 span 12 * 3 - 2 = 34.
        return count == 0 ? default : (cell + new Vector2(gap)) * new Vector2(columns, (count + columns - 1) / columns) - new Vector2(gap);
    }

    void ILayout.Arrange(List<Node> children, in Rect area)
    {
        var (cell, _) = Survey(children);
        var left = area.Center.X - ((cell.X + gap) * columns - gap) / 2;
        var index = 0;
        foreach (var child in children)
        {
            // Skipped before the index advances, so hidden or floating children leave no empty
            // cell.
            if (!child.IsInFlow()) continue;
            var (row, column) = Math.DivRem(index++, columns);
            child.ArrangeByAnchors(new Rect(left + column * (cell.X + gap), area.Max.Y - cell.Y - row * (cell.Y + gap), cell.X, cell.Y));
        }
    }

    internal static (Vector2 Cell, int Count) Survey(List<Node> children)
    {
        var (cell, count) = (Vector2.Zero, 0);
        foreach (var child in children)
            if (child.IsInFlow()) (cell, count) = (Vector2.Max(cell, child.Measure(Layouter.Unbounded)), count + 1);
        return (cell, count);
    }
}
