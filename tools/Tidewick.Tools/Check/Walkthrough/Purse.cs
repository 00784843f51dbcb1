using static Tidewick.Game.Framework.Constants.ID;

namespace Tidewick.Tools;

/// <summary>What the paper player has earned, and how long they have played and waited.</summary>
internal sealed class Purse(Catalogue tables)
{
    private const int StartingEnergy = 70;

    private readonly Dictionary<string, int> stock = new() { [ENERGY_ID] = StartingEnergy };

    public int Level { get; private set; } = 1;

    public int Exp { get; private set; }

    public HashSet<string> QuestsDone { get; } = [];

    public TimeSpan Played { get; private set; }

    public TimeSpan Waited { get; private set; }

    /// <summary>How long they had played when the energy first ran out. Refills while waiting for anything else are not counted.</summary>
    public TimeSpan? FirstEnergyWait { get; private set; }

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

    public void Play(double seconds) => Played += TimeSpan.FromSeconds(seconds);

    public void Wait(int seconds) => Waited += TimeSpan.FromSeconds(seconds);

    public void WaitForEnergy(int amount)
    {
        FirstEnergyWait ??= Played;
        Wait(amount * Constants.Value.ENERGY_REFILL_TIME);
    }

    /// <summary>Stands in for the time after the story, when levels come from trading and other islands.</summary>
    public void RiseToTopLevel() => Level = tables.Levels.Max(level => level.level);
}
