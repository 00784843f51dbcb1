namespace Tidewick.Engine;

/// <summary>An ordered set that may be changed while it is walked. Newcomers wait for the next walk.</summary>
public sealed class Roster<T> where T : class
{
    private readonly List<T?> members = [];
    private readonly Dictionary<T, int> places = new(ReferenceEqualityComparer.Instance);
    private int walkers;

    public void Add(T member)
    {
        // A roster that is never walked would otherwise keep every gap.
        if (walkers == 0 && members.Count > 2 * places.Count) CloseGaps();
        if (places.TryAdd(member, members.Count)) members.Add(member);
    }

    public void Remove(T member)
    {
        if (places.Remove(member, out var place)) members[place] = null;
    }

    public void ForEach(Action<T> visit) => ForEach(visit, static (member, action) => action(member));

    public void ForEach<TState>(TState state, Action<T, TState> visit)
    {
        if (walkers == 0 && members.Count > places.Count) CloseGaps();
        walkers++;
        try
        {
            for (int i = 0, count = members.Count; i < count; i++)
                if (members[i] is { } member) visit(member, state);
        }
        finally
        {
            walkers--;
        }
    }

    private void CloseGaps()
    {
        var first = members.IndexOf(null);
        members.RemoveAll(static member => member is null);
        for (var i = first; i < members.Count; i++) places[members[i]!] = i;
    }
}
