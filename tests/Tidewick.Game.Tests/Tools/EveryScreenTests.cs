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
                .Where(label => label.PlainText.Any(vietnamese.Contains) && !Translations.Locales.Any(locale => locale.OwnName == label.Text))
                .Select(label => $"{screen}: \"{label.PlainText}\" in {label.Node}");
        });

        Assert.True(stale.Count == 0, string.Join('\n', stale));
    }

    private static HashSet<char> LettersOnlyIn(Locale locale, Locale other)
    {
        var letters = Translations.Table(locale).Values.SelectMany(text => text).Where(letter => char.IsLetter(letter) && letter > 127).ToHashSet();
        letters.ExceptWith(Translations.Table(other).Values.SelectMany(text => text));
        return letters;
    }

    private static List<string> EachScreen(string language, Func<string, TestGame, IEnumerable<string>> look) =>
        [.. GalleryVerb.Screens().AsParallel().WithDegreeOfParallelism(Math.Max(Environment.ProcessorCount / 2, 1)).SelectMany(screen =>
        {
            TestSetup.DefaultLanguage.Value = language;
            using var game = screen.Open();
            return look(screen.Name, game).ToList();
        }).Order()];
}
