/*
 * Spaces a node's active children evenly along one line, aligned within a box centred on the
 * node's origin. Each update counts the children and lays them out again when a count differs from
 * the last one used, or on every frame with fullUpdate. Hidden children take no slot, so they
 * leave no gap.
 */
namespace Tidewick.Game.Framework;

/// <summary>Lines up the shown children of a node on the map, <paramref name="spacing"/> world units apart.</summary>
public sealed class SpriteHorizontalLayout(float spacing) : Component
{
    private const int Columns = 3;

    private (int All, int Active)? laidOutFor;

    /// <summary>Where the row sits in the box.</summary>
    public enum Alignment { TopLeft, TopCenter, TopRight, MiddleLeft, MiddleCenter, MiddleRight, BottomLeft, BottomCenter, BottomRight }

    public Vector2 size { get; init; }

    public Alignment alignment { get; init; } = Alignment.MiddleCenter;

    public bool reverseArrangement { get; init; }

    /// <summary>Places the children every frame, not only when their number changes.</summary>
    public bool fullUpdate { get; init; }

    /// <summary>
    /// Forgets the last counts, so that the next update places the children even if their number is
    /// the same.
    /// </summary>
    protected override void OnEnable() => laidOutFor = null;

    protected override void OnUpdate()
    {
        var counts = (All: Node.Children.Count, Active: CountActive());
        if (fullUpdate || counts != laidOutFor) LayOut(counts.Active);
        laidOutFor = counts;
    }

    private int CountActive()
    {
        int count = 0;
        for (int i = 0; i < Node.Children.Count; i++) count += Node.Children[i].IsActive ? 1 : 0;
        return count;
    }

    private void LayOut(int count)
    {
        for (int i = 0, slot = 0; i < Node.Children.Count; i++)
        {
            var child = Node.Children[reverseArrangement ? ^(i + 1) : i];
            if (child.IsActive) child.LocalPosition = PositionOf(slot++, count);
        }
    }

    /// <summary>
    /// With spacing 10 and three children, the centre column gives x of -10, 0 and 10; the right
    /// column starts at the right edge and runs leftwards.
    /// </summary>
    private Vector2 PositionOf(int slot, int count)
    {
        // Relies on the enum's order, three to a row: BottomLeft is 6, hence row 2, column 0 and a
        // y of -size.Y / 2.
        var (row, column) = Math.DivRem((int)alignment, Columns);
        float x = column switch
        {
            0 => spacing * slot - size.X / 2,
            1 => spacing * ((1 - count) / 2f + slot),
            _ => size.X / 2 - spacing * slot,
        };
        return new Vector2(x, (1 - row) * size.Y / 2);
    }
}
