using static Tidewick.Game.DevTools.AutoPlayTaps;
using static Tidewick.Game.DevTools.AutoPlayUtils;

namespace Tidewick.Game.DevTools;

/// <summary>Clears a way from a zone's anchor to an object or a cell, one blocker at a time.</summary>
public sealed class AutoPlayFindPathToObject : AutoPlayState
{
    private List<Vector2Int> path = [];
    private int index;
    private GridObject currentTarget = null!;
    private EmptyGridObject? holder;

    // A pier has its own cell in the water, and is reached where it touches the shore.
    private Vector2Int TargetCell => currentTarget.area.AllPositionsWithin.Concat(currentTarget.area.AllPositionNextTo)
        .FirstOrDefault(cell => IsometricPathFinding.Instance.TryGetObjectsAtTile(cell, out _), currentTarget.CurrentCellPos);

    public override void Activate(params object?[] data)
    {
        if (data is not [GridObject or Vector2Int]) return;
        base.Activate(data);
        currentTarget = data[0] as GridObject ?? PlaceHolder((Vector2Int)data[0]!);
        if (Map.IsZoneUnlock(TargetCell)) FindPath();
        else OpenAZone();
    }

    public override void Tick()
    {
        // A refused order stays in the set although nobody works on it.
        if (Mineral.harvestingMinerals.Any(mineral => mineral is { isHarvesting: true, IsStanding: true }) || TryWalk()) return;
        FindPath();
        TryWalk();
    }

    protected override void OnDisable() => ReleaseHolder();

    private EmptyGridObject PlaceHolder(Vector2Int cell)
    {
        ReleaseHolder();
        holder ??= Node.AddChild(new EmptyGridObject().Named("FakeHolder"));
        holder.Init(cell);
        return holder;
    }

    private void ReleaseHolder()
    {
        if (GridBuildSystem.HasInstance) holder?.UnsubscribeOccupiedTiles();
    }

    private void FindPath()
    {
        var cell = TargetCell;
        (path, index) = (FindIsometricPathThroughObstacle(cell, Map.GetNearestAnchorPos(cell), currentTarget.Node), 0);
    }

    /// <summary>Deals with the first thing on the path. False when that is nothing the bot can clear.</summary>
    private bool TryWalk()
    {
        for (; index < path.Count; index++)
        {
            if (!IsometricPathFinding.Instance.TryGetObjectsAtTile(path[index], out var objects) || objects.Count == 0) continue;
            LookAt(path[index]);
            return objects.ToList().Exists(TryDealWith);
        }

        Bot.ChangeToNone();
        return true;
    }

    private bool TryDealWith(Node blocker)
    {
        if (blocker == currentTarget.Node) Bot.ChangeToNone();
        else if (blocker.Get<Obstacle>() is { } ruin && ruin.Level < ruin.levelToNotBeObstacle) BuildUp(ruin.id, ruin.Level + 1);
        else if (blocker.Get<Mineral>() is { } mineral) Clear(mineral);
        else return false;
        return true;
    }

    private void Clear(Mineral mineral)
    {
        if (Shown<MultipleCostMineralUI>() is { } costs) PayNextCost(costs);
        else if (!James.CanMoveTo(mineral)) index = 0;
        else if (TryCoverCost(mineral)) mineral.OnClick();
    }
}
