using System.Collections.Concurrent;

namespace Tidewick.Game.Data;

/// <summary>The save's files. Writes land whole and in the order they were asked for, and a read sees every earlier write.</summary>
internal sealed class SaveFolder
{
    private const string Extension = ".dat";

    // Files of a save that has been given up. They count as absent, but stay on disk until their successor is there.
    private readonly HashSet<string> obsolete = [];

    // Files whose last write failed, with the reason; written from the background too.
    private readonly ConcurrentDictionary<string, Exception> refusals = new();
    private volatile DiskRefusal? lastRefusal;
    private Task lastWrite = Task.CompletedTask;

    /// <summary>Why a file of the save is behind, while any is: the latest refusal of the disk.</summary>
    public DiskRefusal? Refusal
    {
        get
        {
            // Asked every frame: the dictionary's enumerator is an object, so it is made only while something is refused.
            if (refusals.IsEmpty) return null;
            foreach (var (name, refusal) in refusals)
            {
                if (refusal is FolderInTheWay && !Directory.Exists(DataFolder.PathOf(name))) Forget(name);
            }
            return refusals.IsEmpty ? null : lastRefusal;
        }
    }

    public static string IslandFile(int mapId, bool isBackup = false) => $"MAP_{mapId}{(isBackup ? "_backup" : "")}{Extension}";

    public static bool IsIslandFile(string name) => name.StartsWith("MAP_", StringComparison.Ordinal);

    public List<string> Names()
    {
        WaitForWrites();
        var folder = new DirectoryInfo(DataFolder.Path);
        return folder.Exists ? [.. folder.EnumerateFiles().Where(file => file.Extension == Extension).Select(file => file.Name)] : [];
    }

    /// <summary>Whether the file is there to be read. A folder in its place is told of at once, as no write could get through.</summary>
    public bool Has(string name)
    {
        WaitForWrites();
        var path = DataFolder.PathOf(name);
        if (Directory.Exists(path)) Remember(name, new FolderInTheWay(path));
        return !obsolete.Contains(name) && File.Exists(path);
    }

    public string Read(string name)
    {
        WaitForWrites();
        return SaveFrame.Decode(File.ReadAllBytes(DataFolder.PathOf(name)));
    }

    /// <summary>The file's text parsed; by <see cref="ReadAhead"/> if that began on these very bytes.</summary>
    public T Read<T>(string name, Func<string, T> parse) where T : class
    {
        WaitForWrites();
        return Engine.ReadAhead.Take(AheadKey(name), File.ReadAllBytes(DataFolder.PathOf(name)), bytes => parse(SaveFrame.Decode(bytes)),
            static (ahead, now) => ahead.AsSpan().SequenceEqual(now));
    }

    /// <summary>
    /// Begins reading and parsing the file on a worker once the given work is over, for the launch's first <see cref="Read{T}"/> of
    /// it. Whatever is written to the file meanwhile only makes that read parse again.
    /// </summary>
    public static void ReadAhead<T>(string name, Func<string, T> parse, Task after) where T : class
    {
        var (path, key) = (DataFolder.PathOf(name), GameSettings.Current.ScramblerKey);
        Engine.ReadAhead.Begin(AheadKey(name), () => File.Exists(path) ? File.ReadAllBytes(path) : null,
            bytes => parse(SaveFrame.Decode(bytes, key)), after);
    }

    /// <summary>Drops the read begun for the file, when the launch has read it otherwise or not at all.</summary>
    public static void ForgetReadAhead(string name) => Engine.ReadAhead.Forget(AheadKey(name));

    private static string AheadKey(string name) => $"save/{name}";

    /// <summary>False, with the old file untouched, when the disk refuses.</summary>
    public bool Write(string name, string json)
    {
        WaitForWrites();
        var written = TryWrite(name, DataFolder.PathOf(name), json);
        if (written) obsolete.Remove(name);
        return written;
    }

    /// <summary>Writes on another thread, and calls <paramref name="onFailure"/> on that thread too.</summary>
    public void WriteInBackground(string name, string json, Action onFailure)
    {
        var path = DataFolder.PathOf(name);
        obsolete.Remove(name);
        lastWrite = lastWrite.ContinueWith(_ =>
        {
            if (!TryWrite(name, path, json)) onFailure();
        }, CancellationToken.None, TaskContinuationOptions.LongRunning, TaskScheduler.Default);
        Launch.Await(lastWrite);
    }

    public void WaitForWrites() => lastWrite.Wait();

    public void SetAside(string name) => Attempt(() => AtomicFile.SetAside(DataFolder.PathOf(name)));

    /// <summary>A file of a save that has been given up no longer needs writing.</summary>
    public void MarkObsolete(IEnumerable<string> names)
    {
        foreach (var name in names.ToList())
        {
            Forget(name);
            obsolete.Add(name);
        }
    }

    public void DeleteObsolete() => obsolete.RemoveWhere(Delete);

    public bool Delete(string name)
    {
        var deleted = Attempt(() => File.Delete(DataFolder.PathOf(name)));
        if (deleted) Forget(name);
        return deleted;
    }

    /// <summary>The islands of a game that has been given up will not be written again.</summary>
    public void ForgetIslandRefusals()
    {
        foreach (var name in refusals.Keys.Where(IsIslandFile)) Forget(name);
    }

    private bool TryWrite(string name, string path, string json)
    {
        var refusal = Refused(() => AtomicFile.WriteAllBytes(path, SaveFrame.Encode(json)));
        if (refusal is null) Forget(name);
        else Remember(name, refusal);
        return refusal is null;
    }

    private void Remember(string name, Exception refusal)
    {
        lastRefusal = new DiskRefusal(name, refusal);
        refusals[name] = refusal;
    }

    private void Forget(string name) => refusals.TryRemove(name, out _);

    private bool Attempt(Action change)
    {
        WaitForWrites();
        return Refused(change) is null;
    }

    private static Exception? Refused(Action change)
    {
        try
        {
            change();
            return null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error(failure.Message);
            return failure;
        }
    }

    // Found while reading rather than by a refused write, so it goes as soon as the folder does.
    private sealed class FolderInTheWay(string path) : IOException($"A folder stands where the file {path} belongs.");
}
