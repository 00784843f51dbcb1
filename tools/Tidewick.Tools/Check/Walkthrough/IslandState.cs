/*
 * Keeps the changing state of one island apart from its fixed plan: the zone of each ground cell,
 * the open zones, what occupies which cell, the stage of each mineral and the counters. FindWay
 * only plans: the caller has to clear the blockers it lists, through SetStage or Remove, and then
 * set Position itself. Open adds ground and a zone, which widens what later searches can cross.
 */
namespace Tidewick.Tools;

/// <summary>An island as the paper player has left it: what still stands, what is built and open, and the quest counters.</summary>
internal sealed class IslandState
{
    private const int StepsWorthOneEnergy = 8;
    private const int StepsWorthOneHop = 30;

    private readonly Dictionary<Vector2Int, int> ground;
    /// <summary>
    /// A thing has one entry for each cell of its footprint, so all of them must go when it is
    /// removed.
    /// </summary>
    private readonly Dictionary<Vector2Int, Thing> occupants = [];
    private readonly Dictionary<Thing, string> minerals;
    private readonly Dictionary<(AchievementType, string), int> counters = [];
    private readonly HashSet<int> openZones = [0];

    public IslandState(IslandPlan plan)
    {
        Plan = plan;
        Position = plan.Anchors[0];
        // A copy, because Open adds the cells of decks, which must not end up in the plan.
        ground = plan.Ground.ToDictionary();
        minerals = plan.Things.Where(thing => thing.IsMineral).ToDictionary(thing => thing, thing => thing.Id);
        foreach (var thing in plan.Things.Where(thing => thing.IsSolid))
        {
            foreach (var cell in thing.Footprint) occupants[cell] = thing;
        }
    }

    public IslandPlan Plan { get; }

    public Vector2Int Position { get; set; }

    /// <summary>The minerals that still stand in open zones, each with the stage it is at.</summary>
    public IEnumerable<(Thing Thing, string Stage)> Minerals =>
        minerals.Where(mineral => IsOpen(mineral.Key.Cell)).Select(mineral => (mineral.Key, mineral.Value));

    public int this[AchievementType type, string id]
    {
        // A counter that was never set reads as 0, so callers can raise it without creating it
        // first.
        get => counters.GetValueOrDefault((type, id));
        set => counters[(type, id)] = value;
    }

    public string? StageOf(Thing thing) => minerals.GetValueOrDefault(thing);

    public void SetStage(Thing thing, string stage)
    {
        minerals[thing] = stage;
        // An empty stage means that nothing is left of the mineral, so its cells become free to
        // walk on.
        if (stage == "") Remove(thing);
    }

    public void Remove(Thing thing)
    {
        minerals.Remove(thing);
        foreach (var cell in thing.Footprint) occupants.Remove(cell);
    }

    public void Open(Crossing crossing)
    {
        openZones.Add(crossing.Zone);
        // A cell that is ground already keeps its zone.
        foreach (var cell in crossing.Deck) ground.TryAdd(cell, crossing.Zone);
        Position = crossing.Landing ?? Position;
        this[AchievementType.BuildHouse, crossing.Id] = 1;
    }

    /// <summary>The easiest way to any of the goals, through whatever <paramref name="energyToClear"/> gives a price for.</summary>
    public Way? FindWay(IReadOnlySet<Vector2Int> goals, Func<Thing, int?> energyToClear)
    {
        // Dijkstra's search: the queue hands out the cell of least effort first, so the first
        // entry taken for a cell is its easiest way and any later one is dropped.
        var cameFrom = new Dictionary<Vector2Int, Vector2Int?>();
        var edge = new PriorityQueue<(Vector2Int Cell, Vector2Int? From), int>([((Position, null), 0)]);
        // A hop has no previous cell, so the way starts at the anchor and only the cells from
        // there on count as steps.
        edge.EnqueueRange(FarAnchors().Select(anchor => (anchor, (Vector2Int?)null)), StepsWorthOneHop);

        while (edge.TryDequeue(out var step, out var effort))
        {
            if (!cameFrom.TryAdd(step.Cell, step.From)) continue;
            if (goals.Contains(step.Cell)) return TraceBack(step.Cell, cameFrom);
            foreach (var next in IslandPlan.Beside(step.Cell).Where(next => IsOpen(next) && !cameFrom.ContainsKey(next)))
            {
                var energy = occupants.TryGetValue(next, out var blocker) ? energyToClear(blocker) : 0;
                // A blocker that costs 3 energy adds 1 + 3 * 8 = 25, so a free detour is preferred
                // while it is less than 24 steps longer. A blocker without a price is never
                // entered.
                if (energy is not null) edge.Enqueue((next, step.Cell), effort + 1 + energy.Value * StepsWorthOneEnergy);
            }
        }

        return null;
    }

    private bool IsOpen(Vector2Int cell) => ground.TryGetValue(cell, out var zone) && openZones.Contains(zone);

    private IEnumerable<Vector2Int> FarAnchors()
    {
        var here = ground.GetValueOrDefault(Position);
        // The player's own zone and its neighbours are left out, so that a hop cannot stand in for
        // a walk there.
        return openZones.Except([here, .. Plan.Neighbours[here]]).Select(zone => Plan.Anchors[zone]);
    }

    private Way TraceBack(Vector2Int end, Dictionary<Vector2Int, Vector2Int?> cameFrom)
    {
        var cells = new Stack<Vector2Int>();
        for (Vector2Int? cell = end; cell is { } here; cell = cameFrom[here]) cells.Push(here);
        // The stack runs from start to end, so blockers come in walking order, each once even if
        // the way crosses several of its cells. The starting cell counts as a step too.
        return new Way(end, cells.Count, [.. cells.Select(occupants.GetValueOrDefault).OfType<Thing>().Distinct()]);
    }

    /// <summary>A walk, with what must be cleared along it.</summary>
    public sealed record Way(Vector2Int End, int Steps, List<Thing> Blockers);
}
