using Tidewick.Engine;

namespace Tidewick.Local;

/// <summary>Where one installation keeps everything: the player's save, and beside it the settings and the local services' state.</summary>
public sealed record GameFolder(string Root)
{
    /// <summary>The system's usual place for a user's application data.</summary>
    public static GameFolder Usual => new(Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Tidewick"));

    public string Save => Path.Combine(Root, "save");

    public string Services => Path.Combine(Root, "services");

    /// <summary>Where the library's samples play, apart from the game and its account.</summary>
    public GameFolder Samples => new(Path.Combine(Root, "samples"));

    /// <summary>What the game keeps only to start faster; it may be deleted at any time.</summary>
    public string Cache => Path.Combine(Root, "cache");

    public string Settings => Path.Combine(Root, "settings.json");

    // A record would print its properties, and Samples is a folder of its own without end.
    public override string ToString() => Root;

    /// <summary>Where the id of this device is kept.</summary>
    public string DeviceIdFile => Path.Combine(Root, "device-id");

    /// <summary>
    /// Made up on first use. It lies outside the save, so that the services still know a player who starts over. A disk too full to
    /// keep it lends it to this run only; a folder in its place would make every run a stranger to the services, and is refused.
    /// </summary>
    public string DeviceId()
    {
        var path = DeviceIdFile;
        if (Directory.Exists(path)) throw new IOException($"{path} is a folder.");
        if (File.Exists(path) && File.ReadAllText(path).Trim() is { Length: > 0 } known) return known;

        var id = Guid.NewGuid().ToString("N");
        try
        {
            AtomicFile.WriteAllText(path, id);
        }
        catch (IOException failure) when (AtomicFile.IsOutOfRoom(failure))
        {
            // The first run that finds room keeps one of its own.
        }
        return id;
    }
}
