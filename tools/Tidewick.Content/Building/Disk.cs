namespace Tidewick.Content;

/// <summary>File operations that are safe beside a running game and a second build.</summary>
internal static class Disk
{
    private static readonly TimeSpan LockPatience = TimeSpan.FromMinutes(5);

    /// <summary>Replaces the file in one step, and leaves it alone when it already holds these bytes.</summary>
    public static void Write(string path, byte[] bytes)
    {
        var old = new FileInfo(path);
        if (old.Exists && old.Length == bytes.Length && File.ReadAllBytes(path).SequenceEqual(bytes)) return;

        old.Directory!.Create();
        File.WriteAllBytes(path + ".tmp", bytes);
        File.Move(path + ".tmp", path, overwrite: true);
    }

    public static void DeleteAllBut(string folder, IEnumerable<string> paths)
    {
        if (!Directory.Exists(folder)) return;
        var wanted = paths.Select(Path.GetFullPath).ToHashSet(StringComparer.OrdinalIgnoreCase);
        foreach (var path in Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Where(path => !wanted.Contains(path)))
            File.Delete(path);
    }

    public static IDisposable Lock(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var deadline = DateTime.UtcNow + LockPatience;
        while (true)
        {
            try
            {
                return File.Open(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (DateTime.UtcNow < deadline)
            {
                Thread.Sleep(100);
            }
        }
    }
}
