namespace Tidewick.Game.LiveEvents;

/// <summary>A ladder as it stands at one moment.</summary>
public sealed record Ladder(IReadOnlyList<Milestone> Steps, int Points, int Reached)
{
    /// <summary>Null when all are reached.</summary>
    public Milestone? Next => Steps.ElementAtOrDefault(Reached);

    /// <summary>The points the next milestone takes, or else those of the last.</summary>
    public int Target => (Next ?? Steps.ElementAtOrDefault(Steps.Count - 1))?.point ?? 0;

    /// <summary>How much of the way to the next milestone the points cover, from 0 to 1.</summary>
    public float Share => Points >= Target ? 1 : (float)Points / Target;

    public bool CoversNext => Points >= Next?.point;

    /// <summary>The rewards of every milestone that the points would still pay for.</summary>
    public IEnumerable<CountObject> Leftovers() =>
        CoversNext ? [.. Next!.RollRewards(), .. new Ladder(Steps, Points - Next.point, Reached + 1).Leftovers()] : [];
}
