namespace Tidewick.Game.Tests;

/// <summary>Taps on a palm just after something closes, which the island takes for spare ones, and one after a moment, which it takes.</summary>
internal static class SpareTaps
{
    public static void AssertIgnoredThenTaken(TestGame game, Vector2 onPalm, Mineral palm, params double[] waits)
    {
        foreach (var wait in waits)
        {
            game.Advance(wait);
            game.ClickAt(onPalm);
            Assert.False(palm.harvestUI.IsShowing, $"A tap {wait} s later opened the palm's bubble.");
        }

        game.Advance(0.5);
        game.ClickAt(onPalm);
        Assert.True(palm.harvestUI.IsShowing);
    }
}
