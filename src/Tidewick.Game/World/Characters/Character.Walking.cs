/*
 * Finds ways over the island's cells and walks the character along them. CanMoveTo fills a path,
 * Move takes one that must hold at least one cell, and Follow turns its world points into a tween
 * kept in walk. TargetPos and the controller's record of it are set by HeadFor at the start of
 * each Move, before anything else there reads them. Asking for a way is not free of effects: a
 * character whose cell is blocked is sent off it first.
 */
namespace Tidewick.Game.World;

public partial class Character
{
    private const int FreeCellRange = 10;
    private const int ShortestRun = 16;
    private const int OrdersThatHurry = 3;
    private const int LastStretch = 5;
    private const float WorkingLift = 0.24f;

    private Tween? walk;

    /// <summary>Where the latest walk leads.</summary>
    public Vector2Int TargetPos { get; set; }

    public (Action? onReachDestination, bool isMining, bool forceWalk) MoveInfo { get; set; }

    public bool IsWalking => walk is { IsRunning: true };

    private static IsometricPathFinding Paths => IsometricPathFinding.Instance;

    public bool CanMoveTo(Vector2Int cellPosition, out List<Vector2Int> path) => CanMoveTo(cellPosition, forceThrough: null, out path);

    /// <summary>A path into a far zone begins at that zone's anchor. Asking moves a character that is stuck onto free ground.</summary>
    public bool CanMoveTo(Vector2Int cellPosition, Node? forceThrough, out List<Vector2Int> path)
    {
        path = [];
        return CanMoveTo(cellPosition, forceThrough, path);
    }

    /// <summary>The same, into a list that is emptied first.</summary>
    private bool CanMoveTo(Vector2Int cellPosition, Node? forceThrough, List<Vector2Int> path)
    {
        // The zone test comes before the step off a blocked cell, so asking about a locked zone
        // moves nobody.
        var map = MapManager.Instance;
        path.Clear();
        if (!map.IsZoneUnlock(cellPosition)) return false;

        var own = StepOffBlockedCell();
        var (ownAnchor, goalAnchor) = (map.GetNearestAnchorPos(own), map.GetNearestAnchorPos(cellPosition));
        // Move puts a far walker on the anchor nearest its target before it sets off, so the path
        // has to start there too.
        var start = ownAnchor != goalAnchor && IsFarFrom(cellPosition) ? goalAnchor : own;
        return Paths.FindIsometricPath(cellPosition, start, path, forceThrough).Count > 0;
    }

    public bool CanMoveTo(GridObject gridObject)
    {
        var standsOnGround = Paths.TryGetObjectsAtTile(gridObject.CurrentCellPos, out _);
        // The sides are tried when no objects are reported at its cell. Failing that, the way
        // leads to the cell itself, with the object's node to force through.
        return (!standsOnGround && gridObject.area.AllPositionNextTo.Exists(side => CanMoveTo(side, out _)))
            || CanMoveTo(gridObject.CurrentCellPos, gridObject.Node, out _);
    }

    /// <summary>Walks to the first of the cells that can be reached, which need not be the nearest.</summary>
    public void MoveToArea(List<Vector2Int> cells, Action? onReachDestination, bool isMining = false, bool forceWalk = false)
    {
        // If none of the cells can be reached, nothing moves and onReachDestination is not called.
        foreach (var cell in cells)
        {
            if (!CanMoveTo(cell, out var path)) continue;
            Move(isMining ? AlterPathIfNeeded(path, cells) : path, onReachDestination, isMining, forceWalk);
            return;
        }
    }

