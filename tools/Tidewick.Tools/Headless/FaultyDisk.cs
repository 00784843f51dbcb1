namespace Tidewick.Tools;

/// <summary>Makes the disk refuse the writes of one file, as a full or a locked disk would.</summary>
public static class FaultyDisk
{
    private const string AlwaysFull = "/dev/full";

    /// <summary>
    /// The next write of the file runs out of room, for real where the system has a device that is always full; elsewhere it is
    /// refused. The failed write takes the fault away with its draft.
    /// </summary>
    public static void FillOnce(string path)
    {
        var draft = AtomicFile.DraftOf(path);
        if (File.Exists(AlwaysFull)) File.CreateSymbolicLink(draft, AlwaysFull);
        else Block(path);
    }

    /// <summary>Every write of the file is refused, and leaves the old file as it was, until the returned action runs.</summary>
    public static Action Block(string path) => Directory.CreateDirectory(AtomicFile.DraftOf(path)).Delete;
}
