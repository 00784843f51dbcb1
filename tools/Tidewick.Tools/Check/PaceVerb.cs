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

    private static int Run(int id)
    {
        using var game = TestGame.Blank();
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
            var time = $"played {played.TotalMinutes,5:0.0} min  waited {waited.TotalHours,5:0.0} h";
            var forEnergyOnly = $"{forEnergy.TotalMinutes,4:0} min for energy";
            Console.WriteLine($"{quest,-16} level {level,2} + {exp,4} exp  energy {energy,4} of {cap,3}  {time}, {forEnergyOnly}");
        }

        if (walkthrough.FirstEnergyWait is { } first)
            Console.WriteLine($"The energy first runs out after {first.TotalMinutes:0.0} minutes of play.");
        foreach (var problem in walkthrough.Problems) Console.WriteLine(problem);
        Console.WriteLine($"pace: {walkthrough.Milestones.Count} quests, {walkthrough.Problems.Count} problems");
        return walkthrough.Problems.Count == 0 ? 0 : 1;
    }
}
