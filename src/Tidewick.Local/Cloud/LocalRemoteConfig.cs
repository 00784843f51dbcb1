using System.Text.Json;
using Tidewick.Engine;
using Tidewick.Game.Platform;

namespace Tidewick.Local;

/// <summary>
/// Serves remote values from a JSON object that anyone may edit. A value that is not a string is served as its JSON text.
/// </summary>
public sealed class LocalRemoteConfig(string path) : IRemoteConfig
{
    private const string FirstContent = """
        {
          "Event_halloween": "1",
          "should_show_notice": "1",
          "should_show_cut_scene": "1"
        }

        """;

    private IReadOnlyDictionary<string, string> defaults = new Dictionary<string, string>();
    private Dictionary<string, string> fetched = [];
    private Dictionary<string, string> active = [];

    /// <summary>Values that hold over the file's, at once.</summary>
    public Dictionary<string, string> Overrides { get; } = [];

    public bool FetchFails { get; set; }

    /// <summary>How many seconds of real time a fetch takes.</summary>
    public double FetchSeconds { get; set; }

    public void SetDefaults(IReadOnlyDictionary<string, string> defaults, Action onDone)
    {
        this.defaults = defaults;
        Launch.Post(onDone);
    }

    public void Fetch(TimeSpan cacheAge, Action<Exception?> onDone)
    {
        double due = Time.Real + FetchSeconds;
        Launch.Post(AnswerWhenDue);

        void AnswerWhenDue()
        {
            if (Time.Real < due) Launch.Post(AnswerWhenDue);
            else onDone(FetchFails ? new IOException("The remote configuration is out of reach.") : TryRead());
        }
    }

    public void Activate(Action onDone)
    {
        active = fetched;
        Launch.Post(onDone);
    }

    public string GetString(string key) =>
        Overrides.GetValueOrDefault(key) ?? active.GetValueOrDefault(key) ?? defaults.GetValueOrDefault(key, "");

    private Exception? TryRead()
    {
        try
        {
            if (!File.Exists(path)) AtomicFile.WriteAllText(path, FirstContent);
            var values = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllText(path)) ?? [];
            fetched = values.ToDictionary(pair => pair.Key, pair => pair.Value.ToString());
            return null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or JsonException)
        {
            return failure;
        }
    }
}
