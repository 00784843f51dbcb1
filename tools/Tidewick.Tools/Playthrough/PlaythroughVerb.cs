/*
 * Offers the playthrough command, which launches a new game in tester mode, lets Playthrough drive
 * it and prints the outcome. Run settles the list of islands and turns the result into the exit
 * code, while TryPlay does the playing and turns the failures it expects into a report and a
 * picture.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Tidewick.Tools;

/// <summary>Has the bot play a new game to the final quest of every island.</summary>
public static class PlaythroughVerb
{
    public static Command Command()
    {
        var islands = new Argument<int[]>("islands") { Description = "The islands to finish after home. All, unless named." };
        var seed = new Option<int>("--seed") { Description = "Chooses the game's luck.", DefaultValueFactory = _ => 1 };
        var command = new Command("playthrough", "Plays the game from an empty data folder to the end of each island.") { islands, seed };
        command.SetAction(given => Run(given.GetValue(islands) ?? [], given.GetValue(seed)));
        return command;
    }

    private static int Run(int[] islands, int seed)
    {
        var start = Stopwatch.GetTimestamp();
        using var game = TestGame.Launch(TestSetup.NewPlayer with { Tester = true, Seed = seed });
        var playthrough = new Playthrough(game, Console.Out);
        var picture = Path.Combine(Repository.Root, "artifacts", "playthrough.png");
        // With no islands named, the list is every map in the configuration. Finish puts home
        // first and drops repeats, so an island named twice is played once.
        var isFinished = TryPlay(game, playthrough, islands is [] ? ConfigWrapperMap.GetAllMapDatas().Select(island => island.mapId) : islands,
            picture, Console.Out);
        // Logged errors do not change the exit code. Each distinct text is printed once, ahead of
        // the figures, which stay on the last line.
        foreach (var error in game.Log.Where(line => line.Level == LogLevel.Error).Select(line => line.Text).Distinct())
            Console.WriteLine($"The game coped with: {error}");
        var outcome = isFinished ? "finished" : "FAILED after";
        Console.WriteLine($"playthrough: {outcome} {playthrough.Figures}, in {Stopwatch.GetElapsedTime(start).TotalSeconds:0} s");
        return isFinished ? 0 : 1;
    }

    /// <summary>False when the game stopped getting anywhere or logged an exception; then it says where it was and leaves a picture.</summary>
    public static bool TryPlay(TestGame game, Playthrough playthrough, IEnumerable<int> islands, string picture, TextWriter output)
    {
        // Playthrough reports a stall as a TimeoutException and quests lost in a restart as an
        // InvalidOperationException. Other types are not caught here and reach the caller.
        try
        {
            playthrough.Finish(islands);
            return true;
        }
        catch (Exception failure) when (failure is TimeoutException or InvalidOperationException)
        {
            game.SavePicture(picture);
            output.WriteLine($"{failure}\n{Playthrough.Situation}\nSee {picture}");
            return false;
        }
    }
}
