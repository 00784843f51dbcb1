/*
 * Adds the check command, which runs each ICheck, prints its problems and returns 1 if there are
 * any.
 */
using System.CommandLine;

namespace Tidewick.Tools;

/// <summary>Finds broken content before a player does.</summary>
public static class CheckVerb
{
    public static Command Command()
    {
        var command = new Command("check", "Checks that the content is consistent and the game can be finished.");
        command.SetAction(_ => Run());
        return command;
    }

    private static int Run()
    {
        var rules = Repository.AllOf<ICheck>();
        var problems = rules.SelectMany(ProblemsOf).ToList();
        problems.ForEach(Console.WriteLine);
        Console.WriteLine($"check: {rules.Count} rules, {problems.Count} problems");
        return problems.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// Each rule gets a fresh blank game with the bundles mounted, and its problems are listed
    /// before that game is disposed. Repeats within a rule count once.
    /// </summary>
    private static List<string> ProblemsOf(ICheck rule)
    {
        using var game = TestGame.Blank();
        Repository.MountAllBundles();
        return [.. rule.Problems().Distinct()];
    }
}