    public virtual void Move(List<Vector2Int> path, Action? onReachDestination, bool isMining = false, bool forceWalk = false)
    {
        HeadFor(path[^1]);
        MoveInfo = (onReachDestination, isMining, forceWalk);
        // Must come before the points are built, since the first point is the node's position and
        // the skip compares with CellPos.
        if (IsFarFrom(TargetPos)) StandOn(MapManager.Instance.GetNearestAnchorPos(TargetPos));
        // The cell it stands on is left out, or it would first step back to its middle: from (3,3)
        // the path (3,3), (4,3), (5,3) becomes its position, (4,3), (5,3).
        Vector2[] points = [Node.Position, .. path.Skip(path[0] == CellPos ? 1 : 0).Select(cell => GridLayout.CellToWorld(cell))];
        Tween.Kill(Node);

        // Cells are counted, not steps: 15 walk and 16 run. Mining runs at any length, even with
        // forceWalk.
        var isLong = path.Count >= ShortestRun;
        var isRunning = isMining || (isLong && !forceWalk);
        Body.SetGait(isRunning);
        PlayLoopAnimation(PlayerAnimation.Walk);
        Body.LiftTo(isMining ? WorkingLift : 0);
        if (isMining && (isLong || HarvestQueueCount >= OrdersThatHurry)) points = SkipToLastStretch(points);
        walk = Follow(points, isRunning ? runSpeed : walkSpeed).OnComplete(onReachDestination);
    }

    public virtual List<Vector2Int> AlterPathIfNeeded(List<Vector2Int> path, List<Vector2Int> shortenableCells) => path;

    public virtual void ChangePose(Vector2 direction) => Body.Face(direction);

    public void EndMove()
    {
        PlayLoopAnimation(PlayerAnimation.Idle);
        Body.Node.Scale = Vector2.One;
    }

    /// <summary>Puts the character there, and ends a walk without its arrival.</summary>
    public void Teleport(Vector2 position)
    {
        walk?.Stop();
        Node.Position = position;
        EndMove();
        latestHarvestCharacter = characterName;
    }

    public void TutorialMove(Vector2IntHolder target)
    {
        if (CanMoveTo(target.vector, out var path)) Stroll(path);
    }

    private void Stroll(List<Vector2Int> path) => Move(path, EndMove, isMining: false, forceWalk: true);

    private void StandOn(Vector2Int cell) => Node.Position = GridLayout.CellToWorld(cell);

    private bool IsFarFrom(Vector2Int cell)
    {
        var map = MapManager.Instance;
        return !map.AreZonesAdjancent(map.GetZone(CellPos), map.GetZone(cell));
    }

    /// <summary>The cell its ways begin at: its own, or, when that has been built over, the nearest free one.</summary>
    public Vector2Int WayStart =>
        Paths.IsTileMoveable(CellPos) || !Paths.FindEmptyPosition(CellPos, Vector2Int.One, FreeCellRange, out var free) ? CellPos : free;

    // One whose cell has been built over walks off it rather than being put down beside it.
    private Vector2Int StepOffBlockedCell()
    {
        var start = WayStart;
        // The second test keeps repeated questions, such as a look round makes for cell after
        // cell, from restarting the step already under way.
        if (start != CellPos && (!IsWalking || TargetPos != start)) Stroll([CellPos, start]);
        return start;
    }

    /// <summary>
    /// A rest of 2.5 goes 1.5, 0.5, -0.5 over the seconds at leisure, so the third look sends it
    /// wandering.
    /// </summary>
    private void HeadFor(Vector2Int cell)
    {
        TargetPos = cell;
        CharacterController.Instance.UpdateCharPos(characterName, cell);
        wanderTimer = Rng.Range(ShortestRest, LongestRest);
    }

    /// <summary>
    /// Of 16 points it jumps to the twelfth and runs the last four legs; fewer than five stay
    /// whole.
    /// </summary>
    private Vector2[] SkipToLastStretch(Vector2[] points)
    {
        if (points.Length < LastStretch) return points;
        Node.Position = points[^LastStretch];
        Body.FadeIn();
        return points[^LastStretch..];
    }

    /// <summary>
    /// Duration is length over speed, so the linear ease keeps an even pace: legs of 1 and 2 at
    /// speed 1.5 take 2 seconds.
    /// </summary>
    private Tween Follow(Vector2[] points, float speed)
    {
        var length = points.Zip(points.Skip(1), Vector2.Distance).Sum();
        return Node.TweenPath(points, length / speed, reached =>
        {
            if (reached + 1 < points.Length) ChangePose(points[reached + 1] - points[reached]);
        }).SetEase(Ease.Linear);
    }
}
