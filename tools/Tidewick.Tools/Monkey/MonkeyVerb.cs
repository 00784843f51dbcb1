/*
 * Plays one game for each seed, several side by side, prints a report on each and returns 1 if any
 * of them failed. Run shares out the seeds, Play boots a game in the folder of its starting save,
 * and Watch lets the monkey loose and turns its outcome into a report. An exception thrown while
 * the monkey plays ends only that seed. The seed selects the starting save and feeds the monkey's
 * dice, which is why the command in a failure report can replay it.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;

namespace Tidewick.Tools;

/// <summary>Lets a <see cref="Monkey"/> loose on the game once for each seed, and says how to replay whatever went wrong.</summary>
public static class MonkeyVerb
{
    private const int MovesShownOnFailure = 25;

    public static Command Command()
    {
        var first = new Option<int>("--seed") { Description = "The first seed.", DefaultValueFactory = _ => 1 };
        var seeds = new Option<int>("--seeds") { Description = "How many seeds to play.", DefaultValueFactory = _ => 20 };
        var frames = new Option<int>("--frames") { Description = "How long to play each.", DefaultValueFactory = _ => 50_000 };
        var jobs = new Option<int>("--jobs") { Description = "How many to play side by side.", DefaultValueFactory = _ => 2 };
        var saves = new Option<string>("--saves") { Description = "A folder that keeps the starting saves from one run to the next." };
        var command = new Command("monkey", "Plays at random while services fail, and checks that nothing breaks.")
        {
            first, seeds, frames, jobs, saves,
        };
        command.SetAction(given =>
        {
            // Shared by all seeds, and disposed only once Run has returned.
            using var starts = new StartingSaves(given.GetValue(saves));
            var all = Enumerable.Range(given.GetValue(first), given.GetValue(seeds));
            return Run([.. all], given.GetValue(frames), given.GetValue(jobs), starts);
        });
        return command;
    }

    private static int Run(int[] seeds, int frames, int jobs, StartingSaves starts)
    {
        var start = Stopwatch.GetTimestamp();
        var (played, faults) = (0, 0);
        // Seeds are handed out on demand, since one that fails early takes far less time than one
        // that plays all its frames.
        Parallel.ForEach(Partitioner.Create(seeds, loadBalance: true), new ParallelOptions { MaxDegreeOfParallelism = jobs }, seed =>
        {
            var outcome = Play(seed, frames, starts);
            Console.WriteLine(outcome.Report);
            // Several jobs may finish at once, so both totals are changed atomically. They are
            // read only after the loop has ended.
            Interlocked.Add(ref played, outcome.Frames);
            if (!outcome.IsClean) Interlocked.Increment(ref faults);
        });
        var seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        Console.WriteLine($"monkey: {played} frames, {seeds.Length} seeds, {faults} faults, in {seconds:0} s");
        return faults == 0 ? 0 : 1;
    }

    private static Outcome Play(int seed, int frames, StartingSaves starts)
    {
        var start = starts.For(seed);
        try
        {
            using var game = TestGame.Boot(start.Setup);
            return Watch(game, new Monkey(game, seed), seed, frames, start.Name);
        }
        finally
        {
            // The game is disposed at the end of the try block, before its folder goes. The folder
            // is also deleted when Boot throws.
            Directory.Delete(start.Setup.Folder!, recursive: true);
        }
    }

    private static Outcome Watch(TestGame game, Monkey monkey, int seed, int frames, string start)
    {
        var evidence = Path.Combine(Repository.Root, "artifacts", $"monkey-{seed}");
        try
        {
            monkey.Play(frames);
            // Errors that were logged without stopping the play do not fail the seed. Each is
            // listed once, by its first line.
            var report = game.Log.Where(line => line.Level == LogLevel.Error).Select(line => line.Text.Split('\n')[0]).Distinct()
                .Select(error => $"  coped with: {error}").Prepend($"Seed {seed} ({start}): {monkey.Figures}");
            return new Outcome(IsClean: true, game.Frames, string.Join('\n', report));
        }
        catch (Exception failure)
        {
            // Taken here because Play disposes the game as soon as this method returns.
            game.SavePicture($"{evidence}.png");
            // The replay repeats the number of frames as well, because Monkey.Play places its
            // inspections by it.
            return new Outcome(IsClean: false, game.Frames, $"""
                Seed {seed} ({start}) FAILED on frame {game.Frames}, after:
                {string.Join('\n', monkey.Diary.TakeLast(MovesShownOnFailure))}
                {failure}
                See {evidence}.png and .txt. To replay: monkey --seed {seed} --seeds 1 --frames {frames}
                """);
        }
        finally
        {
            // Written for clean seeds too, and before the report that points to it is printed.
            File.WriteAllLines($"{evidence}.txt", monkey.Diary);
        }
    }

    /// <summary>How one seed ended.</summary>
    private sealed record Outcome(bool IsClean, int Frames, string Report);
}
