namespace Tidewick.Game.Data;

/// <summary>The save's files. Writes land whole and in the order they were asked for, and a read sees every earlier write.</summary>
internal sealed class SaveFolder
{
    private const string Extension = ".dat";

    // Files of a save that has been given up. They count as absent, but stay on disk until their successor is there.
    private readonly HashSet<string> obsolete = [];
    private Task lastWrite = Task.CompletedTask;

    public static string IslandFile(int mapId, bool isBackup = false) => $"MAP_{mapId}{(isBackup ? "_backup" : "")}{Extension}";

    public static bool IsIslandFile(string name) => name.StartsWith("MAP_", StringComparison.Ordinal);

    public List<string> Names()
    {
        WaitForWrites();
        var folder = new DirectoryInfo(DataFolder.Path);
        return folder.Exists ? [.. folder.EnumerateFiles().Where(file => file.Extension == Extension).Select(file => file.Name)] : [];
    }

    public bool Has(string name)
    {
        WaitForWrites();
        return !obsolete.Contains(name) && File.Exists(DataFolder.PathOf(name));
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
        var written = TryWrite(DataFolder.PathOf(name), json);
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
            if (!TryWrite(path, json)) onFailure();
        }, CancellationToken.None, TaskContinuationOptions.LongRunning, TaskScheduler.Default);
        Launch.Await(lastWrite);
    }

    public void WaitForWrites() => lastWrite.Wait();

    public void SetAside(string name) => Attempt(() => AtomicFile.SetAside(DataFolder.PathOf(name)));

    public void MarkObsolete(IEnumerable<string> names) => obsolete.UnionWith(names);

    public void DeleteObsolete() => obsolete.RemoveWhere(Delete);

    public bool Delete(string name) => Attempt(() => File.Delete(DataFolder.PathOf(name)));

    private static bool TryWrite(string path, string json) => TryOnDisk(() => AtomicFile.WriteAllBytes(path, SaveFrame.Encode(json)));

    private bool Attempt(Action change)
    {
        WaitForWrites();
        return TryOnDisk(change);
    }

    private static bool TryOnDisk(Action change)
    {
        try
        {
            change();
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error(failure.Message);
            return false;
        }
    }
}
