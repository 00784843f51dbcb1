/*
 * Raises whatever can be built to a wanted level. Build sorts an id into farm plots, animals,
 * bridges, the clockwork shop or ordinary buildings, and the last are upgraded level by level on
 * their own island. Costs go through Pay, which may first mine or craft what is lacking, and
 * whatever is impossible ends in a StuckException. The levels belong to the player as a whole,
 * while the counters belong to the island in Here.
 */
using static Tidewick.Game.Data.AchievementType;
using static Tidewick.Game.Framework.Constants.ID;

namespace Tidewick.Tools;

// Buildings, bridges, plots and pens.
internal sealed partial class PaperPlayer
{
    private readonly HashSet<DecorQuestData.DecorQuestDataStep> decorStepsDone = [];

    private int LevelOf(string id) => buildingLevels.GetValueOrDefault(id);

    private void Build(string id, int level)
    {
        // The farm has rows among the buildings as well, so it must be caught here; there its
        // number of plots would be taken for a level.
        if (id == FARM_ID) DigPlots(level);
        else if (tables.Animals[id] is { } animal) Adopt(animal);
        else if (tables.Bridges[id] is { } bridge) Open(bridge);
        else if (id == TIME_BOOSTER_BUILDING_ID) RestoreCave(level);
        else if (!tables.Buildings.Contains(id)) throw new StuckException($"{id} cannot be built.");
        else while (LevelOf(id) < level) Visit(IslandOf(id), () => Upgrade(id));
    }

    /// <summary>
    /// A building that stands on no island's plan, such as one from the menu, counts as being at
    /// home.
    /// </summary>
    private IslandState IslandOf(string building) =>
        islands.Values.FirstOrDefault(island => island.Plan.Find(building) is not null) ?? Home;

    private void Upgrade(string id)
    {
        var level = LevelOf(id) + 1;
        var next = tables.BuildingLevels[$"{id}x{level}"] ?? throw new StuckException($"{id} has no level {level}.");
        // The conditions are checked before the walk and the payment, so a locked level fails
        // without spending anything.
        Purse.Demand($"{id}x{level}", next.unlockLevel, next.unlockQuest);

        var thing = Here.Plan.Find(id);
        if (thing is not null) WalkTo(thing.Border, thing.ToString());
        else if (!tables.Buildings[id].First().buildable) throw new StuckException($"{id} is on no island and in no menu.");

        Pay(next.requirements);
        Purse.Play(SecondsPerPanel);
        buildingLevels[id] = level;
        // This also ends the job for a building that is on no plan; only repairs are counted and
        // can clear the way.
        if (thing is not { IsRepairable: true }) return;
        // Each level repaired counts once, under an id that several things may share, and from its
        // opening level on the thing no longer blocks its cells.
        Here[MiningResource, thing.CountedAs]++;
        if (level >= thing.OpensAtLevel) Here.Remove(thing);
    }

    /// <summary>Repairs an obstacle by one step, or collects what a building pays.</summary>
    private void WorkAt(string id)
    {
        var things = Here.Plan.Things.Where(thing => thing.IsBuilding && thing.CountedAs == id).ToList();
        // Things that share the id are repaired one after the other, one level per call. Only when
        // all have reached their last level does a call collect instead.
        var unfinished = things.Find(thing => LevelOf(thing.Id) < tables.Buildings[thing.Id].Count());
        if (unfinished is not null) Upgrade(unfinished.Id);
        else if (things.Select(thing => tables.Buildings[thing.Id].Last()).FirstOrDefault(Pays) is { } building) Collect(building);
        else throw new StuckException($"There is no more work to do at {id}.");
    }

    /// <summary>
    /// Only the row of the level the building now has can pay. A SingleRewardBuilding pays while
    /// its counter is 0, and Collect raises that counter.
    /// </summary>
    private bool Pays(BuildingData building) =>
        building.reward.countObscured > 0 && LevelOf(building.id) == building.level && Purse.Meets(0, building.unlockRewardQuest)
        && (tables.Templates[building.id]?.Kind != "SingleRewardBuilding" || IslandOf(building.id)[MiningResource, building.id] == 0);

