namespace Tidewick.Game.Data;

/// <summary>The rows of a table in their order, with a look-up by key. Of two rows with one key, the first is kept.</summary>
internal sealed class ConfigTable<TKey, TRow>(Func<TRow, TKey> keyOf) where TKey : notnull where TRow : class
{
    private Dictionary<TKey, TRow> byKey = [];

    public TRow[] Rows { get; private set; } = [];

    public TRow? this[TKey? key] => key == null ? null : byKey.GetValueOrDefault(key);

    public void Load(IEnumerable<TRow?> rows)
    {
        byKey = Index(rows);
        Rows = [.. byKey.Values];
    }

    /// <summary>Replaces whole rows by key. A row with a new key can be looked up but does not join <see cref="Rows"/>.</summary>
    public void Override(IEnumerable<TRow?> replacements)
    {
        foreach (var (key, row) in Index(replacements)) byKey[key] = row;
        for (var i = 0; i < Rows.Length; i++) Rows[i] = byKey[keyOf(Rows[i])];
    }

    private Dictionary<TKey, TRow> Index(IEnumerable<TRow?> rows)
    {
        var index = new Dictionary<TKey, TRow>();
        foreach (var row in rows.OfType<TRow>())
        {
            if (!index.TryAdd(keyOf(row), row)) Log.Error($"Two {typeof(TRow).Name} rows have the key {keyOf(row)}; the first is used.");
        }
        return index;
    }
}
