/*
 * Holds the ids that records name against those that the tables define, and reports each one that
 * is missing. CountedIds sweeps the JSON that JsonWalk visits and knows ids by their prefix; the
 * other checks know which field holds which kind of id, and most of them hand their records to
 * Missing with a lookup for that kind. Two sets are filled from the catalogue when the rule is
 * made: known, for ids that may stand in a count, and promisedQuests, for quests of islands still
 * to be made. The catalogue's own Misreadings lead the report.
 */
using System.Text.Json.Nodes;

namespace Tidewick.Tools;

/// <summary>Every id that a table names is defined somewhere.</summary>
public sealed class IdsExist(Catalogue tables) : IRule
{
    /// <summary>
    /// CountedIds looks only at ids that begin with one of these, so a table with a new prefix goes
    /// unchecked there until the prefix is added.
    /// </summary>
    private static readonly string[] TablePrefixes = ["m_", "t_", "s_", "r_", "b_", "br_", "a_", "p_", "d_", "bs_", "pb_", "bomb_", "q"];

    private readonly HashSet<string> known =
    [
        .. tables.Goods.Select(tables.IdOf), .. tables.Resources.Ids, .. tables.Bridges.Ids, .. tables.Quests.Ids,
        .. tables.Buildings.Select(levels => levels.Key),
    ];

    // An island may be announced on the map before it is made; its quests cannot be looked up until then.
    private readonly HashSet<string> promisedQuests =
        [.. tables.Maps.Where(map => tables.Island(map.mapId) is null).SelectMany(map => new[] { map.finalQuest, map.lastHiddenQuest })];

    public IEnumerable<Problem> Check() =>
        [.. tables.Misreadings, .. CountedIds(), .. QuestIds(), .. DialogIds(), .. DialogFocuses(), .. SourceIds(), .. TemplateIds()];

    /// <summary>
    /// An object counts as an item count only if id and count are its sole fields; with a third
    /// field it is left to the other checks.
    /// </summary>
    private IEnumerable<Problem> CountedIds() =>
        from found in JsonWalk.Everything(tables.Content)
        where found.Value is JsonObject { Count: 2 } pair && pair.ContainsKey("id") && pair.ContainsKey("count")
        let id = found.Value["id"]!.ToString()
        where TablePrefixes.Any(id.StartsWith) && !known.Contains(id) && !promisedQuests.Contains(id)
        select new Problem(found.File, found.Record, $"\"{id}\" is in no table.");

    private IEnumerable<Problem> QuestIds()
    {
        // Decoration quests name one another, so they are looked up in their own table and get no
        // allowance for promised quests.
        return
        [
            .. Quests(tables.Quests, quest => [.. quest.previous, quest.autoComplete]),
            .. Quests(tables.Maps, map => [map.finalQuest, map.lastHiddenQuest, map.unlockQuest]),
            .. Quests(tables.Bridges, bridge => [bridge.unlockQuest]),
            .. Quests(tables.BuildingLevels, building => [building.unlockQuest, building.unlockRewardQuest]),
            .. Quests(tables.Resources, resource => [resource.unlockQuest]),
            .. Quests(tables.Cast, member => [member.questUnlockId]),
            .. Quests(Things, thing => [thing.Settings.Text("questId"), thing.Settings.Text("questSpecial")]),
            .. Missing(tables.DecorQuests, quest => quest.previous.Select(step => step.questId), tables.DecorQuests.Has, "quest"),
        ];

        IEnumerable<Problem> Quests<T>(IEnumerable<T> records, Func<T, IEnumerable<string>> ids) where T : class =>
            Missing(records, ids, id => tables.Quests.Has(id) || promisedQuests.Contains(id), "quest");
    }

    /// <summary>
    /// Tutorials are looked up among the scripts in the code, the dialogs in their table.
    /// </summary>
    private IEnumerable<Problem> DialogIds() =>
    [
        .. Missing(tables.Quests, quest => [quest.dialogId], tables.Dialogs.Has, "dialog"),
        .. Missing(tables.Quests, quest => quest.tutorialId, TutorialScripts.ById.ContainsKey, "tutorial"),
        .. Missing(tables.DecorQuests, quest => [quest.dialogId], tables.Dialogs.Has, "dialog"),
        .. Missing(tables.Maps, map => [map.dialogId], tables.Dialogs.Has, "dialog"),
        .. Missing(tables.Templates, template => [template.Text("requiredDialog")], tables.Dialogs.Has, "dialog"),
    ];

    /// <summary>
    /// The thing must stand on the quest's own island. If that island is not made, the lookup gives
    /// null and the quest is reported too.
    /// </summary>
    private IEnumerable<Problem> DialogFocuses() =>
        from quest in tables.Quests
        where quest.dialogFocus != "" && tables.Island(quest.mapId)?.Find(quest.dialogFocus) is null
        select tables.Blame(quest, $"The dialog looks at \"{quest.dialogFocus}\", which stands nowhere on island {quest.mapId}.");

    /// <summary>
    /// A material or special may come from anything in known, but a mineral only from another
    /// mineral. Of the placed things, only minerals and buildings must have a record.
    /// </summary>
    private IEnumerable<Problem> SourceIds() =>
    [
        .. Missing(tables.Materials, material => material.createFrom, known.Contains, "source"),
        .. Missing(tables.Specials, special => special.createFrom, known.Contains, "source"),
        .. Missing(tables.Resources, resource => [resource.spawn, .. resource.createFrom], tables.Resources.Has, "mineral"),
        .. Missing(tables.Tools, tool => [tool.rewardId], tables.Resources.Has, "mineral"),
        .. Missing(tables.BuildingLevels, building => building.canCraft, id => tables.Recipe(id) is not null, "recipe"),
        .. Missing(Things.Where(thing => thing.IsMineral || thing.IsBuilding), thing => [thing.Id], known.Contains, "table record"),
        .. Missing(tables.Islands, island => island.Crossings.Select(crossing => crossing.Id), tables.Bridges.Has, "bridge record"),
    ];

    private IEnumerable<Problem> TemplateIds()
    {
        // A mineral that some tool gives as its reward is excused from having a template, and so
        // is an energy pack whose range is not above 0.
        var salvageHauls = tables.Tools.Select(tool => tool.rewardId).ToHashSet();
        IEnumerable<object> placeable =
        [
            .. tables.Resources.Where(resource => !salvageHauls.Contains(resource.id)), .. tables.Animals, .. tables.Decorations,
            .. tables.EnergyPacks.Where(pack => pack.range > 0),
        ];
        return
        [
            .. Missing(placeable, record => [tables.IdOf(record)], tables.Templates.Has, "template"),
            .. Missing(tables.Buildings.Select(Enumerable.First), building => [building.id], tables.Templates.Has, "template"),
        ];
    }

    private IEnumerable<Thing> Things => tables.Islands.SelectMany(island => island.Things);

    /// <summary>
    /// An empty id means that the field is not in use, and passes. Each other id goes to exists,
    /// and the record that names it takes the blame, once for each mention.
    /// </summary>
    private IEnumerable<Problem> Missing<T>(
        IEnumerable<T> records, Func<T, IEnumerable<string>> ids, Func<string, bool> exists, string kind) where T : class =>
        from record in records
        from id in ids(record)
        where id != "" && !exists(id)
        select tables.Blame(record, $"There is no {kind} \"{id}\".");
}
