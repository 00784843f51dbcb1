/*
 * Adds the pace command, which plays an island through on paper and prints what the walkthrough
 * found. Run mounts the bundles, builds a catalogue from them, and prints a row for each quest,
 * then a summary at fixed times, the waits for energy and the problems. The exit code is 1 for an
 * unknown island or when the walkthrough has problems, and otherwise 0.
 */
using System.CommandLine;

namespace Tidewick.Tools;

/// <summary>Shows the walkthrough that <c>check</c> relies on, for whoever is tuning costs and rewards.</summary>
public static class PaceVerb
{
    public static Command Command()
    {
        var island = new Argument<int>("island") { DefaultValueFactory = _ => Catalogue.HomeId };
        var command = new Command("pace", "Lists the level, energy and time after each quest, up to the end of an island.") { island };
        command.SetAction(arguments => Run(arguments.GetValue(island)));
        return command;
    }

    /// <summary>
    /// Minutes on the walkthrough's clock at which the summary looks.
    /// </summary>
    private static readonly int[] Marks = [5, 15, 30, 45, 60];

    private static int Run(int id)
    {
        using var game = TestGame.Blank();
        // The catalogue is built from what is mounted at that moment, so this must come before
        // Mounted is called.
        Repository.MountAllBundles();
        var tables = new Catalogue(BuiltContent.Mounted());
        if (tables.Island(id) is not { } island)
        {
            Console.WriteLine($"pace: there is no island {id}");
            return 1;
        }

        var walkthrough = Walkthrough.Of(tables, island);
        foreach (var (quest, level, exp, energy, cap, played, waited, forEnergy) in walkthrough.Milestones)
        {
            var clock = $"at {(played + waited).TotalMinutes,6:0.0} min";
            var time = $"{clock}: played {played.TotalMinutes,5:0.0} min, waited {waited.TotalHours,5:0.0} h";
            var forEnergyOnly = $"{forEnergy.TotalMinutes,4:0} min for energy";
            Console.WriteLine($"{quest,-16} level {level,2} + {exp,4} exp  energy {energy,4} of {cap,3}  {time}, {forEnergyOnly}");
        }

        Console.WriteLine();
        foreach (var minutes in Marks)
        {
            // Takes the last quest finished by the mark. With quests done at 4, 12 and 20 minutes,
            // the mark of 15 shows the one at 12. A mark before the first quest prints nothing.
            if (walkthrough.Milestones.LastOrDefault(step => step.Clock.TotalMinutes <= minutes) is not { } step) continue;
            var energy = $"energy {step.Energy,4} of {step.EnergyCap,3}";
            Console.WriteLine($"After {minutes,2} min: level {step.Level,2}, {energy}, {step.Quest} done");
        }

        if (walkthrough.FirstShortage is { } first)
            Console.WriteLine($"The energy first runs short after {first.TotalMinutes:0.0} minutes.");
        if (LongestWait(walkthrough.Milestones) is { Quest: not null } longest && longest.Wait > TimeSpan.Zero)
            Console.WriteLine($"The longest wait for energy is {longest.Wait.TotalMinutes:0} min, before {longest.Quest}.");
        foreach (var problem in walkthrough.Problems) Console.WriteLine(problem);
        Console.WriteLine($"pace: {walkthrough.Milestones.Count} quests, {walkthrough.Problems.Count} problems");
        return walkthrough.Problems.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// WaitedForEnergy is a running total, so the wait before a quest is its total less that of the
    /// quest before: totals of 3, 3 and 10 minutes give 0 and 7, and the third quest is named.
    /// </summary>
    private static (string? Quest, TimeSpan Wait) LongestWait(IReadOnlyList<Walkthrough.Milestone> milestones) =>
        milestones.Zip(milestones.Skip(1), (before, after) => ((string?)after.Quest, after.WaitedForEnergy - before.WaitedForEnergy))
            .MaxBy(step => step.Item2);
}
