/*
 * Work takes one step per tick, in one of three branches chosen by the goal: energy building, ruin
 * or mineral. For minerals it keeps currentMineral while that stands, and otherwise asks
 * ChooseMineral, which returns null after it has sent the bot to open a zone or clear a way.
 * WorkOn then does the clicking.
 */
using static Tidewick.Game.DevTools.AutoPlayTaps;
using static Tidewick.Game.DevTools.AutoPlayUtils;

namespace Tidewick.Game.DevTools;

/// <summary>Harvests minerals of a kind, collects from an energy building, or repairs an obstacle.</summary>
public sealed class AutoPlayHarvestQuest : AutoPlayQuestState
{
    private const string Oasis = "b_403";

    /// <summary>
    /// Kept between ticks so that the bot finishes one mineral before it chooses another, and
    /// cleared for each quest taken.
    /// </summary>
    private Mineral? currentMineral;

    protected override void OnTaken() => currentMineral = null;

    protected override void Work()
    {
        // A chosen mineral with costs of its own is worked on at once, because WorkOn pays those
        // through the cost panel; any other needs TryCoverCost to succeed first.
        if (Goal is Constants.ID.POOL_ID or Oasis) CollectEnergy();
        else if (Goal is ['b', ..]) RepairRuin();
        else if (currentMineral is { IsStanding: true } mineral) WorkOn(mineral);
        else if ((currentMineral = ChooseMineral()) is { } chosen && (chosen.Data.costs.Length > 0 || TryCoverCost(chosen))) WorkOn(chosen);
    }

    private static Character WorkerOf(Mineral mineral) => CharacterController.Instance.GetCharacter(mineral.mainCharacter) ?? James;

    private static bool IsWithinReach(Mineral mineral) => WorkerOf(mineral).CanMoveTo(mineral);

    private static List<Mineral> Standing(string id) => Map.mineralsById.GetValueOrDefault(id) ?? [];

    private static void WorkOn(Mineral mineral)
    {
        if (!mineral.IsQuestDone) return;
        // An order for another mineral empties the whole set and ends this call, so the click on
        // the wanted one waits for a later tick.
        if (Mineral.harvestingMinerals.Any(ordered => ordered != mineral))
        {
            Mineral.harvestingMinerals.Clear();
            return;
        }

        LookAt(mineral);
        if (Shown<OpenChestPanel>() is { } chest) chest.OnClickOpen();
        else if (Shown<MultipleCostMineralUI>() is { } costs) PayNextCost(costs);
        else mineral.OnClick();
    }

    private void CollectEnergy()
    {
        // With no energy building under that id on the map, level 1 is built first.
        if (Map.GetBuildingById(Goal) is not EnergyBuilding building) BuildUp(Goal, 1);
        else if (building is { IsBuilt: true, Reward.countObscured: > 0 }) Collect(building);
        else if (building.CanUpgrade(out _)) BuildUp(Goal, building.Level + 1);

        static void Collect(EnergyBuilding building)
        {
            if (building.IsCountingDown()) building.OnClickComplete();
            else building.OnClickHarvest();
        }
    }

    private void RepairRuin()
    {
        var ruins = Ruins(Goal).Where(ruin => IsUnlocked(ConfigWrapperBuilding.GetBuildingData(ruin.id, 1))).ToList();
        var bridges = BuildableBridges().Select(bridge => bridge.id).ToList();
        // A ruin in an open zone wins. Failing that, it is the last ruin whose zone has a
        // buildable bridge: on map 1, zone 3 needs br_1_3 in the list.
        var next = ruins.Find(ruin => Map.IsZoneUnlock(ruin.CurrentCellPos))
            ?? ruins.FindLast(ruin => bridges.Contains($"br_{Map.MapId}_{Map.GetZone(ruin.CurrentCellPos)}"));
        if (next is not null) BuildUp(next.id, 1);
    }

    /// <summary>Null when the bot has turned to something else that must come first.</summary>
    private Mineral? ChooseMineral()
    {
        if (Standing(Goal) is [])
        {
            Notify.Instance.Show("Khong co tai nguyen tren map");
            Bot.ChangeToNone();
            return null;
        }

        // Sorted by the distance to each mineral's own worker, so the Find below returns the
        // nearest match and inOpenZones[0] is the nearest of all.
        var inOpenZones = Standing(Goal).Where(mineral => Map.IsZoneUnlock(mineral.CurrentCellPos))
            .OrderBy(mineral => IsometricPathFinding.GetDistance(mineral.CurrentCellPos, WorkerOf(mineral).CellPos)).ToList();
        if (inOpenZones is [])
        {
            OpenAZone();
            return null;
        }

        if (inOpenZones.Find(mineral => IsUnlocked(mineral) && IsWithinReach(mineral)) is { } nearest) return nearest;
        var earlierStage = NearestEarlierStage();
        if (earlierStage is not null && IsWithinReach(earlierStage)) return earlierStage;
        ClearTheWayTo(earlierStage ?? inOpenZones[0]);
        return null;
    }

    /// <summary>The nearest mineral that leaves the wanted one behind, unless that is locked.</summary>
    private Mineral? NearestEarlierStage()
    {
        // Distances are measured from the worker of the first mineral found, and only the nearest
        // one is tested for being unlocked.
        if (ConfigWrapperResource.GetResourceData(Goal)?.createFrom.SelectMany(Standing).ToList() is not [var first, ..] all) return null;
        var nearest = all.MinBy(mineral => Vector2.Distance(mineral.Node.Position, WorkerOf(first).Node.Position))!;
        return IsUnlocked(nearest) ? nearest : null;
    }
}
