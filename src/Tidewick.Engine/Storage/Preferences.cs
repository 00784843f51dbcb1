namespace Tidewick.Engine;

/// <summary>
/// Small values kept on this device outside the save. They reach the disk on <see cref="Save"/>, which the game calls along with
/// its own save, and on pause and on quit.
/// </summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    private static readonly PerLaunch<PreferenceStore> store = new(Open);
    private static readonly PerLaunch<Action?> cleared = new();

    /// <summary>Raised by <see cref="DeleteAll"/>, for stores that are cleared along with this one.</summary>
    public static event Action Cleared { add => cleared.Value += value; remove => cleared.Value -= value; }

    public static int GetInt(string key, int defaultValue = 0) => store.Value.Get(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0) => store.Value.Get(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => store.Value.Get(key, defaultValue);

    public static void SetInt(string key, int value) => store.Value.Set(key, value);

    public static void SetFloat(string key, float value) => store.Value.Set(key, float.IsFinite(value) ? value : 0);

    public static void SetString(string key, string? value) => store.Value.Set(key, value ?? "");

    public static bool HasKey(string key) => store.Value.Has(key);

    public static void DeleteKey(string key) => store.Value.Delete(key);

    public static void DeleteAll()
    {
        store.Value.Clear();
        cleared.Value?.Invoke();
    }

    public static void Save() => store.Value.Flush();

    /// <summary>Whether something has changed since the file was last written.</summary>
    public static bool HasUnsaved => store.Value.HasUnsaved;

    /// <summary>Why the file could not be written last time; null once it has been.</summary>
    public static Exception? Refusal => store.Value.Refusal;

    private static PreferenceStore Open()
    {
        var opened = new PreferenceStore(DataFolder.PathOf(FileName));
        Launch.Current.PauseChanged += _ => opened.Flush();
        Launch.Current.Ended += opened.Flush;
        return opened;
    }
}
