/*
 * Works out which text keys each record needs, putting prefixes before its id or taking the keys
 * its dialog lines carry, and reports each key that the English table lacks, blamed on the record
 * that needs it.
 */
namespace Tidewick.Tools;

/// <summary>Everything that is named, described or spoken has its English text, so that no key ever shows.</summary>
public sealed class TextsExist(Catalogue tables) : IRule
{
    public IEnumerable<Problem> Check() =>
        from need in Needs()
        from key in need.Keys
        where !tables.English.ContainsKey(key)
        select tables.Blame(need.Record, $"There is no text \"{key}\".");

    private IEnumerable<(object Record, IEnumerable<string> Keys)> Needs()
    {
        foreach (var record in tables.Goods.Concat(tables.Bridges)) yield return (record, NameAndDescription(tables.IdOf(record)));
        // The levels of a building share one name and description, so a missing text is blamed
        // once, on the first level.
        foreach (var levels in tables.Buildings) yield return (levels.First(), NameAndDescription(levels.Key));
        foreach (var resource in tables.Resources) yield return (resource, [$"name_{resource.id}"]);
        foreach (var map in tables.Maps) yield return (map, [$"name_island_{map.mapId}", $"des_lock_map_{map.mapId}"]);
        foreach (var dialog in tables.Dialogs) yield return (dialog, dialog.dialogs.Select(line => line.dialogTranslationKey));
        foreach (var quest in tables.Quests.Where(HasNoStockWording)) yield return (quest, [$"name_{quest.id}"]);
    }

    /// <summary>
    /// Compares enum numbers, so the values of AchievementType decide which quests need a name of
    /// their own; ReachZone itself does.
    /// </summary>
    private static bool HasNoStockWording(QuestData quest) => quest.type >= (int)AchievementType.ReachZone;

    private static string[] NameAndDescription(string id) => [$"name_{id}", $"des_{id}"];
}
