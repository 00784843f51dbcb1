namespace Tidewick.Game.Data;

/// <summary>The look-ups that tables and saves share.</summary>
internal static class Indexing
{
    /// <summary>Indexes records by a key; of two with the same key the first wins.</summary>
    public static Dictionary<TKey, T> IndexBy<TKey, T>(this IEnumerable<T> records, Func<T, TKey> keyOf) where TKey : notnull
    {
        var index = new Dictionary<TKey, T>();
        foreach (var record in records) index.TryAdd(keyOf(record), record);
        return index;
    }

    /// <summary>The first record that matches, or a new one appended for the purpose.</summary>
    public static T FindOrAdd<T>(this List<T> records, Predicate<T> matches, Func<T> create) where T : class
    {
        if (records.Find(matches) is { } found) return found;

        records.Add(create());
        return records[^1];
    }

    /// <summary>The first line with this id, or a new one of amount 0.</summary>
    public static CountObject FindOrAdd(this List<CountObject> lines, string id) =>
        lines.FindOrAdd(line => line.id == id, () => new CountObject(id, 0));
}
