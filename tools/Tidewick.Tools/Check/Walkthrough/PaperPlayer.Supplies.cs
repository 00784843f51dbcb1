/*
 * Obtains goods and spends them. Pay fetches until the purse holds enough, deducts the cost,
 * counts the use and checks that enough is left in the world. Fetch tries Produce on this island
 * and then at home; Produce tries a recipe, a crop, a mineral and then a renewable source. Each of
 * these may pay costs of its own, so the calls nest, and beingMade stops a good from being needed
 * for itself.
 */
using static Tidewick.Game.Data.AchievementType;
using static Tidewick.Game.Framework.Constants.ID;

namespace Tidewick.Tools;

// Getting hold of things, and spending them.
internal sealed partial class PaperPlayer
{
    private const int Rolls = 100;

    // Shares no factor with the number of rolls, so salvage hauls come round in exactly their true proportions.
    private const int RollStride = 37;

    /// <summary>
    /// The goods whose production is under way in the current chain of calls, not those made
    /// before.
    /// </summary>
    private readonly HashSet<string> beingMade = [];
    private int roll;

    private void Receive(IEnumerable<CountObject> rewards)
    {
        foreach (var (id, amount) in rewards)
        {
            Purse.Add(id, amount);
            // Counted on the island where the player is now, so goods fetched from home count
            // there and not where they are used.
            Here[ReceiveItem, id] += amount;
        }
    }

    private void Pay(IEnumerable<CountObject> costs)
    {
        foreach (var (id, amount) in costs)
        {
            // Energy is complete after this call. Other goods are fetched step by step, since one
            // step may bring only a part or, at an early mineral stage, nothing.
            if (id == ENERGY_ID) GetEnergy(amount);
            while (Purse[id] < amount) Fetch(id);
            // Deducted before the next cost is looked at, so the same goods cannot cover two
            // costs.
            Purse.Add(id, -amount);
            Here[ConsumeItem, id] += amount;
            DemandSpare(id);
        }
    }

    /// <summary>As a player would: first what lies about for free, then the wait.</summary>
    private void GetEnergy(int amount)
    {
        if (Purse[ENERGY_ID] < amount) Purse.NoteShortage();
        while (Purse[ENERGY_ID] < amount)
        {
            if (!TryPickUpEnergy()) Purse.WaitForEnergy(amount);
        }
    }

    /// <summary>Makes some here or, failing that, goes home for it.</summary>
    private void Fetch(string id)
    {
        try
        {
            // A failure here does not undo what was already spent or harvested on the way; the
            // attempt at home goes on from there.
            Produce(id);
        }
        catch (StuckException) when (Here != Home)
        {
            Visit(Home, () => Produce(id));
        }
    }

    /// <summary>Takes one step towards having more of something, on this island.</summary>
    private void Produce(string id)
    {
        // If a plank took a saw and the saw a plank, the second request for a plank would stop
        // here. The throw comes before the try, so the outer call's entry stays until that call
        // ends.
        if (!beingMade.Add(id)) throw new StuckException($"It takes {id} to get {id}.");
        try
        {
            if (tables.Recipe(id) is { } recipe) Craft(recipe);
            else if (tables.Plants.FirstOrDefault(plant => plant.reward.id == id) is { } plant) Grow(plant);
            else if (!TryMine(stage => Amount(stage.rewards, id) > 0) && !TryRenew(id))
                throw new StuckException($"No more {id} can be had.");
        }
        finally
        {
            beingMade.Remove(id);
        }
    }

    private bool TryRenew(string id)
    {
        // Sources on other islands are passed over, as Produce works only where the player is;
        // Fetch makes the trip home.
        if (PayersOf(id).FirstOrDefault(building => IslandOf(building.id) == Here) is { } payer) Collect(payer);
        else if (SalvageFor(id) is { } box && IslandOf(MakerOf(box)!.id) == Here) Craft(box);
        else if (tables.Animals.FirstOrDefault(animal => animal.reward.id == id) is { } animal) Feed(animal);
        else return false;
        return true;
    }

    private IEnumerable<BuildingData> PayersOf(string id) =>
        tables.BuildingLevels.Where(building => building.reward.id == id && Pays(building));

    /// <summary>
    /// A box counts only if one of its hauls holds the good and its maker already stands at the
    /// level needed.
    /// </summary>
    private ToolData? SalvageFor(string id) => tables.Tools.FirstOrDefault(box =>
        tables.Resources[box.rewardId]?.randomRewards.Any(haul => Amount(haul.array, id) > 0) == true
        && MakerOf(box) is { } yard && LevelOf(yard.id) >= yard.level);

