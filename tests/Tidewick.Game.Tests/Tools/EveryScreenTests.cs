namespace Tidewick.Game.Tests.Tools;

/// <summary>Opens every screen of the gallery and looks at what a player would read on it.</summary>
public sealed class EveryScreenTests
{
    [Fact]
    public void Every_text_on_every_screen_follows_a_change_of_language_at_once()
    {
        var stale = EachScreen("vi", (screen, game) =>
        {
            var vietnamese = LettersOnlyIn(Translations.Locales[1], Translations.Locales[0]);
            Translations.Select(Translations.Locales[0].Name);
            game.Step();
            return ScreenInspector.Visible<Label>()
                .Where(label => label.PlainText.Any(vietnamese.Contains) && !IsOwnWords(label))
                .Select(label => $"{screen}: \"{label.PlainText}\" in {label.Node}");
        });

        Assert.True(stale.Count == 0, string.Join('\n', stale));
    }

    [Fact]
    public void Every_text_is_readable_and_every_control_touchable_in_a_window_of_1280x720_and_of_1024x768_framed_or_not()
    {
        // A window manager's title bar and borders leave the game a little less of those screens.
        (int Width, int Height)[] sizes = [(1280, 720), (1024, 768), (1278, 695), (1022, 720)];
        var small = EachScreen("en", (screen, game) => sizes.SelectMany(size =>
        {
            game.Resize(size.Width, size.Height);
            return ScreenInspector.Problems().Where(IsAboutSize).Select(problem => $"{screen}: {problem}").ToList();
        }));

        Assert.True(small.Count == 0, string.Join('\n', small));
    }

    private static bool IsAboutSize(string problem) =>
        problem.Contains("too small to read", StringComparison.Ordinal) || problem.Contains("too small to touch", StringComparison.Ordinal);

    // A language's own name, and what the player typed, stay as they are.
    private static bool IsOwnWords(Label label) =>
        Translations.Locales.Any(locale => locale.OwnName == label.Text) || label.Node.GetInParents<TextField>() is not null;

    private static HashSet<char> LettersOnlyIn(Locale locale, Locale other)
    {
        var letters = Translations.Table(locale).Values.SelectMany(text => text).Where(letter => char.IsLetter(letter) && letter > 127).ToHashSet();
        letters.ExceptWith(Translations.Table(other).Values.SelectMany(text => text));
        return letters;
    }

    // The other tests go on beside these, a game each, so a quarter of the cores is as much as the memory and the cores can share.
    private static List<string> EachScreen(string language, Func<string, TestGame, IEnumerable<string>> look) =>
        [.. GalleryVerb.Screens().AsParallel().WithDegreeOfParallelism(Math.Max(Environment.ProcessorCount / 4, 1)).SelectMany(screen =>
        {
            TestSetup.DefaultLanguage.Value = language;
            using var game = screen.Open();
            return look(screen.Name, game).ToList();
        }).Order()];
}
