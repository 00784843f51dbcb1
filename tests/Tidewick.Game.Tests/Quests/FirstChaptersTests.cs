using Xunit.Abstractions;

namespace Tidewick.Game.Tests.Quests;

/// <summary>The game as it is shipped, from an empty folder to the end of the fifth chapter, with nothing but the pointer.</summary>
public sealed class FirstChaptersTests(ITestOutputHelper output)
{
    [Fact]
    public void A_beginner_who_follows_Find_finishes_five_chapters_and_is_not_kept_waiting_for_energy()
    {
        using var game = TestGame.Boot(TestSetup.NewPlayer);
        game.AcceptAndSkipTheStory();
        var player = new Beginner(game);

        player.PlayThrough("q5_10");

        output.WriteLine($"{player.Active.TotalMinutes:0} active minutes, {player.Waited.TotalMinutes:0} minutes of waiting");
        Assert.False(player.FirstOutOfEnergy < TimeSpan.FromMinutes(15), $"Energy ran out after {player.FirstOutOfEnergy}.");
        Assert.DoesNotContain(game.Log, line => line.Level == LogLevel.Error);
    }
}
