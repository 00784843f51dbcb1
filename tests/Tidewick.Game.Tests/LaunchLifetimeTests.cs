using System.Runtime.CompilerServices;

namespace Tidewick.Game.Tests;

public sealed class LaunchLifetimeTests
{
    // Every test and every restart of the game begins a launch, and one that is still reachable once it has ended keeps its
    // whole island with it, and the bundles it mounted.
    [Fact]
    public void A_launch_that_has_ended_is_collected_with_its_island_and_bundles()
    {
        List<(string What, WeakReference Ended)> ended = [.. Enumerable.Range(0, 3).SelectMany(_ => PlayRestartAndQuit())];
        for (var pass = 0; pass < 3; pass++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        Assert.Empty(ended.Where(one => one.Ended.IsAlive).Select(one => one.What));
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<(string, WeakReference)> PlayRestartAndQuit()
    {
        var game = TestGame.LaunchPastOpening();
        List<(string, WeakReference)> ended = [("restarted launch", new(Launch.Current)), ("restarted island", new(Stage.Active))];
        Assets.Mount("Map_2", File.ReadAllBytes(Path.Combine(Assets.Root, "bundles", "Map_2.zip")), contents: Guid.NewGuid().ToString());
        ended.Add(("bundle", new(Assets.Sound("music/island_2"))));
        game.Restart();
        game.Advance(1);
        ended.AddRange([("last launch", new(Launch.Current)), ("last island", new(Stage.Active)), ("game", new(game))]);
        game.Dispose();
        return ended;
    }
}
