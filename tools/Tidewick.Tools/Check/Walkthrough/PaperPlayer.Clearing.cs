using static Tidewick.Game.Framework.Constants.ID;

namespace Tidewick.Tools;

// Walking, and harvesting minerals.
internal sealed partial class PaperPlayer
{
    private void WalkTo(IEnumerable<Vector2Int> goals, string what)
    {
        if (!TryWalkTo(goals)) throw new StuckException($"There is no way to {what} yet.");
    }

    private bool TryWalkTo(IEnumerable<Vector2Int> goals)
    {
        if (Here.FindWay(goals.ToHashSet(), EnergyToClear) is not { } way) return false;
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
        if (Here.StageOf(thing) is not { } id || thing.Settings.Kind != "Mineral" || !tables.CanBeCleared(id)) return null;
        var stages = tables.StagesOf(id);
        var isPlain = stages.All(stage => IsUnlocked(stage) && !IsRipening(stage) && stage is { cost.id: ENERGY_ID or GIFT_ID, costs: [] });
        return isPlain ? stages.Sum(stage => stage.cost!.countObscured) : null;
    }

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
        var promising = tables.Resources.Ids.Where(id => tables.StagesOf(id).TakeWhile(IsUnlocked).Any(isWanted)).ToHashSet();
        var candidates = Here.Minerals.Where(mineral => promising.Contains(mineral.Stage)).ToList();
        if (candidates.Count == 0 || !TryWalkTo(candidates.SelectMany(mineral => mineral.Thing.Border))) return false;

        var (thing, stage) = candidates.First(mineral => mineral.Thing.Border.Contains(Here.Position));
        if (Here.StageOf(thing) == stage) Harvest(thing);
        return true;
    }

    // Random rewards are left out: nothing may depend on a lucky chest.
    private void Harvest(Thing thing)
    {
        var stage = tables.Resources[Here.StageOf(thing)!]!;
        Pay([stage.cost ?? CountObject.Zero, .. stage.costs]);
        if (IsRipening(stage)) Purse.Wait(Constants.Value.RESOURCE_REFRESH_COOLDOWN);

        Purse.Play(SecondsPerHarvest);
        Purse.AddExp(stage.exp);
        Receive(stage.rewards);
        Here.SetStage(thing, tables.Resources.Has(stage.spawn) ? stage.spawn : "");
        Here[AchievementType.MiningResource, stage.id]++;
    }
}
