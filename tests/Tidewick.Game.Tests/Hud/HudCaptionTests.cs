/*
 * Measures the captions of HUD buttons as they are drawn, in two languages and three window sizes.
 * InEveryWindow launches a crowded game, selects the language and calls the test's check with each
 * size and the smallest type allowed there. One test takes the captions wider than their buttons,
 * the other the captions of tiles.
 */
namespace Tidewick.Game.Tests.Hud;

public sealed class HudCaptionTests
{
    [Theory]
    [InlineData("English (en)")]
    [InlineData("Vietnamese (vi)")]
    public void Captions_wider_than_their_buttons_stay_on_screen_clear_of_their_neighbours_and_readable(string language)
    {
        InEveryWindow(language, (width, height, smallest) =>
        {
            var buttons = UIPlay.Instance.Node.FindAll<Button>().Where(button => button.Node.GetInParents<QuestPanel>() is null)
                .Where(button => button.IsLive).ToList();
            var captions = buttons.SelectMany(button => button.Node.FindAll<Label>().Select(label => (button, label)))
                .Where(pair => pair.label.IsLive && pair.label.PlainText.Length > 0
                    && pair.label.Node.Box.OnScreen.Width > pair.button.Node.Box.OnScreen.Width).ToList();
            var screen = new Rect(0, 0, width, height);

            // Assert.All passes on an empty list, so a filter that matched nothing would otherwise
            // go unnoticed.
            Assert.NotEmpty(captions);
            Assert.All(captions, pair =>
            {
                var (button, label) = pair;
                var words = label.WordsOnScreen;
                var where = $"\"{label.PlainText}\" at {width}x{height}";
                Assert.True(screen.Contains(words.Min) && screen.Contains(words.Max), $"{where} runs off the screen: {words}");
                // FittedSize is in the label's own units, and the ratio of drawn to own width
                // turns it into pixels: type of 20 in a box 100 wide that is drawn 80 wide comes
                // to 16 px.
                Assert.True(label.FittedSize * label.Node.Box.OnScreen.Width / label.Node.Box.Size.X >= smallest, $"{where} is too small");
                // Buttons nested one directly in the other share their area, so such pairs are
                // left out.
                foreach (var other in buttons.Where(other => other != button && !Holds(other, button) && !Holds(button, other)))
                    Assert.False(other.Node.Box.OnScreen.Overlaps(words), $"{where} runs into {other.Node}");
            });
        });
    }

    // The caption of a tile may hang over its bottom edge, but not reach its sides, where the words would seem to run off it; nor
    // may it shrink for that below what a window of the size shows readably: "Xây dựng" came to 13.8 px at 1024x768.
    [Theory]
    [InlineData("English (en)")]
    [InlineData("Vietnamese (vi)")]
    public void The_caption_of_every_tile_keeps_clear_of_its_sides_and_readable(string language)
    {
        InEveryWindow(language, (width, height, smallest) =>
        {
            var captions = UIPlay.Instance.Node.FindAll<Label>().Where(label => label.IsLive && label.Node.Name == Kit.CaptionName)
                .Select(label => (tile: label.Node.GetInParents<Button>()!.Node.Box.OnScreen, label)).ToList();

            Assert.Contains(captions, pair => pair.label.Node.IsWithin(UIPlay.Instance.buildIcon.Node));
            Assert.All(captions, pair =>
            {
                var (tile, label) = pair;
                // The inset is in the tile's own units and is scaled like the tile: 4 on a tile
                // 100 wide that is drawn 150 wide is 6 px.
                var (words, margin) = (label.WordsOnScreen, Kit.CaptionInset * tile.Width / label.Node.GetInParents<Button>()!.Node.Box.Size.X);
                var where = $"\"{label.PlainText}\" at {width}x{height}";
                // Half a pixel of slack is allowed: on a tile from 100 to 200 with a margin of 6,
                // the words may run from 105.5 to 194.5.
                Assert.True(words.X >= tile.X + margin - 0.5f && words.Max.X <= tile.Max.X - margin + 0.5f,
                    $"{where} reaches the sides of its tile: {words.X:0.#}..{words.Max.X:0.#} on {tile.X:0.#}..{tile.Max.X:0.#}");
                var size = label.FittedSize * label.Node.Box.OnScreen.Width / label.Node.Box.Size.X;
                Assert.True(size >= smallest, $"{where} is too small: {size:0.##} px");
            });
        });
    }

    // The HUD of a crowded game in the language, at each window size with the smallest type it must show.
    private static void InEveryWindow(string language, Action<int, int, float> check)
    {
        using var game = TestGame.LaunchCrowded();
        Assert.True(Translations.Select(language));
        foreach (var (width, height, smallest) in new[] { (1024, 768, 14f), (1280, 720, 16f), (1920, 1080, 16f) })
        {
            game.Resize(width, height);
            game.Step(1);
            check(width, height, smallest);
        }
    }

    /// <summary>
    /// The search starts at the parent, so inner cannot find itself, and it stops at the nearest
    /// enclosing button.
    /// </summary>
    private static bool Holds(Button outer, Button inner) => inner.Node.Parent?.GetInParents<Button>() == outer;
}
