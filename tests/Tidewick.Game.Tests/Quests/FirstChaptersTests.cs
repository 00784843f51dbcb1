using Xunit.Abstractions;

namespace Tidewick.Game.Tests.Quests;

/// <summary>The game as it is shipped, from an empty folder to the end of the fifth chapter, with nothing but the pointer.</summary>
public sealed class FirstChaptersTests(ITestOutputHelper output)
{
    // The beginner clicks several times faster than a person, so its minutes are not theirs: what it can hold is that the energy
    // lasts through the first chapter, which is a person's first twenty-five minutes or so.
    [Fact]
    public void A_beginner_who_follows_Find_finishes_five_chapters_and_has_energy_for_all_of_the_first()
    {
        using var game = TestGame.Boot(TestSetup.NewPlayer);
        game.AcceptAndSkipTheStory();
        var player = new Beginner(game);

        player.PlayThrough("q1_09");
        var firstChapter = player.Active;
        player.PlayThrough("q5_10");

        output.WriteLine($"{player.Active.TotalMinutes:0} active minutes, {player.Waited.TotalMinutes:0} minutes of waiting");
        Assert.False(player.FirstOutOfEnergy <= firstChapter, $"Energy ran out after {player.FirstOutOfEnergy}, in the first chapter.");
        Assert.DoesNotContain(game.Log, line => line.Level == LogLevel.Error);
    }
}
