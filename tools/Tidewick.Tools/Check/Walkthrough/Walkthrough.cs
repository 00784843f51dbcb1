namespace Tidewick.Tools;

/// <summary>One game on paper, from a new save to the end of one island, and what went wrong on the way.</summary>
public sealed class Walkthrough
{
    private static readonly TimeSpan Opening = TimeSpan.FromMinutes(15);

    private readonly Catalogue tables;
    private readonly PaperPlayer player;
    private readonly Dictionary<QuestData, int> counterAtStart = [];
    private readonly List<Problem> problems = [];
    private readonly List<Milestone> milestones = [];
    private bool isStuck;

    private Walkthrough(Catalogue tables)
    {
        this.tables = tables;
        player = new PaperPlayer(tables);
    }

    public IReadOnlyList<Problem> Problems => problems;

    /// <summary>How things stood after each quest.</summary>
    public IReadOnlyList<Milestone> Milestones => milestones;

    /// <summary>How long the paper player had been playing when the energy first fell short, if it did.</summary>
    public TimeSpan? FirstShortage => Purse.FirstShortage;

    private Purse Purse => player.Purse;

    public static Walkthrough Of(Catalogue tables, IslandPlan island)
    {
        var game = new Walkthrough(tables);
        if (game.Unlock(island.Map) && game.Finish(island.Map)) game.BuildTheRest(island);
        return game;
    }

    private bool Unlock(MapData map)
    {
        var before = map.lockByPreviousMap ? tables.Island(map.mapId - 1)?.Map : null;
        if (before is not null && !(Unlock(before) && Finish(before))) return false;
        return PlayUntil(Catalogue.HomeId, () => Purse.Meets(map.unlockLevel, map.unlockQuest))
            || Fail(map, $"The home island's story does not unlock it: it ends at level {Purse.Level}.");
    }

    private bool Finish(MapData map)
    {
        var quests = StoryOf(map.mapId).ToList();
        return PlayUntil(map.mapId, () => quests.All(IsDone)) || Fail(quests.First(quest => !IsDone(quest)), "It never unlocks.");
    }

    /// <summary>Leaves out the endless filler and the invitations to other islands.</summary>
    private IEnumerable<QuestData> StoryOf(int island) =>
        tables.Quests.Where(quest => quest.mapId == island && quest.id != Constants.ID.QUEST_RANDOM_ID && !quest.isInitEventMapQuest);

    private bool IsDone(QuestData quest) => Purse.QuestsDone.Contains(quest.id);

    private bool PlayUntil(int island, Func<bool> isFinished)
    {
        player.SailTo(island);
        while (!isFinished())
        {
            var active = StoryOf(island).Where(quest => !IsDone(quest) && quest.previous.All(id => Purse.Meets(0, id))).ToList();
            if (active.Count == 0 || !active.All(Admit) || !DoAny(active)) return false;
        }

        return true;
    }

    // Reaching a level does not look for new quests, so a quest's level must be there by the time its turn comes.
    private bool Admit(QuestData quest)
    {
        counterAtStart.TryAdd(quest, player.Counter(quest));
        return Purse.Level >= quest.unlockLevel || Fail(quest, $"It needs level {quest.unlockLevel}, but its turn comes at {Purse.Level}.");
    }

    // Quests that are open together may be done in any order, and one may unlock what another needs.
    private bool DoAny(List<QuestData> active)
    {
        string? firstObstacle = null;
        foreach (var quest in active)
        {
            var obstacle = Attempt(() => Do(quest));
            if (obstacle is null) return true;
            firstObstacle ??= obstacle;
        }

        return Fail(active[0], firstObstacle!);
    }

    private void Do(QuestData quest)
    {
        var wasShort = Purse.FirstShortage is not null;
        player.Do(quest, counterAtStart[quest]);
        milestones.Add(new Milestone(quest.id, Purse.Level, Purse.Exp, Purse[Constants.ID.ENERGY_ID], Purse.EnergyCap, Purse.Played,
            Purse.Waited, Purse.WaitedForEnergy));
        if (!wasShort && Purse.FirstShortage is { } time && time < Opening)
            problems.Add(tables.Blame(quest, $"The energy runs short after only {time.TotalMinutes:0.0} minutes of play."));
    }

    private void BuildTheRest(IslandPlan island)
    {
        Purse.RiseToTopLevel();
        var bridges = tables.Bridges.Where(bridge => bridge.mapId == island.Id);
        var buildings = tables.BuildingLevels
            .Where(level => island.Find(level.id) is not null || island.Id == Catalogue.HomeId && level.buildable);
        foreach (var bridge in bridges) Build(bridge, bridge.id, 1);
        foreach (var building in buildings) Build(building, building.id, building.level);

        void Build(object record, string id, int level)
        {
            if (Attempt(() => player.Achieve(AchievementType.BuildHouse, id, level)) is { } obstacle)
                problems.Add(tables.Blame(record, obstacle));
        }
    }

    private static string? Attempt(Action job)
    {
        try
        {
            job();
            return null;
        }
        catch (StuckException stuck)
        {
            return stuck.Message;
        }
    }

    // Once the player is stuck everything after fails too; only the cause is worth telling.
    private bool Fail(object record, string message)
    {
        if (!isStuck) problems.Add(tables.Blame(record, message));
        isStuck = true;
        return false;
    }

    /// <summary>The paper player's standing at the end of a quest.</summary>
    public sealed record Milestone(
        string Quest, int Level, int Exp, int Energy, int EnergyCap, TimeSpan Played, TimeSpan Waited, TimeSpan WaitedForEnergy)
    {
        /// <summary>The time since the game began.</summary>
        public TimeSpan Clock => Played + Waited;
    }
}
