/*
 * Moves the player about the island in Here and works minerals down stage by stage. FindWay plans
 * each walk with EnergyToClear as the price of obstacles, and the blockers are harvested before
 * the position changes. MineOne, TryMine and TryPickUpEnergy choose a mineral; Harvest pays,
 * waits, takes the rewards and sets the next stage. Paying can itself lead to more walking and
 * mining, so stages are read afresh from the island.
 */
using static Tidewick.Game.Framework.Constants.ID;

namespace Tidewick.Tools;

// Walking, and harvesting minerals.
internal sealed partial class PaperPlayer
{
    private static readonly TimeSpan Ripening = TimeSpan.FromSeconds(Constants.Value.RESOURCE_REFRESH_COOLDOWN);

    /// <summary>When each mineral that the player has seen start ripening will be ripe; the rest ripen as the player waits.</summary>
    private readonly Dictionary<Thing, TimeSpan> ripeAt = [];

    private void WalkTo(IEnumerable<Vector2Int> goals, string what)
    {
        if (!TryWalkTo(goals)) throw new StuckException($"There is no way to {what} yet.");
    }

    private bool TryWalkTo(IEnumerable<Vector2Int> goals)
    {
        if (Here.FindWay(goals.ToHashSet(), EnergyToClear) is not { } way) return false;
        // A blocker frees its cells only when its last stage is gone, so it is harvested until it
        // has none.
        foreach (var blocker in way.Blockers)
        {
            while (Here.StageOf(blocker) is not null) Harvest(blocker);
        }

        Here.Position = way.End;
        Purse.Play(way.Steps * SecondsPerStep);
        return true;
    }

    /// <summary>Null for whatever takes more than energy to move, or cannot be moved yet.</summary>
    private int? EnergyToClear(Thing thing)
    {
        // Things without a stage, such as buildings, have no price and so close the way.
        if (Here.StageOf(thing) is not { } id || thing.Settings.Kind != "Mineral" || !tables.CanBeCleared(id)) return null;
        var stages = tables.StagesOf(id);
        // Walking through means harvesting all stages in one go, so a single stage that is locked,
        // ripens or costs anything else rules the mineral out.
        var isPlain = stages.All(stage => IsUnlocked(stage) && !IsRipening(stage) && stage is { cost.id: ENERGY_ID or GIFT_ID, costs: [] });
        // Stages that cost 2, 2 and 3 make a price of 7, which FindWay weighs against a detour.
        return isPlain ? stages.Sum(stage => stage.cost!.countObscured) : null;
    }

    /// <summary>
    /// A stage paid for with an advert or gems counts as locked, whatever the player's level.
    /// </summary>
    private bool IsUnlocked(ResourceData stage) =>
        Purse.Meets(stage.unlockLevel, stage.unlockQuest) && stage.cost?.id is not (AD_ID or GEM_ID);

    private bool IsRipening(ResourceData stage) => tables.Templates[stage.id]?.Classes.Contains("CDRefreshMineral") == true;

    private void MineOne(string id)
    {
        var wanted = tables.Resources[id]!;
        Purse.Demand(id, wanted.unlockLevel, wanted.unlockQuest);
        if (!TryMine(stage => stage == wanted)) throw new StuckException($"No {id} is left within reach.");
    }

    /// <summary>Works on the handiest mineral that is, or will become, a wanted stage.</summary>
    private bool TryMine(Func<ResourceData, bool> isWanted)
    {
        // Counting stops at the first locked stage: if the second of three is locked, a mineral is
        // promising only for what its first stage offers.
        var promising = tables.Resources.Ids.Where(id => tables.StagesOf(id).TakeWhile(IsUnlocked).Any(isWanted)).ToHashSet();
        var candidates = Here.Minerals.Where(mineral => promising.Contains(mineral.Stage)).ToList();
        if (candidates.Count == 0 || !TryWalkTo(candidates.SelectMany(mineral => mineral.Thing.Border))) return false;

        // The walk ended on the border of some candidate, so there is one to find. The stage is
        // the one from before the walk.
        var (thing, stage) = candidates.First(mineral => mineral.Thing.Border.Contains(Here.Position));
        // Clearing the way may have worked on this very mineral. Then it is left alone, and the
        // caller, seeing progress, looks again.
        if (Here.StageOf(thing) == stage) Harvest(thing);
        return true;
    }

    /// <summary>Before a wait for energy, takes what is free and gives energy, within a walk and wanted by no quest to come.</summary>
    private bool TryPickUpEnergy()
    {
        var free = Here.Minerals.Where(mineral => IsFreeEnergy(mineral.Thing, mineral.Stage)).Select(mineral => mineral.Thing).ToList();
        // Nothing has a price here, so the walk goes round all obstacles. Clearing one could need
        // energy, which is what the player is short of.
        if (Here.FindWay(free.SelectMany(thing => thing.Border).ToHashSet(), _ => null) is not { } way) return false;

        Here.Position = way.End;
        Purse.Play(way.Steps * SecondsPerStep);
        var found = free.First(thing => thing.Border.Contains(way.End));
        while (Here.StageOf(found) is { } stage && IsFreeEnergy(found, stage)) Harvest(found);
        return true;
    }

    private bool IsFreeEnergy(Thing thing, string id)
    {
        var stage = tables.Resources[id];
        if (stage is null || !IsUnlocked(stage) || stage is not { cost: null or { countObscured: 0 }, costs: [] }) return false;
        // A ripening stage is free only once its noted time has passed, and the stage after it
        // must qualify too. Without a noted time it counts as never ripe.
        if (IsRipening(stage)) return ripeAt.GetValueOrDefault(thing, TimeSpan.MaxValue) <= Purse.Clock && IsFreeEnergy(thing, stage.spawn);
        return Amount(stage.rewards, ENERGY_ID) > 0 && !tables.Quests.Any(quest =>
            quest.mapId == Here.Plan.Id && quest.requirement.id == id && !Purse.QuestsDone.Contains(quest.id));
    }

    // Random rewards are left out: nothing may depend on a lucky chest.
    private void Harvest(Thing thing)
    {
        var stage = tables.Resources[Here.StageOf(thing)!]!;
        Pay([stage.cost ?? CountObject.Zero, .. stage.costs]);
        if (IsRipening(stage)) Purse.Wait(SecondsUntilRipe(thing));

        Purse.Play(SecondsPerHarvest);
        Purse.AddExp(stage.exp);
        Receive(stage.rewards);
        // A next stage that has no row ends the mineral, and the empty stage removes it from the
        // island.
        Here.SetStage(thing, tables.Resources.Has(stage.spawn) ? stage.spawn : "");
        Here[AchievementType.MiningResource, stage.id]++;
        // Ripening starts now and runs on while the player does other things, which shortens the
        // later wait.
        if (tables.Resources[stage.spawn] is { } next && IsRipening(next)) ripeAt[thing] = Purse.Clock + Ripening;
    }

    /// <summary>
    /// The noted time is used up by reading it. With 179.5 seconds to go the wait is 180, with the
    /// time past it is 0, and without a note it is the full ripening time.
    /// </summary>
    private int SecondsUntilRipe(Thing thing) =>
        ripeAt.Remove(thing, out var ripe) ? (int)Math.Ceiling(Math.Max((ripe - Purse.Clock).TotalSeconds, 0)) : (int)Ripening.TotalSeconds;
}
