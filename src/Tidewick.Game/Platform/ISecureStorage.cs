namespace Tidewick.Game.Platform;

/// <summary>Secrets by key, encrypted at rest. They are cleared together with the preferences.</summary>
public interface ISecureStorage
{
    string? Find(string key);

    /// <summary>Null deletes the secret.</summary>
    void Store(string key, string? secret);
}
