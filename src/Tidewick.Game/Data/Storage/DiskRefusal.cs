namespace Tidewick.Game.Data;

/// <summary>A file of the save folder that the disk would not take, and why.</summary>
public sealed record DiskRefusal(string File, Exception Failure)
{
    public bool IsOutOfRoom => AtomicFile.IsOutOfRoom(Failure);

    /// <summary>Whether a folder stands where the file belongs.</summary>
    public bool IsInTheWay => Directory.Exists(DataFolder.PathOf(File));
}
