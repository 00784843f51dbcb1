/*
 * Keeps a running time for each key, as banked seconds plus the counter reading at which the key
 * last started. Start puts a key at zero, GetDuration reads it while it runs, and End reads and
 * removes it. A pause banks all keys and drops the start readings; resuming sets new ones, so time
 * away is not counted. Saved values come back through LoadDataFromCache, which sets every loaded
 * key running again.
 */
using System.Text.Json;

namespace Kelto.Analytics;

/// <summary>Whether any number of keys run at once, or starting one discards the others.</summary>
public enum KeltoDurationMode { MultipleKey = 1, SingleKey }

/// <summary>A stopwatch for each key, in seconds of foreground play. One that is saved runs on after a restart.</summary>
public class KeltoDuration<T>(KeltoDurationMode mode, string keyData, bool hasSave) where T : notnull
{
    private readonly Dictionary<T, float> dictStartTime = [];
    private Dictionary<T, float> duration = [];
    private List<T> keys = [];
    private T? lastKey;

    private static int Counter => KeltoMonoBehaviour.GetInstance()?.TimeCount ?? 0;

    public T? GetLastKey() => lastKey;

    public virtual bool Exist(T key) => keys.Contains(key);

    public virtual void Start(T key)
    {
        // Clearing comes before the key is added, so after a start in this mode only that key is
        // left. lastKey outlives the clearing.
        if (mode == KeltoDurationMode.SingleKey)
        {
            lastKey = key;
            ClearAll();
        }

        if (!Exist(key)) keys.Add(key);
        Set(key, 0);
    }

    /// <summary>
    /// With 40 banked at a counter of 100, a reading at 130 gives 130 - 100 + 40 = 70. A key
    /// without a start reading is stopped and gives only its bank, and an unknown key gives 0.
    /// </summary>
    public virtual int GetDuration(T key) =>
        duration.TryGetValue(key, out var banked) ? (int)MathF.Round(Counter - dictStartTime.GetValueOrDefault(key, Counter) + banked) : 0;

    public virtual int End(T key)
    {
        var seconds = GetDuration(key);
        RemoveKey(key);
        return seconds;
    }

    public virtual int GetLastDuration() => lastKey is null ? 0 : End(lastKey);

    /// <summary>The key runs on from now with this much banked.</summary>
    public virtual void Set(T key, int value)
    {
        duration[key] = value;
        InitStartTime(key);
    }

    public virtual void RemoveKey(T key)
    {
        keys.Remove(key);
        duration.Remove(key);
        dictStartTime.Remove(key);
    }

    public virtual void ClearAll()
    {
        keys.Clear();
        duration.Clear();
        dictStartTime.Clear();
    }

    public void InitStartTime(T key) => dictStartTime[key] = Counter;

    public virtual void InitStartTime() => keys.ForEach(InitStartTime);

    /// <summary>Banks and stops every key.</summary>
    public virtual void SaveAllData()
    {
        // Set changes the dictionaries but leaves keys alone, as it must while the loop walks that
        // list.
        foreach (var key in keys) Set(key, GetDuration(key));
        dictStartTime.Clear();
        SaveData();
    }

    public virtual void SaveData()
    {
        if (hasSave) Preferences.SetString(keyData, GeneralJson.Write(duration));
    }

    public virtual void LoadDataFromCache()
    {
        if (!hasSave || Preferences.GetString(keyData) is not { Length: > 0 } saved) return;
        try
        {
            // A text that cannot be parsed throws before anything is replaced, so keys already
            // running go on.
            duration = GeneralJson.Read<Dictionary<T, float>>(saved);
            keys = [.. duration.Keys];
            InitStartTime();
        }
        catch (JsonException failure)
        {
            Log.Error($"KeltoDuration From Cache: {failure.Message}");
        }
    }

    public virtual void OnLoadGame() => LoadDataFromCache();

    public virtual void OnApplicationPause(bool pause)
    {
        if (pause) SaveAllData();
        else InitStartTime();
    }

    public virtual void OnApplicationQuit() => SaveAllData();
}
