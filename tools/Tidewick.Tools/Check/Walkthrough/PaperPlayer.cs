using static Tidewick.Game.Data.AchievementType;
using static Tidewick.Game.Framework.Constants.ID;

namespace Tidewick.Tools;

/// <summary>Plays by the tables alone, at a new player's speed, doing only what is asked, with no purchase, advert or luck.</summary>
/// <remarks>
/// Whatever cannot be done throws a <see cref="StuckException"/> that says why.
/// <para>
/// The times are a brisk new player's, who reaches level 4 after about 24 minutes and has done 17 quests after about 27, crafting
/// waits included; a slower one takes half as long again. A step is the characters' walk of a cell, often behind one another. A
/// harvest is finding the thing, tapping it and its price, the swing and the icons flying to the bar. A panel is opening a
/// building, reading it, choosing and closing it again. A quest is its reward flying in, reading the next one and looking for
/// where it leads; each of its tutorials, which shows where to tap, ten seconds more.
/// </para>
/// </remarks>
internal sealed partial class PaperPlayer
{
    private const double SecondsPerStep = 0.4;
    private const int SecondsPerHarvest = 10;
    private const int SecondsPerPanel = 20;
    private const int SecondsPerDialogLine = 5;
    private const int SecondsPerQuest = 40;
    private const int SecondsPerTutorial = 10;
    private const int FirstBoardClass = 5;

    private readonly Catalogue tables;
    private readonly Dictionary<int, IslandState> islands;
    private readonly Dictionary<string, int> buildingLevels = new() { [MAIN_HOUSE_ID] = 1, [STORAGE_HOUSE_ID] = 1 };

    public PaperPlayer(Catalogue tables)
    {
        this.tables = tables;
        islands = tables.Islands.ToDictionary(plan => plan.Id, plan => new IslandState(plan));
        Purse = new Purse(tables, EnergyCap);
        Here = Home;
    }

    public Purse Purse { get; }

    private IslandState Here { get; set; }

    private IslandState Home => islands[Catalogue.HomeId];

    public void SailTo(int island) => Here = islands[island];

    /// <summary>What the energy buildings of this island hold at their levels.</summary>
    private int EnergyCap() => tables.BuildingLevels
        .Where(building => building.baseEnergy > 0 && LevelOf(building.id) == building.level && IslandOf(building.id) == Here)
        .Sum(building => building.baseEnergy);

    public int Counter(QuestData quest) => Here[(AchievementType)quest.type, quest.requirement.id];

    /// <summary>Does a quest whose counter stood at <paramref name="counterAtStart"/> when it appeared, and takes its rewards.</summary>
    public void Do(QuestData quest, int counterAtStart)
    {
        var (type, (id, count)) = ((AchievementType)quest.type, quest.requirement);
        Achieve(type, id, quest.useAchievement || type == BuildHouse ? count : counterAtStart + count);

        var lines = tables.Dialogs[quest.dialogId]?.dialogs.Length ?? 0;
        Purse.Play(SecondsPerQuest + SecondsPerDialogLine * lines + SecondsPerTutorial * quest.tutorialId.Length);
        Receive(quest.rewards);
        Purse.AddExp(quest.exp);
        Purse.QuestsDone.Add(quest.id);
        foreach (var crossing in Here.Plan.Crossings.Where(crossing => crossing.OpeningQuest == quest.id)) Here.Open(crossing);
    }

    /// <summary>Brings one of this island's counters up to the target.</summary>
    public void Achieve(AchievementType type, string id, int target)
    {
        if (type == BuildHouse) Build(id, target);
        else while (Here[type, id] < target) Advance(type, id);
    }

    private void Advance(AchievementType type, string id)
    {
        var before = Here[type, id];
        switch (type)
        {
            case MiningResource when tables.Resources.Has(id): MineOne(id); break;
            case MiningResource when id == Constants.AdsName.PIRATE_WHEEL: SpinTheWheel(id); break;
            case MiningResource: WorkAt(id); break;
            case ReceiveItem when id != HIDDEN_QUEST_ID: Produce(id); break;
            case StartCrafting: Start(id); break;
            case ConsumeItem: Use(id); break;
            case PlaceDecor: Decorate(id); break;
            default: Trigger(type, id); break;
        }

        // Earlier stages of a mineral and salvage hauls may bring nothing yet; anything else that does not count never will.
        if (Here[type, id] == before && type is not (MiningResource or ReceiveItem))
            throw new StuckException($"Nothing done on island {Here.Plan.Id} counts towards {id}.");
    }

    private void SpinTheWheel(string id)
    {
        Build(PirateWheelBuilding.Id, PirateWheelBuilding.WorkingLevel);
        Here[MiningResource, id]++;
        Purse.Play(SecondsPerPanel);
    }

    private void Start(string id)
    {
        if (tables.Recipe(id) is { } recipe) Craft(recipe);
        else if (tables.Plants[id] is { } plant) Grow(plant);
        else if (tables.Animals[id] is { } animal) Feed(animal);
        else FillOrder(Here.Plan.Find(id) ?? throw new StuckException($"{id} is no recipe, crop, animal or boat of this island."));
    }

    private void FillOrder(Thing boat)
    {
        Purse.Demand(boat.Id, boat.Settings.Number("unlockLevel") ?? 0, boat.Settings.Text("unlockQuestId"));
        var board = tables.Orders.Where(order => order.level == FirstBoardClass).ToList();
        if (board.Count == 0) throw new StuckException("The first board has no orders.");
        Pay([board[Here[StartCrafting, boat.Id]++ % board.Count].requirement]);
        Purse.Play(SecondsPerPanel);
    }

    private void Use(string id)
    {
        var energy = tables.Tools[id]?.energy ?? 0;
        if (energy > 0) Build(TABLE_ID, 1);
        Pay([new CountObject(id, 1)]);
        Purse.Add(ENERGY_ID, energy);
        Purse.Play(SecondsPerPanel);
    }

    private void Decorate(string id)
    {
        var decoration = tables.Decorations[id] ?? throw new StuckException($"{id} is no decoration.");
        if (Purse[id] == 0) Purse.Demand(id, decoration.unlockLevel);
        Pay([Purse[id] > 0 ? new CountObject(id, 1) : decoration.cost]);
        Here[PlaceDecor, id]++;
    }

    private void Trigger(AchievementType type, string id)
    {
        if (Here.Plan.Things.FirstOrDefault(thing => thing.Settings.Text("questId") == id) is { } trigger)
            WalkTo(type == ReachZone ? trigger.Footprint : trigger.Border, trigger.ToString());
        else if (tables.Cast.FirstOrDefault(member => member.questUnlockId == id && member.mapId == Here.Plan.Id) is { } frozen)
            WalkTo(IslandPlan.Beside(frozen.Cell), frozen.charName);
        else if (id != HIDDEN_QUEST_ID && !Purse.QuestsDone.Contains(id))
            throw new StuckException($"Nothing on the island triggers {id}.");
        Here[type, id] = 1;
    }

    /// <summary>Sails away for a job and comes back, even when it fails.</summary>
    private void Visit(IslandState island, Action job)
    {
        var from = Here;
        Here = island;
        try
        {
            job();
        }
        finally
        {
            Here = from;
        }
    }
}
