/*
 * Tests how Preferences copes with damaged files and failed saves on a real temporary folder.
 * Relaunch starts a new Launch on that folder, so values read afterwards must come from disk, and
 * it gathers logged errors in a list. It has to run before Preferences is used.
 */
namespace Tidewick.Engine.Tests;

public sealed class PreferenceTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tidewick-").FullName;
    private readonly List<string> errors = [];

    private string FilePath => Path.Combine(folder, Preferences.FileName);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("{ \"Ints\": { \"music\": 1 ")]
    [InlineData("null")]
    [InlineData("{ \"Ints\": { \"music\": \"loud\" } }")]
    public void A_damaged_file_is_set_aside_untouched_and_play_goes_on_with_a_fresh_one(string damaged)
    {
        File.WriteAllText(FilePath, damaged);
        // Takes the first name for set-aside files, so the new one must go to ".damaged2" without
        // overwriting it.
        File.WriteAllText(FilePath + ".damaged", "set aside before");

        Relaunch();
        Assert.Equal(7, Preferences.GetInt("music", 7));
        // Differs from the fallback of 7, so reading 0 after the relaunch proves that it was
        // stored.
        Preferences.SetInt("music", 0);
        Preferences.Save();

        Assert.Equal(("set aside before", damaged), (File.ReadAllText(FilePath + ".damaged"), File.ReadAllText(FilePath + ".damaged2")));
        Assert.Contains("damaged", Assert.Single(errors));
        Relaunch();
        Assert.Equal(0, Preferences.GetInt("music", 7));
    }

    [Fact]
    public void A_save_that_cannot_be_written_leaves_the_old_file_whole_and_the_next_one_tries_again()
    {
        Relaunch();
        Preferences.SetString("name", "Emma");
        Preferences.Save();
        var before = File.ReadAllText(FilePath);

        // A folder where the new content would be written makes the write fail, as a full disk would.
        Directory.CreateDirectory(AtomicFile.DraftOf(FilePath));
        Preferences.SetString("name", "James");
        Preferences.Save();
        Assert.Equal(before, File.ReadAllText(FilePath));
        Assert.Single(errors);

        Directory.Delete(AtomicFile.DraftOf(FilePath));
        // Nothing is set again here, so the failed save must have left the change marked as
        // unsaved.
        Preferences.Save();
        Relaunch();
        Assert.Equal("James", Preferences.GetString("name"));
        Assert.Equal([Preferences.FileName], Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    private void Relaunch() => _ = new Launch(new LaunchOptions
    {
        DataFolder = folder,
        IsStepped = true,
        Seed = 1,
        LogSink = (level, text) =>
        {
            // Error and the levels above it count, so lesser messages don't upset the checks for a
            // single error.
            if (level >= LogLevel.Error) errors.Add(text);
        },
    });
}
