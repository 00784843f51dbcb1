using System.Collections.Frozen;

namespace Tidewick.Game.World;

/// <summary>
/// Keeps someone who walks about from being drawn over the thing whose cells they cross. The edge of a building may be walked
/// through, and from inside its footprint its walls are in front, whichever half of it one is in.
/// </summary>
public sealed class Underfoot
{
    private const float Behind = 0.001f;

    private readonly Node walker;
    private Vector2Int cell = new(int.MinValue, int.MinValue);
    private (GridObject Place, SortingGroup Group)? thing;

    private Underfoot(Node walker) => this.walker = walker;

    /// <summary>Sorts the group, which walks with the node, behind whatever stands on the cell under the node.</summary>
    public static void Keep(SortingGroup group, Node walker) => group.DepthFloor = new Underfoot(walker).Floor;

    private float Floor()
    {
        var now = GridLayout.WorldToCell(walker.Position);
        if (now != cell) (cell, thing) = (now, Deepest(now));
        return thing is var (place, group) && place.IsAlive() && place.area.Contains(cell)
            && group is { Enabled: true, Order: MapOrder.Standing }
                ? group.Depth + Behind
                : float.NegativeInfinity;
    }

    // Another walker's pen is not something to stand in.
    private static (GridObject, SortingGroup)? Deepest(Vector2Int at)
    {
        (GridObject, SortingGroup Group)? deepest = null;
        foreach (var node in GridBuildSystem.InstanceOrNull?.GetAllObjectAtTile(at) ?? FrozenSet<Node>.Empty)
        {
            if (node.Get<GridObject>() is not { } place) continue;
            if (node.Get<MapFigure>()?.Group is not { DepthFloor: null } group) continue;
            if (deepest is null || group.Depth > deepest.Value.Group.Depth) deepest = (place, group);
        }
        return deepest;
    }
}
