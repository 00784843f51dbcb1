namespace Tidewick.Game.World;

public partial class Character
{
    private const float ShortestRest = 2;
    private const float LongestRest = 3;
    private const float StrayDistance = 7;
    private const float ShortestWander = 4;
    private const int WanderReach = 5;

    private static readonly Wait OneSecond = Wait.Seconds(1);

    // The cells whose things are drawn behind someone standing on a cell, and so covered by them.
    private static readonly Vector2Int[] JustBehind = [new(1, 0), new(0, 1), new(1, 1)];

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

    // One may cross the edge of a building or a plot, drawn behind it, but does not stop to idle in the middle of a grill, nor
    // just in front of something wide, where one would be seen standing in its picture: in the ring of the grill's stones.
    private static bool IsInTheWay(Vector2Int cell) =>
        GridBuildSystem.Instance.GetAllObjectAtTile(cell).Count > 0 || JustBehind.Any(step => HoldsSomethingWide(cell + step));

    private static bool HoldsSomethingWide(Vector2Int cell) =>
        GridBuildSystem.Instance.GetAllObjectAtTile(cell).Any(node => node.Get<GridObject>()?.area.size is { X: > 1 } or { Y: > 1 });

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
