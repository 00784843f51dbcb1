/*
 * Leaves the opening at one new place after another, by quitting or by a bare reboot, and checks
 * that guidance still leads on to a free game at level 3.
 */
namespace Tidewick.Game.Tests.Quests;

public sealed class InterruptedOpeningTests
{
    // Lingering outlasts the hold on the save, so that a half-played tutorial reaches the disk.
    [Theory]
    [InlineData(0, false)]
    [InlineData(16, false)]
    [InlineData(16, true)]
    public void Leaving_at_any_step_or_between_two_tutorials_never_leaves_the_game_stuck(int lingerSeconds, bool isKilled)
    {
        using var game = TestGame.Launch(TestSetup.NewPlayer);
        var leftAt = new HashSet<string>();

        while (!OpeningTests.IsOver)
        {
            // Add is true only for a place not yet in the set, so a step replayed after the reboot
            // is passed by and each round gets further.
            game.FollowGuidanceUntil(() => OpeningTests.IsOver || leftAt.Add(Place()));
            game.Advance(lingerSeconds, frameSeconds: 0.25);
            if (!isKilled) game.Quit();
            game.Reboot();
            game.WaitForIsland();
        }

        Assert.True(leftAt.Count > 30, $"Left only at {string.Join(", ", leftAt)}");
        OpeningTests.AssertFreeAtLevel3(game);

        static string Place() =>
            TutorialController.IsRunning ? TestGame.TutorialStep : $"after {DataController.Instance.gameData.tutorials.LastOrDefault()}";
    }
}
