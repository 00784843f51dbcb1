/*
 * Looks for missing assets in two ways. ImpliedPictures derives picture keys from the ids and
 * levels of records, through Icons and Drawings, and blames the record that needs each one.
 * NamedAssets walks the strings of the content and tests those that look like asset keys. Both go
 * through HasPicture, which follows the aliases and lets a map drawing serve for an icon.
 */
using System.Text.Json;

namespace Tidewick.Tools;

/// <summary>Every icon, drawing and sound that a table names or implies has been made.</summary>
public sealed class AssetsExist(Catalogue tables) : IRule
{
    private const int CropStages = 3;

    /// <summary>
    /// From a picture's key to the key of the picture used in its place, both without their ending.
    /// HasPicture follows one step only, so an alias of an alias is not resolved.
    /// </summary>
    private readonly Dictionary<string, string> aliases = ReadAliases(tables.Content);

    public IEnumerable<Problem> Check() => [.. ImpliedPictures(), .. NamedAssets()];

    /// <summary>
    /// Several records may need the same picture. DistinctBy keeps the first, so a missing key is
    /// reported once.
    /// </summary>
    private IEnumerable<Problem> ImpliedPictures() =>
        from need in Icons().Concat(Drawings()).DistinctBy(need => need.Key)
        where !HasPicture(need.Key)
        select tables.Blame(need.Record, $"There is no picture \"{need.Key}\".");

    // A map drawing stands in for a missing icon.
    private bool HasPicture(string key) =>
        tables.Content.Sprites.Contains(aliases.GetValueOrDefault(key, key))
        || key.Split('/') is ["Icons", var id] && HasPicture($"Gameplay/{id}");

    private IEnumerable<(object Record, string Key)> Icons()
    {
        foreach (var record in tables.Goods.Concat(tables.Bridges)) yield return (record, $"Icons/{tables.IdOf(record)}");
        // Looks adds level 0 to the first level of most buildings, so b_mill at level 1 needs
        // "Icons/b_millx0" and "Icons/b_millx1".
        foreach (var (building, level) in Looks()) yield return (building, $"Icons/{building.id}x{level}");
        foreach (var tool in tables.Tools.Where(tool => tool.rewardId != "")) yield return (tool, $"Icons/{tool.rewardId}");
        // Quests that ask for a building are left out, because a building's icons carry a level
        // and are covered by Looks.
        foreach (var quest in tables.Quests.Where(quest => !tables.Buildings.Contains(quest.requirement.id)))
            yield return (quest, $"Icons/{quest.requirement.id}");
    }

    private IEnumerable<(object Record, string Key)> Drawings()
    {
        foreach (var template in tables.Templates.Where(IsOnePicture)) yield return (template, $"Gameplay/{template.Picture}");
        foreach (var template in tables.Templates)
        {
            foreach (var drawing in template.Keys("tops")) yield return (template, $"Gameplay/{drawing}");
        }

        foreach (var (building, level) in Looks()) yield return (building, $"Gameplay/{DrawingOf(building.id, level)}");
        foreach (var bridge in tables.Bridges)
        {
            yield return (bridge, $"Gameplay/{bridge.id}x0");
            yield return (bridge, $"Gameplay/{bridge.id}x1");
        }

        foreach (var plant in tables.Plants)
        {
            // Stages count from 0, so a plant p needs p_0, p_1 and p_2.
            for (var stage = 0; stage < CropStages; stage++) yield return (plant, $"Gameplay/{plant.id}_{stage}");
        }

        foreach (var thing in tables.Islands.SelectMany(island => island.Things).Where(thing => thing.Settings.Kind == ""))
            yield return (thing, $"Gameplay/{thing.Settings.Picture}");
    }

    /// <summary>
    /// Buildings, bridges and animals are not drawn under their bare template name. Looks and the
    /// bridge loop ask for the first two with a level or state added.
    /// </summary>
    private bool IsOnePicture(Template template) =>
        template.Picture != ""
        && !tables.Buildings.Contains(template.Id) && !tables.Bridges.Has(template.Id) && !tables.Animals.Has(template.Id);

    /// <summary>
    /// The farm is the exception that has one drawing without a level.
    /// </summary>
    private static string DrawingOf(string id, int level) => id == Constants.ID.FARM_ID ? id : $"{id}x{level}";

    /// <summary>Each building at each level that it is ever seen at. A plot has only its site.</summary>
    private IEnumerable<(BuildingData Building, int Level)> Looks() =>
        from building in tables.BuildingLevels
        from level in building switch
        {
            { id: Constants.ID.FARM_ID } => [0],
            { level: 1, id: not (Constants.ID.MAIN_HOUSE_ID or Constants.ID.STORAGE_HOUSE_ID) } => [0, 1],
            _ => new[] { building.level },
        }
        select (building, level);

    private IEnumerable<Problem> NamedAssets()
    {
        // Only strings that begin with one of these folders are taken for keys, which keeps other
        // text with a slash in it, such as "1/2", from being reported.
        HashSet<string> folders = ["sfx", "music", .. tables.Content.Sprites.Select(key => key.Split('/')[0])];
        return
            from found in JsonWalk.Everything(tables.Content)
            where found.Value.GetValueKind() == JsonValueKind.String
            let key = WithoutEnding(found.Value.ToString())
            where key.Split('/') is [var folder, _, ..] && folders.Contains(folder)
            where !HasPicture(key) && !tables.Content.Sounds.Contains(key) && !tables.Content.Texts.ContainsKey(key)
            select new Problem(found.File, found.Record, $"There is no picture or sound \"{key}\".");
    }

    /// <summary>
    /// When a key is listed twice, its first mapping wins.
    /// </summary>
    private static Dictionary<string, string> ReadAliases(BuiltContent content) =>
        RecordJson.FromJson<SpriteController.DuplicateAssetMapping[]>(content.Texts["DuplicateAssetKey"])
            .DistinctBy(alias => alias.duplicateAssetKey)
            .ToDictionary(alias => WithoutEnding(alias.duplicateAssetKey), alias => WithoutEnding(alias.sourceKey));

    private static string WithoutEnding(string key) => key.Replace(".png", "");
}
