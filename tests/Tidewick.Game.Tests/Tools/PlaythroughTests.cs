/*
 * Runs a playthrough that cannot get on, once until its patience ends and once with a component
 * that throws. Both times TryPlay must return false, write the reason and the open quest to the
 * output, and leave a picture of the screen.
 */
namespace Tidewick.Game.Tests.Tools;

public sealed class PlaythroughTests
{
    [Theory]
    [InlineData(false, "No progress for 1 minutes.")]
    [InlineData(true, "A crate fell on the scales")]
    public void A_playthrough_that_gets_nowhere_or_meets_an_exception_fails_with_the_quest_and_a_picture(bool throws, string why)
    {
        using var game = TestGame.LaunchPastOpening(new TestSetup { Tester = true });
        game.SkipToLevel(3);
        game.Advance(2.5);
        game.OpenQuests("q1_07");
        // The bot waits longer than the driver will for its first step, so nothing moves unless something breaks.
        AutoPlayController.DelayPerClick = 1e6f;
        if (throws) Stage.Lasting.Add(new Thrower());

        var (output, picture) = (new StringWriter(), Path.Combine(game.Folder.Root, "stalled.png"));
        var playthrough = new Playthrough(game, output) { Patience = TimeSpan.FromMinutes(1) };
        Assert.False(PlaythroughVerb.TryPlay(game, playthrough, [DataController.HomeIsland], picture, output));

        Assert.Contains(why, output.ToString());
        Assert.Equal(throws, output.ToString().Contains("The game logged an exception"));
        Assert.Contains("Open on island 1: q1_07 (0 of ", output.ToString());
        Assert.True(new FileInfo(picture).Length > 10_000);
    }

    /// <summary>Fails once, some seconds into play.</summary>
    private sealed class Thrower : Component
    {
        private double seconds = 5;

        protected override void OnUpdate()
        {
            // Throws on the first update that brings the counter to between 0 and -1. Setting it
            // to -2 then puts it below -1, where later updates return early, so the exception
            // comes only once.
            if ((seconds -= Time.Delta) is > 0 or < -1) return;
            seconds = -2;
            throw new InvalidOperationException("A crate fell on the scales");
        }
    }
}
