namespace Tidewick.Game.Platform;

/// <summary>Texts by key that can be changed without a new build. Fetched values count only once they are activated.</summary>
public interface IRemoteConfig
{
    void SetDefaults(IReadOnlyDictionary<string, string> defaults, Action onDone);

    /// <summary>Asks for the values unless the last ones are younger than the cache age. Answers with the failure, or null.</summary>
    void Fetch(TimeSpan cacheAge, Action<Exception?> onDone);

    void Activate(Action onDone);

    /// <summary>The active value, else the default, else the empty text.</summary>
    string GetString(string key);
}
