/*
 * Fills a text field to one letter below its limit and then past it, and checks what the field
 * holds and how its text and count are drawn at two window sizes. The caller passes the limit it
 * expects.
 */
namespace Tidewick.Game.Tests.Services;

/// <summary>Types more of the widest letter than a field takes, and checks that it stops, says so, and stays readable.</summary>
internal static class LongTyping
{
    public static void StopsAndStaysReadable(TestGame game, TextField field, int longest)
    {
        var full = $"{longest}/{longest}";
        game.Click(field);
        // One letter short of the limit, 29 for a limit of 30, so the count must not show yet.
        game.TypeOn(new string('W', longest - 1));
        Assert.DoesNotContain(full, game.ShownTexts);

        // One place is left for three letters: the W takes it and both m's are refused.
        game.TypeOn("Wmm");
        Assert.Equal(new string('W', longest), field.Text);
        Assert.Contains(full, game.ShownTexts);
        var words = field.Node.FindAll<Label>().Single(label => label.Text == field.Text);
        foreach (var (width, height, smallest) in new[] { (1024, 768, 14f), (1280, 720, 16f) })
        {
            game.Resize(width, height);
            game.Step(1);
            // Scales the font size by the node's width on screen over its own width, which gives
            // pixels.
            var size = words.FittedSize * words.Node.Box.OnScreen.Width / words.Node.Box.Size.X;
            Assert.True(size >= smallest, $"{size:0.0} px at {width}x{height}");
            Assert.True(field.Node.Box.OnScreen.Contains(words.WordsOnScreen.Min) && field.Node.Box.OnScreen.Contains(words.WordsOnScreen.Max));
            var count = field.Node.FindAll<Label>().Single(label => label.Text == full).WordsOnScreen;
            // Labels outside the field that can be seen and lie across the count; a single one
            // fails the test.
            var near = Stage.FindAll<Label>().Except(field.Node.FindAll<Label>())
                .Where(label => label.IsLive && Inherited.At(label.Node).Alpha > 0 && label.PlainText.Length > 0 && label.WordsOnScreen.Overlaps(count));
            Assert.Empty(near.Select(label => label.PlainText));
        }
    }
}
