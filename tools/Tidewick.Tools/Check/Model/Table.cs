namespace Tidewick.Tools;

/// <summary>Records in the order they were written, which can also be found by id.</summary>
public sealed class Table<T> : IEnumerable<T> where T : class
{
    private readonly OrderedDictionary<string, T> records = [];

    public IEnumerable<string> Ids => records.Keys;

    public T? this[string id] => records.GetValueOrDefault(id);

    public bool Has(string id) => records.ContainsKey(id);

    public bool TryAdd(string id, T record) => records.TryAdd(id, record);

    public IEnumerator<T> GetEnumerator() => records.Values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
