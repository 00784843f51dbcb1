/*
 * Adds the bench command, which runs each chosen IBenchmark and prints its figures as they are
 * measured. Run counts the figures within and over their limits, and its exit code is 1 when any
 * was missed.
 */
using System.CommandLine;

namespace Tidewick.Tools;

/// <summary>Measures the game's speed, each figure beside a floor measured in the same run. It needs a display.</summary>
public static class BenchVerb
{
    public static Command Command()
    {
        var only = new Option<string>("--only") { Description = "Only the cases whose name holds this.", DefaultValueFactory = _ => "" };
        var command = new Command("bench", "Measures speed and memory against their limits.") { only };
        command.SetAction(given => Run(given.GetRequiredValue(only)));
        return command;
    }

    private static int Run(string only)
    {
        var (met, missed) = (0, 0);
        // Matches the class name with case: Path picks PathBenchmark, path does not.
        var cases = Repository.AllOf<IBenchmark>().Where(benchmark => benchmark.GetType().Name.Contains(only, StringComparison.Ordinal));
        foreach (var figure in cases.SelectMany(benchmark => benchmark.Measure()))
        {
            Console.WriteLine(figure);
            (met, missed) = figure.IsMet ? (met + 1, missed) : (met, missed + 1);
        }
        Console.WriteLine($"bench: {met} met, {missed} missed");
        return missed == 0 ? 0 : 1;
    }
}