    /// <summary>Real players waste and sell materials, so whatever does not come back must be there half as much again.</summary>
    private void DemandSpare(string id)
    {
        if (!tables.Materials.Has(id) || IsRenewable(id)) return;
        var standing = islands.Values.SelectMany(island => island.Minerals).CountBy(mineral => mineral.Stage).ToList();
        // A mineral that yields the good and cannot be cleared away keeps giving, so no reserve is
        // needed.
        if (standing.Exists(kind => !tables.CanBeCleared(kind.Key) && YieldOf(kind.Key, id) > 0)) return;

        var used = islands.Values.Sum(island => island[ConsumeItem, id]);
        // Counts the purse and what the minerals in open zones still yield from their present
        // stage on.
        var left = Purse[id] + standing.Sum(kind => kind.Value * YieldOf(kind.Key, id));
        // With 10 used, 5 left will do, but 4 will not, as 2 * 4 is less than 10.
        if (2 * left < used) throw new StuckException($"{id} is in short supply: {used} have been needed and only {left} are left.");
    }

    /// <summary>
    /// Crops and animals count even while locked, but buildings and salvage only at the levels
    /// reached so far.
    /// </summary>
    private bool IsRenewable(string id) =>
        tables.Plants.Any(plant => plant.reward.id == id) || tables.Animals.Any(animal => animal.reward.id == id)
        || PayersOf(id).Any() || SalvageFor(id) is not null;

    private int YieldOf(string mineral, string id) => tables.StagesOf(mineral).Sum(stage => Amount(stage.rewards, id));

    private static int Amount(CountObject[] goods, string id) => goods.Where(good => good.id == id).Sum(good => good.countObscured);

    /// <summary>
    /// The lowest level that can craft it, so that no more is built than the recipe needs.
    /// </summary>
    private BuildingData? MakerOf(CraftableItem recipe) =>
        tables.BuildingLevels.Where(building => building.canCraft.Contains(recipe.id)).MinBy(building => building.level);

    private void Craft(CraftableItem recipe)
    {
        var maker = MakerOf(recipe) ?? throw new StuckException($"No building crafts {recipe.id}.");
        Purse.Demand(recipe.id, recipe.unlockLevel);
        if (IslandOf(maker.id) != Here) throw new StuckException($"{recipe.id} is made on another island.");
        // Does nothing if the maker already has the level; otherwise it is built or upgraded
        // first, at its own cost.
        Build(maker.id, maker.level);
        Pay(recipe.requirements);
        Here[StartCrafting, recipe.id]++;
        Purse.Play(SecondsPerPanel);
        // The tutorial shows that the last half minute of a job is free to skip.
        Purse.Wait(Math.Max(recipe.CraftSeconds - GemSkip.FreeSeconds, 0));
        Purse.AddExp(recipe.craftExp);
        var hauls = recipe is ToolData tool ? tables.Resources[tool.rewardId] : null;
        // A tool with a reward row is opened at once, so its haul is received in place of the
        // tool.
        Receive(hauls is null ? [new CountObject(recipe.id, 1)] : NextHaul(hauls));
    }

    private CountObject[] NextHaul(ResourceData hauls)
    {
        roll = (roll + RollStride) % Rolls;
        // The rates act as rising upper bounds. With 50, 80 and 100, the rolls 37, 74 and 11 give
        // the first, second and first haul. A roll past the last bound gives nothing.
        return hauls.randomRewards.ElementAtOrDefault(hauls.randomRates.Count(rate => roll >= rate))?.array ?? [];
    }

    private void Grow(PlantData plant)
    {
        Purse.Demand(plant.id, plant.unlockLevel);
        DigPlots(1);
        // Plots share the work: a crop of 6 minutes on 3 plots takes 2 minutes for each harvest.
        Tend(plant.id, plant.harvestTime / (double)LevelOf(FARM_ID), plant.reward);
    }

    private void Feed(AnimalData animal)
    {
        Adopt(animal);
        // Paid for each harvest, whereas adopting only has to be unlocked and can be repeated
        // without effect.
        Pay([animal.requirement]);
        Tend(animal.id, animal.harvestTime, animal.reward);
    }

    private void Tend(string id, double minutes, CountObject yield)
    {
        Here[StartCrafting, id]++;
        Purse.Play(SecondsPerHarvest);
        // Minutes become whole seconds, with any fraction cut off.
        Purse.Wait((int)(minutes * 60));
        Receive([yield]);
    }
}
