/*
 * Checks what is settled around the start of the game: which settings win, how large the window
 * opens, and whether the data folder can be claimed. The settings, device id and claim tests put
 * files into a temporary folder, call the start-up code on it and compare the result or the words
 * of the refusal. A refusal to start is a CannotStartException, which carries its message in
 * English and in Vietnamese. The window's remembered placement is tested across restarts of a
 * launched game.
 */
using Tidewick.Desktop;

namespace Tidewick.Game.Tests.Desktop;

public sealed class StartUpTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test and each row of a theory, so no case sees the
    /// files of another.
    /// </summary>
    private readonly GameFolder folder = new(Directory.CreateTempSubdirectory("tidewick-").FullName);

    public void Dispose() => Directory.Delete(folder.Root, recursive: true);

    [Fact]
    public void The_command_line_holds_over_variables_and_those_over_the_file()
    {
        File.WriteAllText(folder.Settings, """{ "backendUrl": "file", "storePageUrl": "file", "productTitle": "file" }""");
        // The file sets three values, the variables two and the command line one, so each source
        // wins exactly once. The title has no variable: the lookup gives null and the file's value
        // stands.
        var variables = new Dictionary<string, string> { ["TIDEWICK_BACKEND_URL"] = "variable", ["TIDEWICK_STORE_PAGE_URL"] = "variable" };

        // The value holds an equals sign of its own, so only the first one may part name from
        // value. The name is in lower case here, unlike in the file, and must still match.
        var settings = SettingsReader.Read(folder.Settings, ["backendurl=http://host/?a=b"], variables.GetValueOrDefault);

        Assert.Equal(("http://host/?a=b", "variable", "file"), (settings.BackendUrl, settings.StorePageUrl, settings.ProductTitle));
    }

    /// <summary>
    /// Width and height are capped separately, as 1366 by 600 gives 1280 by 600. A narrow screen
    /// limits the height too: 800 by 1000 gives 600, three quarters of the width, not 720. For 1024
    /// that share is 768, so 720 stands. A screen of 0 by 0 sets no limit.
    /// </summary>
    [Theory]
    [InlineData(1920, 1040, 1280, 720)]
    [InlineData(1280, 720, 1280, 720)]
    [InlineData(1024, 768, 1024, 720)]
    [InlineData(1024, 720, 1024, 720)]
    [InlineData(1366, 600, 1280, 600)]
    [InlineData(800, 1000, 800, 600)]
    [InlineData(0, 0, 1280, 720)]
    public void The_window_opens_at_1280_by_720_or_as_much_of_it_as_the_screen_holds(int width, int height, int fitWidth, int fitHeight) =>
        Assert.Equal((fitWidth, fitHeight), GameWindow.FittedSize(width, height));

    // Left: the size and state of the window when the game last closed (0 by 0 for a first run); the screen may since have changed.
    [Theory]
    [InlineData(0, 0, 1920, 1040, 1280, 720)]
    [InlineData(1920, 1080, 2560, 1400, 1920, 1080)]
    [InlineData(1920, 1080, 1920, 1040, 1920, 1040)]
    [InlineData(1920, 1080, 1366, 728, 1366, 728)]
    [InlineData(900, 1000, 1920, 1040, 900, 1000)]
    [InlineData(300, 200, 1920, 1040, 800, 450)]
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]
    public void The_window_reopens_at_the_size_it_was_left_clamped_to_the_screen(
        int leftWidth, int leftHeight, int screenWidth, int screenHeight, int width, int height)
    {
        WindowPlacement? left = leftWidth > 0 ? new WindowPlacement(leftWidth, leftHeight, IsMaximised: false) : null;
        // A size of 300 by 200 is raised to 800 by 450, and 1920 by 1080 is cut to a screen of
        // 1366 by 728. A size that was left may be taller than wide: 900 by 1000 is kept, unlike
        // the shape of a first opening.
        Assert.Equal((width, height), GameWindow.OpeningSize(screenWidth, screenHeight, left));
    }

    [Fact]
    public void The_window_remembers_through_a_restart_the_size_it_goes_back_to_from_maximised()
    {
        using var game = TestGame.Launch();
        Assert.Null(WindowPlacement.Remembered);

        // Between two windows that are not maximised, the later size simply replaces the earlier.
        var placement = new WindowPlacement(1280, 720, false).Then(new WindowPlacement(1920, 1080, false));
        // A maximised placement hands on only its flag. Its 2560 by 1400 is dropped, and 1920 by
        // 1080 stays as the size to go back to.
        placement = placement.Then(new WindowPlacement(2560, 1400, true));
        Assert.Equal(new WindowPlacement(1920, 1080, true), placement);
        placement.Remember();
        game.Restart();
        Assert.Equal(new WindowPlacement(1920, 1080, true), WindowPlacement.Remembered);

        // Leaving the maximised state must clear the flag in what is stored too, so this is saved
        // and read after a second restart.
        placement.Then(new WindowPlacement(1920, 1080, false)).Remember();
        game.Restart();
        Assert.Equal(new WindowPlacement(1920, 1080, false), WindowPlacement.Remembered);
    }

    /// <summary>
    /// Lines are counted from 1: the second text lacks a colon on its third line. A null is refused
    /// like a number, and an unknown name is refused rather than ignored, so a misspelt setting
    /// cannot go unnoticed.
    /// </summary>
    [Theory]
    [InlineData("{ \"backendUrl\": ", "they are not valid JSON (line 1).")]
    [InlineData("{\n  \"backendUrl\": \"http://a\",\n  \"productTitle\" \"Tide\"\n}", "they are not valid JSON (line 3).")]
    [InlineData("[]", "they are not a JSON object.")]
    [InlineData("{ \"backendUrl\": \"nowhere\" }", "\"backendUrl\" is not an http or https address.")]
    [InlineData("{ \"backendUrl\": null }", "\"backendUrl\" must be a text in double quotes.")]
    [InlineData("{ \"storePageUrl\": 5 }", "\"storePageUrl\" must be a text in double quotes.")]
    [InlineData("{ \"backednUrl\": \"typo\" }", "there is no setting named \"backednUrl\".")]
    public void Malformed_settings_are_refused_in_one_sentence_and_left_alone(string text, string reason)
    {
        File.WriteAllText(folder.Settings, text);

        // With no arguments and each variable null, the file alone can cause the refusal.
        var refusal = Assert.Throws<CannotStartException>(() => SettingsReader.Read(folder.Settings, [], _ => null));

        Assert.Equal($"The settings ({folder.Settings}) cannot be used: {reason}", refusal.Message);
        Assert.StartsWith($"Không dùng được các thiết lập ({folder.Settings}): ", refusal.InVietnamese);
        // The English reason must not turn up inside the Vietnamese sentence.
        Assert.DoesNotContain(reason, refusal.InVietnamese);
        Assert.Equal(text, File.ReadAllText(folder.Settings));
    }

    // The cache is only a head start and may go at any time; the device's id must not change from one run to the next unseen.
    [Fact]
    public void What_lies_in_the_way_at_start_is_passed_over_or_refused_in_words()
    {
        var deviceId = Path.Combine(folder.Root, "device-id");
        File.WriteAllText(folder.Cache, "a file in the way");
        LaunchJit.Record(folder);

        FaultyDisk.FillOnce(deviceId);
        Assert.Equal(32, folder.DeviceId().Length);
        // The cache's file is the only one left directly in the folder, so neither an id file nor
        // a half-written remnant stays behind.
        Assert.Equal([folder.Cache], Directory.GetFiles(folder.Root));

        // A directory now holds the id's path, and DeviceId must throw rather than hand out a new
        // id.
        Directory.CreateDirectory(deviceId);
        Assert.Throws<IOException>(folder.DeviceId);
    }

    // The box comes before the game's texts are loaded, so it reads the player's choice from the preferences themselves.
    [Theory]
    [InlineData(null, "Tidewick is already running")]
    [InlineData("English (en)", "Tidewick is already running")]
    [InlineData("Vietnamese (vi)", "Tidewick đang chạy")]
    public void A_refusal_to_start_speaks_the_language_the_player_chose(string? language, string words)
    {
        Directory.CreateDirectory(folder.Save);
        // Without a preferences file the refusal falls back to English.
        if (language is not null)
            File.WriteAllText(Path.Combine(folder.Save, Preferences.FileName), $$"""{ "Strings": { "Language": "{{language}}" } }""");

        // The outer claim is held while the second is tried, which is what brings about the
        // refusal.
        using (FolderClaim.Take(folder))
            Assert.StartsWith(words, Assert.Throws<CannotStartException>(() => FolderClaim.Take(folder)).InLanguageOf(folder));
    }

    [Fact]
    public void A_data_folder_serves_one_copy_at_a_time_and_must_be_writable()
    {
        using (FolderClaim.Take(folder))
            Assert.Contains("already running", Assert.Throws<CannotStartException>(() => FolderClaim.Take(folder)).Message);
        // Once the first claim is disposed the folder can be taken again. This one is released at
        // once, so the next refusal cannot come from a claim still held.
        FolderClaim.Take(folder).Dispose();

        // This delete is not recursive and throws on a folder with contents, so it also relies on
        // a released claim leaving nothing in the save folder.
        Directory.Delete(folder.Save);
        File.WriteAllText(folder.Save, "a file in the way");
        Assert.Contains("cannot be written", Assert.Throws<CannotStartException>(() => FolderClaim.Take(folder)).Message);
    }
}
