/*
 * Proves that a launch which reads the save ahead does not load stale bytes: level four is on disk
 * when it begins, and InstallTables puts level three back during it.
 */
namespace Tidewick.Game.Tests.Data;

public sealed class SaveReadAheadTests : DataTest
{
    private byte[]? writtenMeanwhile;

    [Fact]
    public void A_save_written_after_the_launch_read_it_ahead_is_loaded_as_written()
    {
        StartKeptGame();
        DataWrapperInfo.Level = 3;
        SaveNow();
        var levelThree = File.ReadAllBytes(PathOf(DataController.fileName));
        DataWrapperInfo.Level = 4;
        SaveNow();

        writtenMeanwhile = levelThree;
        Start();

        Assert.Equal(3, DataWrapperInfo.Level);
    }

    // Runs as each launch begins, after its reads ahead have been begun.
    protected override void InstallTables()
    {
        base.InstallTables();
        if (writtenMeanwhile is null) return;
        // Without this wait the write could come before the read ahead, and the test would pass
        // without meeting a stale read.
        Assert.True(ReadAhead.Finished.Wait(TimeSpan.FromSeconds(30)));
        File.WriteAllBytes(PathOf(DataController.fileName), writtenMeanwhile);
    }
}
