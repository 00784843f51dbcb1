/*
 * Takes the backend away from a running game, by stopping it, slowing it down or making it answer
 * garbage, and checks that play, saving and coming back still work. Outages starts and mends the
 * trouble, and Caretaker proves that the island answers to the player. A disposed backend cannot
 * be mended, so tests that recover use Outages.
 */
using Tidewick.Game.Tests.MapObjects;

namespace Tidewick.Game.Tests.Services;

/// <summary>The backend lets the game down after it has started.</summary>
public sealed class OutageTests : MineralScenario
{
    /// <summary>
    /// The number of a variant that Outages.Begin takes for a slow backend, not a length of time.
    /// </summary>
    private const int TwentySeconds = 2;

    [Theory]
    [InlineData("stopped")]
    [InlineData("slow")]
    [InlineData("garbage")]
    public void The_island_is_played_left_and_saved_without_the_backend(string trouble)
    {
        Game.UnlockIsland(2);
        // Sails there and back once while the backend still answers; the same trip is made again
        // without it below.
        Game.SailTo(2).SailTo(1);
        if (trouble == "stopped") Game.Services.Backend.Dispose();
        else if (trouble == "slow") new Outages(Game).Begin(Outage.Slow, variant: TwentySeconds);
        else new Outages(Game).Begin(Outage.Garbage, variant: 1);

        Game.Harvest(Game.ReachableMineral("r_032"));
        Game.OpenMailbox();
        new Caretaker(Game).ProveIslandAnswers();
        Game.SailTo(2).SailTo(1);
        Game.Advance(120, frameSeconds: 0.5);
        new Caretaker(Game).ProveIslandAnswers();

        new Invariants(Game).QuitAndReturn(TimeSpan.Zero);
        // Read after quitting and returning, so the harvested stock and the mined mineral must
        // both have been saved without the backend.
        Assert.Equal((3, 1), (Game.Stock("m_06"), Mined("r_032")));
    }

    [Theory]
    [InlineData("stopped")]
    [InlineData("slow")]
    public void Coming_back_to_the_game_asks_for_the_time_and_waits_with_a_retry_until_it_comes(string trouble)
    {
        var outages = new Outages(Game);
        if (trouble == "stopped") Game.Services.Backend.Dispose();
        else outages.Begin(Outage.Slow, variant: TwentySeconds);

        // The time is asked for with a three-second time-out: a slow backend is given up on long before it answers.
        Game.Minimise(TimeSpan.FromMinutes(1), thenSeconds: 4);
        Game.Click(GameUtils.GetTranslateText("connection_retry"));
        Game.Advance(4);
        Assert.Contains(GameUtils.GetTranslateText("Connection Error"), Game.ShownTexts);
        Assert.Contains(GameUtils.GetTranslateText("Connection Detail"), Game.ShownTexts);
        if (trouble == "stopped") return;

        outages.Mend();
        Game.Click(GameUtils.GetTranslateText("connection_retry"));
        new Caretaker(Game).ProveIslandAnswers();
        Assert.DoesNotContain(GameUtils.GetTranslateText("Connection Error"), Game.ShownTexts);
    }

    [Fact]
    public void No_garbage_breaks_a_resume_or_the_mailbox_and_the_clock_is_right_once_it_ends()
    {
        var outages = new Outages(Game);
        // Each round mends the backend and resumes before the next kind of garbage begins, so a
        // failure belongs to one variant.
        for (var variant = 0; variant < Outages.Garbage.Length; variant++)
        {
            outages.Begin(Outage.Garbage, variant: variant);
            Game.OpenMailbox();
            Game.Advance(1);
            Game.Minimise(TimeSpan.FromMinutes(1));
            Assert.Contains(GameUtils.GetTranslateText("Connection Error"), Game.ShownTexts);

            outages.Mend();
            Game.Click(GameUtils.GetTranslateText("connection_retry"));
            new Caretaker(Game).ProveIslandAnswers();
            // The game's time may differ from the test's clock by two seconds at most, so a wrong
            // time read out of garbage would show here.
            Assert.InRange(TimeManager.UnixTimeNow - Game.Clock.GetUtcNow().ToUnixTimeSeconds(), -2, 2);
        }
    }
}
