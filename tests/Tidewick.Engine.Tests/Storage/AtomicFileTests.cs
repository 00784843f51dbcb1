/*
 * Makes AtomicFile fail in two ways, in a temporary folder of its own, and checks that the earlier
 * content survives and no draft stays behind.
 */
namespace Tidewick.Engine.Tests;

public sealed class AtomicFileTests : IDisposable
{
    private const string Name = "MAP_2.dat";

    private readonly string folder = Directory.CreateTempSubdirectory("tidewick-").FullName;

    private string FilePath => Path.Combine(folder, Name);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // A full disk is a link to the device that is always full, where the system has one.
    [Theory]
    [InlineData("full disk", true, "before")]
    [InlineData("a folder in the file's place", false, null)]
    public void A_refused_write_leaves_what_was_there_and_nothing_of_itself(string fault, bool isOutOfRoom, string? left)
    {
        AtomicFile.WriteAllText(FilePath, "before");
        // The draft's path leads to the full device, so writing the draft fails before the real
        // file is touched.
        if (fault == "full disk") File.CreateSymbolicLink(AtomicFile.DraftOf(FilePath), "/dev/full");
        else
        {
            File.Delete(FilePath);
            Directory.CreateDirectory(FilePath);
        }

        var refusal = Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllBytes(FilePath, new byte[416 * 1024]));

        Assert.Equal(isOutOfRoom, AtomicFile.IsOutOfRoom(refusal));
        // The draft, or the link in its place, must be gone too.
        Assert.Equal([Name], Directory.EnumerateFileSystemEntries(folder).Select(Path.GetFileName));
        // File.Exists is false for a folder, hence the null in that case.
        Assert.Equal(left, File.Exists(FilePath) ? File.ReadAllText(FilePath) : null);
    }
}