    private void Collect(BuildingData building)
    {
        var countdown = tables.Templates[building.id]?.Kind == "EnergyBuilding"
            ? Constants.Value.ENERGY_BUILDING_COOLDOWN
            : building.cooldownTime;
        // Energy with a cooldown is left to the purse to time. For the rest the first collection
        // is immediate, and each later one waits the full cooldown.
        if (building.reward.id == ENERGY_ID && countdown > 0) Purse.Collect(building.id, building.reward.countObscured, countdown);
        else if (Here[MiningResource, building.id] > 0) Purse.Wait(countdown);
        Here[MiningResource, building.id]++;
        Purse.Play(SecondsPerHarvest);
        Receive([building.reward]);
    }

    private void Open(BridgeData bridge)
    {
        // The counter is set when the crossing opens, so asking for the same bridge again costs
        // nothing.
        if (Here[BuildHouse, bridge.id] > 0) return;
        // Unlike a building, a bridge is looked for only on the island where the player is; no
        // trip is made for it.
        var crossing = Here.Plan.Crossings.FirstOrDefault(crossing => crossing.Id == bridge.id)
            ?? throw new StuckException($"{bridge.id} is not on this island.");
        Purse.Demand(bridge.id, bridge.unlockLevel, bridge.unlockQuest);
        WalkTo(crossing.Heads, bridge.id);
        Pay(bridge.requirements);
        Purse.Play(SecondsPerPanel);
        Here.Open(crossing);
    }

    private void DigPlots(int count)
    {
        var plot = tables.Buildings[FARM_ID].FirstOrDefault() ?? throw new StuckException("There are no farm plots.");
        Purse.Demand(FARM_ID, plot.unlockLevel, plot.unlockQuest);
        // A player level without a row gives null, and a comparison with null is false, so it sets
        // no limit.
        if (count > tables.Levels[$"{Purse.Level}"]?.maxFarm) throw new StuckException($"Level {Purse.Level} allows fewer plots.");
        // Each missing plot costs the same: going from 1 plot to 3 pays twice. The level rises
        // only after its payment has succeeded.
        for (; LevelOf(FARM_ID) < count; buildingLevels[FARM_ID] = LevelOf(FARM_ID) + 1) Pay(plot.requirements);
    }

    // The first animal of each kind is free.
    private void Adopt(AnimalData animal)
    {
        Purse.Demand(animal.id, animal.unlockLevel);
        buildingLevels[animal.id] = 1;
    }

    /// <summary>The clockwork shop is not paid for: it rises with the experience from the decoration quests.</summary>
    private void RestoreCave(int level)
    {
        if (LevelOf(TIME_BOOSTER_BUILDING_ID) >= level) return;
        var goal = tables.DecorLevels.FirstOrDefault(decor => decor.levelBoosterTime >= level)
            ?? throw new StuckException($"No decoration level raises {TIME_BOOSTER_BUILDING_ID} to {level}.");
        // Experience adds up over the levels: if levels 1 to 3 ask for 10, 20 and 30, reaching
        // level 3 takes 60.
        var needed = tables.DecorLevels.Where(decor => decor.level <= goal.level).Sum(decor => decor.requirements.countObscured);

        foreach (var (quest, step) in tables.DecorQuests.SelectMany(quest => quest.steps, (quest, step) => (quest, step)))
        {
            // Checked before each step, so no more decorating is done than the goal needs. Steps
            // from an earlier call still count.
            if (decorStepsDone.Sum(done => done.exp) >= needed) break;
            Visit(Home, () => Achieve((AchievementType)quest.type, step.requirement.id, step.requirement.countObscured));
            decorStepsDone.Add(step);
        }

        if (decorStepsDone.Sum(done => done.exp) < needed) throw new StuckException($"Decoration level {goal.level} is out of reach.");
        buildingLevels[TIME_BOOSTER_BUILDING_ID] = level;
    }
}
