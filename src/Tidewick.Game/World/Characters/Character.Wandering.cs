namespace Tidewick.Game.World;

public partial class Character
{
    private const float ShortestRest = 2;
    private const float LongestRest = 3;
    private const float StrayDistance = 7;
    private const float ShortestWander = 4;
    private const int WanderReach = 5;

    // How far, in cells, the picture of something wide may reach over its neighbours: far up from in front, a little down from behind.
    private const int PictureReach = 5;
    private const int PictureDrop = 2;

    private static readonly Wait OneSecond = Wait.Seconds(1);

    // The cells whose things are drawn behind someone standing on a cell, and so covered by them.
    private static readonly Vector2Int[] JustBehind = [new(1, 0), new(0, 1), new(1, 1)];

    // Where the feet of someone standing in the middle of a cell are drawn, in world units from there, until the figure has been
    // drawn. Feet drawn on a picture look as if they stood on the thing, and feet hidden by it as if they stood inside it.
    private static readonly Vector2[] HumanFeet =
        [.. from x in new[] { -0.2f, -0.1f, 0, 0.1f, 0.2f } from y in new[] { -0.1f, 0.05f, 0.2f } select new Vector2(x, y)];

    private static readonly float[] Across = [-0.5f, -0.25f, 0, 0.25f, 0.5f];
    private static readonly float[] Up = [0, 0.5f, 1];

    private float wanderTimer = 5;

    private static bool IsStoryShowing =>
        !string.IsNullOrEmpty(TutorialController.InstanceOrNull?.ActiveTutorial)
        || !string.IsNullOrEmpty(DialogController.InstanceOrNull?.CurrentDialogId);

    protected virtual IEnumerator Wandering()
    {
        while (true)
        {
            if (HarvestQueueCount == 0 && IsAtLeisure && !IsStoryShowing && --wanderTimer < 0 && IsUnlocked) WanderAround(WanderCentre());
            yield return OneSecond;
        }
    }

    private static List<Vector2Int> ShuffledRingAround(Vector2Int centre)
    {
        var square = new GridBound(centre - Vector2Int.One * WanderReach, Vector2Int.One * (2 * WanderReach));
        var ring = square.AllPositionsWithin.FindAll(cell => Vector2.Distance(cell, centre) >= ShortestWander);
        Utils.Shuffle(ring);
        return ring;
    }

    /// <summary>Its own cell, unless it has strayed from whoever worked last.</summary>
    private Vector2Int WanderCentre() =>
        CharacterController.Instance.GetCharacter(latestHarvestCharacter) is { } worker
        && Vector2.Distance(worker.CellPos, CellPos) >= StrayDistance
            ? worker.CellPos
            : CellPos;

    /// <summary>
    /// Where its feet are drawn, from the middle of the cell it stands on: the lowest fifth of its figure, half as wide as it, so that
    /// a giant turtle measures its own shell and not a child's shoes.
    /// </summary>
    public Vector2[] Feet()
    {
        var shown = Body.Shown;
        if (shown.Width <= 0 || shown.Height <= 0) return HumanFeet;
        var (left, bottom) = (new Vector2(shown.Center.X - shown.Width / 4, shown.Min.Y) - Node.Position, shown.Height / 5);
        return [.. from x in Across from y in Up select left + new Vector2((x + 0.5f) * shown.Width / 2, y * bottom)];
    }

    // One may cross the edge of a building or a plot, drawn behind it, but does not stop to idle in the middle of a grill, nor
    // with one's feet in the picture of something wide: in the ring of the grill's stones, or on the wreck.
    private bool IsInTheWay(Vector2Int cell) =>
        GridBuildSystem.Instance.GetAllObjectAtTile(cell).Count > 0
        || JustBehind.Any(step => WideThingsOn(cell + step).Any())
        || StandsInAWidePicture(cell);

    private static IEnumerable<MapFigure> WideThingsOn(Vector2Int cell) =>
        GridBuildSystem.Instance.GetAllObjectAtTile(cell)
            .Where(node => node.Get<GridObject>()?.area.size is { X: > 1 } or { Y: > 1 })
            .Select(node => node.Get<MapFigure>()).OfType<MapFigure>();

    private bool StandsInAWidePicture(Vector2Int cell)
    {
        var (feet, spots) = (GridLayout.CellToWorld(cell), Feet());
        var near = new HashSet<MapFigure>();
        for (var x = -PictureReach; x <= PictureDrop; x++)
            for (var y = -PictureReach; y <= PictureDrop; y++)
                near.UnionWith(WideThingsOn(cell + new Vector2Int(x, y)));
        return near.Any(thing => Array.Exists(spots, point => thing.Shows(feet + point)));
    }

    private void WanderAround(Vector2Int centre)
    {
        var map = MapManager.Instance;
        foreach (var cell in ShuffledRingAround(centre))
        {
            if (map.GetZone(cell) != map.GetZone(centre) || !CanMoveTo(cell, out var path)) continue;
            if (CharacterController.Instance.IsSamePos(cell) || IsInTheWay(cell)) continue;
            Stroll(path);
            return;
        }
        StandOn(centre);
    }
}
