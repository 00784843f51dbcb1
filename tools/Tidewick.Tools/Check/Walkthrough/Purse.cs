using static Tidewick.Game.Framework.Constants.ID;

namespace Tidewick.Tools;

/// <summary>What the paper player has earned, and how long they have played and waited.</summary>
/// <remarks>
/// As in the game, energy comes back a point at a time while it is below <paramref name="energyCap"/>, and an energy building that
/// has been collected once is collected again whenever its countdown ends, played or waited.
/// </remarks>
internal sealed class Purse(Catalogue tables, Func<int> energyCap)
{
    private const int StartingEnergy = 70;
    private const int RefillSeconds = Constants.Value.ENERGY_REFILL_TIME;

    private readonly Dictionary<string, int> stock = new() { [ENERGY_ID] = StartingEnergy };
    private readonly Dictionary<string, (TimeSpan Ready, TimeSpan Countdown, int Energy)> energyBuildings = [];
    private double towardsNextPoint;

    public int Level { get; private set; } = 1;

    public int Exp { get; private set; }

    public HashSet<string> QuestsDone { get; } = [];

    public TimeSpan Played { get; private set; }

    public TimeSpan Waited { get; private set; }

    /// <summary>The time since the game began: a player sits through the crafting waits of the first hour, which last minutes.</summary>
    public TimeSpan Clock => Played + Waited;

    /// <summary>The part of <see cref="Waited"/> spent waiting for energy alone.</summary>
    public TimeSpan WaitedForEnergy { get; private set; }

    /// <summary>The <see cref="Clock"/> when the energy first fell short of a price.</summary>
    public TimeSpan? FirstShortage { get; private set; }

    public int EnergyCap => energyCap();

    public int this[string id] => stock.GetValueOrDefault(id);

    public bool Meets(int level, string quest) => Level >= level && (quest == "" || QuestsDone.Contains(quest));

    public void Demand(string what, int level, string quest = "")
    {
        if (Level < level) throw new StuckException($"{what} needs level {level}, but only {Level} is reached.");
        if (!Meets(level, quest)) throw new StuckException($"{what} stays locked until {quest}.");
    }

    public void Add(string id, int amount) => stock[id] = this[id] + amount;

    // As in the game, one grant raises the level by one at most.
    public void AddExp(int amount)
    {
        Exp += amount;
        if (tables.Levels[$"{Level + 1}"] is not { } next || tables.Levels[$"{Level}"] is not { } level || Exp < level.expNeed) return;
        Exp -= level.expNeed;
        Level++;
        foreach (var (id, count) in next.rewards) Add(id, count);
    }

    public void Play(double seconds)
    {
        Played += TimeSpan.FromSeconds(seconds);
        Refill(seconds);
    }

    public void Wait(int seconds)
    {
        Waited += TimeSpan.FromSeconds(seconds);
        Refill(seconds);
    }

    /// <summary>Waits until the energy building can be collected; from then on it is collected each time it is ready again.</summary>
    public void Collect(string building, int energy, int countdown)
    {
        if (energyBuildings.Remove(building, out var known)) Wait((int)Math.Ceiling(Math.Max((known.Ready - Clock).TotalSeconds, 0)));
        energyBuildings[building] = (Clock + TimeSpan.FromSeconds(countdown), TimeSpan.FromSeconds(countdown), energy);
    }

    public void NoteShortage() => FirstShortage ??= Clock;

    /// <summary>Waits until there are <paramref name="amount"/> points, the cap notwithstanding.</summary>
    public void WaitForEnergy(int amount)
    {
        while (this[ENERGY_ID] < amount)
        {
            var refilled = TimeSpan.FromSeconds((amount - this[ENERGY_ID]) * RefillSeconds - towardsNextPoint);
            var collected = energyBuildings.Values.Select(building => building.Ready - Clock).Where(wait => wait < refilled).ToList();
            if (collected.Count > 0)
            {
                Pass(collected.Min());
                continue;
            }

            Pass(refilled);
            stock[ENERGY_ID] = amount;
            towardsNextPoint = 0;
        }

        void Pass(TimeSpan wait)
        {
            Waited += wait;
            WaitedForEnergy += wait;
            Refill(wait.TotalSeconds);
        }
    }

    /// <summary>Stands in for the time after the story, when levels come from trading and other islands.</summary>
    public void RiseToTopLevel() => Level = tables.Levels.Max(level => level.level);

    // Time spent with a full bar earns nothing.
    private void Refill(double seconds)
    {
        var room = EnergyCap - this[ENERGY_ID];
        towardsNextPoint = room > 0 ? towardsNextPoint + seconds : 0;
        var points = Math.Min((int)(towardsNextPoint / RefillSeconds), Math.Max(room, 0));
        Add(ENERGY_ID, points);
        towardsNextPoint = points == room ? 0 : towardsNextPoint - points * RefillSeconds;
        CollectEnergyBuildings();
    }

    private void CollectEnergyBuildings()
    {
        foreach (var (id, (ready, countdown, energy)) in energyBuildings.Where(building => building.Value.Ready <= Clock).ToList())
        {
            var times = 1 + (int)((Clock - ready) / countdown);
            Add(ENERGY_ID, times * energy);
            energyBuildings[id] = (ready + times * countdown, countdown, energy);
        }
    }
}
