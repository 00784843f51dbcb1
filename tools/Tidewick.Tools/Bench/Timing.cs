using System.Diagnostics;

namespace Tidewick.Tools;

/// <summary>How long each of many runs took, in milliseconds.</summary>
public sealed class Timing(IEnumerable<double> runs)
{
    /// <summary>One frame at sixty a second, the budget the game's work is measured against.</summary>
    public const double FrameMilliseconds = 1000 / 60.0;

    private readonly double[] sorted = [.. runs.Order()];

    public double Median => Percentile(50);

    public static Timing Of(int runs, Action action) => OfEach(runs, action)[0];

    /// <summary>Takes the actions in turn, after warming them up, so that a busy machine slows all of them alike.</summary>
    public static Timing[] OfEach(int runs, params Action[] actions)
    {
        var rounds = Enumerable.Range(0, 2 * runs).Select(_ => Array.ConvertAll(actions, Once)).ToList();
        return [.. actions.Select((_, index) => new Timing(rounds.Skip(runs).Select(round => round[index])))];
    }

    public static double Once(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public static long BytesAllocatedBy(Action action)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    public double Percentile(int percent) => sorted[(sorted.Length - 1) * percent / 100];
}
