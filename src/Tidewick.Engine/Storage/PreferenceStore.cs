/*
 * Keeps integers, floats and strings in one dictionary in memory and writes them to a JSON file
 * when flushed. The constructor loads an existing file, then reads and changes work on the
 * dictionary under one lock, and changes set a flag that tells Flush whether there is anything to
 * write. Preferences opens the store, passes its calls on and also flushes on pause and at the end
 * of the launch.
 */
using System.Text.Json;

namespace Tidewick.Engine;

/// <summary>The preferences of one launch and their file. A key holds one type; asked for as another it gives the default.</summary>
internal sealed class PreferenceStore
{
    private readonly Dictionary<string, object> values = [];
    private readonly Lock gate = new();
    private readonly string path;
    private bool isDirty;

    public PreferenceStore(string path)
    {
        this.path = path;
        if (File.Exists(path)) Load();
    }

    /// <summary>Why the last write of the file failed; null once one has succeeded.</summary>
    public Exception? Refusal { get; private set; }

    public bool HasUnsaved
    {
        get
        {
            lock (gate) return isDirty;
        }
    }

    public T Get<T>(string key, T defaultValue)
    {
        lock (gate) return values.GetValueOrDefault(key) is T value ? value : defaultValue;
    }

    public bool Has(string key)
    {
        lock (gate) return values.ContainsKey(key);
    }

    public void Set(string key, object value)
    {
        lock (gate)
        {
            // Equals compares type as well as value, so replacing the integer 1 with the float 1
            // counts as a change, while setting an equal value again causes no write.
            isDirty |= !value.Equals(values.GetValueOrDefault(key));
            values[key] = value;
        }
    }

    public void Delete(string key)
    {
        lock (gate) isDirty |= values.Remove(key);
    }

    public void Clear()
    {
        lock (gate)
        {
            values.Clear();
            isDirty = true;
        }
    }

    /// <summary>Writes the file if anything changed. A failure is logged, and the next flush tries again.</summary>
    public void Flush()
    {
        // Holding the lock during the write keeps a concurrent Set from being marked as saved
        // without being in the file.
        lock (gate)
        {
            if (!isDirty) return;
            try
            {
                AtomicFile.WriteAllText(path, JsonSerializer.Serialize(new Stored(OfType<int>(), OfType<float>(), OfType<string>())));
                (isDirty, Refusal) = (false, null);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Refusal = error;
                Log.Error($"The preferences could not be saved: {error.Message}");
            }
        }
    }

    private void Load()
    {
        try
        {
            // A file holding the word null joins the path for damaged text below, which leaves the
            // store empty.
            var stored = JsonSerializer.Deserialize<Stored>(File.ReadAllText(path)) ?? throw new JsonException("The file holds null.");
            AddAll(stored.Ints);
            AddAll(stored.Floats);
            AddAll(stored.Strings);
        }
        catch (JsonException error)
        {
            Log.Error($"The preferences are damaged and were moved to {AtomicFile.SetAside(path)}: {error.Message}");
        }
    }

    /// <summary>
    /// Fills the dictionary directly, not through Set, so that loading does not mark the store as
    /// changed. A group missing from the file counts as empty.
    /// </summary>
    private void AddAll<T>(Dictionary<string, T>? stored) where T : notnull
    {
        foreach (var (key, value) in stored ?? []) values[key] = value;
    }

    private Dictionary<string, T> OfType<T>() =>
        values.Where(pair => pair.Value is T).ToDictionary(pair => pair.Key, pair => (T)pair.Value);

    private sealed record Stored(Dictionary<string, int>? Ints, Dictionary<string, float>? Floats, Dictionary<string, string>? Strings);
}
