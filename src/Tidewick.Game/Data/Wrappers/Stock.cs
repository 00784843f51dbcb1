namespace Tidewick.Game.Data;

/// <summary>An index by id over a saved list of counted items, whose very objects it hands out.</summary>
internal sealed class Stock
{
    private readonly List<CountObject> saved;
    private readonly Dictionary<string, CountObject> byId = [];

    /// <summary>Merges lines with the same id: the first stays, with the largest of their amounts.</summary>
    public Stock(List<CountObject> saved)
    {
        this.saved = saved;
        foreach (var line in saved)
        {
            if (!byId.TryAdd(line.id, line)) byId[line.id].countObscured = Math.Max(byId[line.id].countObscured, line.countObscured);
        }
        saved.RemoveAll(line => byId[line.id] != line);
    }

    public CountObject? Find(string id) => byId.GetValueOrDefault(id);

    public CountObject FindOrAdd(string id)
    {
        if (Find(id) is { } line) return line;

        saved.Add(byId[id] = new CountObject(id, 0));
        return saved[^1];
    }
}
