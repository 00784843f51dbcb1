/*
 * Reports each class name in a template or in a placed thing's settings that matches no component,
 * by holding the names in use against a set of type names read by reflection.
 */
namespace Tidewick.Tools;

/// <summary>Every class that a template or a placed object names is a component of the game.</summary>
public sealed class ClassesExist(Catalogue tables) : IRule
{
    private readonly HashSet<string> components =
        [.. typeof(Constants).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Component))).Select(type => type.Name)];

    /// <summary>
    /// A name used in several places gives one problem, blamed on its first use, templates before
    /// placed things.
    /// </summary>
    public IEnumerable<Problem> Check() =>
        from use in Uses().DistinctBy(use => use.Class)
        where use.Class != "" && !components.Contains(use.Class)
        select tables.Blame(use.Record, $"There is no component \"{use.Class}\".");

    private IEnumerable<(object Record, string Class)> Uses() =>
    [
        .. from template in tables.Templates from name in template.Classes select (template, name),
        .. from island in tables.Islands from thing in island.Things from name in thing.Settings.Classes select (thing, name),
    ];
}
