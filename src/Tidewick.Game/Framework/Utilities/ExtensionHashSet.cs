/*
 * Adds a sequence to a set in place; duplicates are ignored.
 */
namespace ExtensionMethods;

/// <summary>Set helpers.</summary>
public static class ExtensionHashSet
{
    public static void AddRange<T>(this HashSet<T> set, IEnumerable<T> items) => set.UnionWith(items);
}
