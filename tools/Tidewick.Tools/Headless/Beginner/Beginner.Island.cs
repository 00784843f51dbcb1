/*
 * Turns the target of the find arrow into pointer actions: clears a mineral, tends the plots, taps
 * an animal or a building, or first removes minerals that bar the way or hide the target. Find
 * calls GoTo once the arrow is live; Clear, ClearTheWayTo, Tap and Uncover then call one another
 * until a tap lands, a wait is counted or nothing is left to try. What to grow depends on the
 * shared field wanted, which Find sets beforehand. A window that a tap opens is left to a later
 * turn.
 */
namespace Tidewick.Tools;

// What the beginner does with the thing under the arrow.
public sealed partial class Beginner
{
    private const int MostDrags = 12;
    private const int UncoverRange = 5;

    /// <summary>
    /// FindAll builds a new list at each read, so a sweep over it keeps its targets while the plots
    /// change.
    /// </summary>
    private static List<Farm> EmptyPlots => MapManager.Instance.farms.FindAll(plot => !plot.HasPlant);

    private static List<Farm> RipePlots => MapManager.Instance.farms.FindAll(plot => plot.CanHarvest);

    /// <summary>
    /// An id with p_ is itself the crop. For a material it is the first source that starts with p,
    /// and null if there is none.
    /// </summary>
    private string? WantedCrop =>
        wanted.StartsWith("p_", StringComparison.Ordinal)
            ? wanted
            : ConfigWrapperItem.GetMaterialData(wanted)?.createFrom.FirstOrDefault(source => source.StartsWith('p'));

    private static IEnumerable<Mineral> MineralsOn(Vector2Int cell) =>
        IsometricPathFinding.Instance.TryGetObjectsAtTile(cell, out var nodes)
            ? nodes.Select(node => node.Get<Mineral>()).OfType<Mineral>()
            : [];

    private void GoTo(Node target)
    {
        switch (target.Get<ITouchableGridObject>())
        {
            case Mineral mineral:
                Clear(mineral);
                break;
            case Farm:
                TendPlots();
                break;
            case Animal animal:
                Tap(animal);
                if (animal.panelGrow.IsShowing) WaitFor(animal.id);
                break;
            case BuildingObject { needPathExist: true } building when !game.James.CanMoveTo(building):
                ClearTheWayTo(building);
                break;
            default:
                Tap(target);
                break;
        }
        Pause(GlanceSeconds);
    }

    private void Clear(Mineral mineral)
    {
        if (!mineral.IsStanding) return;
        if (!game.James.CanMoveTo(mineral))
        {
            ClearTheWayTo(mineral);
        }
        else if (mineral.Node.Get<CDRefreshMineral>() is not null)
        {
            WaitFor(mineral.id);
        }
        else if (mineral.Cost is { id: Constants.ID.ENERGY_ID } cost && game.Stock(cost.id) < cost.countObscured)
        {
            FirstOutOfEnergy ??= Active;
            // Only the shortfall is waited for: a cost of 5 with 2 in stock makes 3 refill times.
            WaitFor("energy", (cost.countObscured - game.Stock(cost.id)) * Constants.Value.ENERGY_REFILL_TIME);
        }
        else if (Tap(mineral))
        {
            Pause(GlanceSeconds);
            if (mineral.harvestUI.IsShowing) Tap(mineral);
            while (mineral.isHarvesting && !IsInterrupted) Pause(GlanceSeconds);
        }
    }

    private void ClearTheWayTo(GridObject goal)
    {
        // Tries the goal's own cell before its neighbours and stops at the first mineral on a path
        // that James can reach. Clear can then work on that mineral directly instead of looking
        // for a way again.
        var blocker = goal.area.AllPositionNextTo.Prepend(goal.CurrentCellPos)
            .SelectMany(cell => IsometricPathFinding.Instance.FindIsometricPathThroughObstacle(cell, game.James.CellPos))
            .SelectMany(MineralsOn).FirstOrDefault(game.James.CanMoveTo);
        Note($"cuts a way to {goal.id} through {blocker?.id}");
        if (blocker is not null) Clear(blocker);
    }

    private void TendPlots()
    {
        if (WantedCrop is not { } crop) return;
        // A crop wanted as an ingredient is sown only while none of it is growing; one wanted for
        // itself goes on filling empty plots.
        var isGrowing = MapManager.Instance.farms.Exists(plot => plot.PlantId == crop);
        if (RipePlots is [var ripe, ..]) Tap(ripe);
        else if (EmptyPlots is [var empty, ..] && (!isGrowing || wanted == crop)) Tap(empty);
        else WaitFor(crop);
    }

    /// <summary>Clicks the object; when it is hidden altogether, clears what stands in front of it instead.</summary>
    private bool Tap(IElement mapObject)
    {
        var middle = TestGame.OutlineOf(mapObject).Center;
        if (TestGame.TapPointOf(mapObject) is null) DragViewTo(middle);
        if (IsInterrupted) return false;
        // Looked up again because the drag moves the view; middle is a point of the world, so it
        // still holds.
        if (TestGame.TapPointOf(mapObject) is { } point)
        {
            Note($"taps {mapObject.Node.Name}");
            game.ClickAt(point);
            return true;
        }

        var cover = TouchGridController.Pick(Physics.OverlapPoint(middle))?.Node;
        Note($"finds {mapObject.Node.Name} hidden behind {cover?.Name}");
        if (cover?.Get<Mineral>() is { } mineral && mineral.Node != mapObject.Node) Uncover(mineral);
        return false;
    }

    // The shortest way to the cover may lead through the very thing it hides.
    private void Uncover(Mineral cover)
    {
        var next = Surroundings.Minerals(cover.CurrentCellPos, UncoverRange)
            .OrderBy(mineral => IsometricPathFinding.GetDistance(mineral.CurrentCellPos, cover.CurrentCellPos))
            .FirstOrDefault(mineral => game.James.CanMoveTo(mineral) && TestGame.TapPointOf(mineral) is not null);
        if (next is not null) Clear(next);
    }

    private void DragViewTo(Vector2 worldPoint)
    {
        var reach = Screen.Size / 4;
        for (var drags = 0; drags < MostDrags; drags++)
        {
            var way = Screen.Size / 2 - Camera.Main!.WorldToScreen(worldPoint);
            if (way.Length() < reach.Y / 2) return;
            // Half the way lies on each side of the centre, so the pointer travels all of it, up
            // to half a screen. With a width of 1600, a target 600 right of the centre gives -300:
            // press at 1100, move to 500.
            way = Vector2.Clamp(way / 2, -reach, reach);
            game.Press(Screen.Size / 2 - way);
            game.MoveTo(Screen.Size / 2 + way);
            Pause(GlanceSeconds / 2);
            game.Release();
        }
    }
}
