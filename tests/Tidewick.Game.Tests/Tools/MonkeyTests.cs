/*
 * Plays seeded runs and compares their diaries and figures, then upsets a running game in three
 * ways and expects the check meant for each to throw.
 */
namespace Tidewick.Game.Tests.Tools;

public sealed class MonkeyTests
{
    [Fact]
    public void A_seed_replays_exactly_and_another_plays_differently()
    {
        var first = Play(seed: 5);
        Assert.Equal(first, Play(seed: 5));
        Assert.NotEqual(first, Play(seed: 6));

        static List<string> Play(int seed)
        {
            using var game = TestGame.Launch();
            var monkey = new Monkey(game, seed);
            monkey.Play(frames: 2000);
            return [.. monkey.Diary, monkey.Figures];
        }
    }

    [Fact]
    public void A_frozen_camera_a_miscount_and_an_unsaved_change_are_each_noticed()
    {
        using var game = TestGame.LaunchPastOpening();
        var invariants = new Invariants(game);

        // The blocker is never released, so the island cannot answer a touch and the proof ends in
        // a timeout.
        TouchInputHelper.Instance.SubscribeTouchBlocker(UIPlay.Instance);
        Assert.Throws<TimeoutException>(new Caretaker(game).ProveIslandAnswers);

        DataWrapperItem.InventoryCount++;
        Assert.Throws<InvalidDataException>(invariants.CheckCounts);

        game.Restart();
        game.Minimise(TimeSpan.Zero, thenSeconds: 0);
        // The experience must go up after the minimise and right before the quit, so that the
        // change is still unsaved.
        DataWrapperInfo.Exp++;
        Assert.Throws<InvalidDataException>(() => invariants.QuitAndReturn(TimeSpan.Zero));
    }
}
