/*
 * Checks that the tables hold the fixed ids, counts and values that the constants below list, and
 * yields a problem for each one that is absent or out of shape. Check joins eight groups of checks
 * that share only the catalogue and these constants, so their order decides nothing but the order
 * of the report. A fault in a record is blamed on that record through tables.Blame. Where there is
 * no record to point at, Nowhere files the problem under the map table, or the file of the faulty
 * text is named.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Tidewick.Tools;

/// <summary>The records that the code asks for by name are there, in the shape that the save and its rules take for granted.</summary>
public sealed partial class FixedRecordsHold(Catalogue tables) : IRule
{
    private const string SignInQuest = "q12_03";
    private const string FirstBridgeQuest = "q1_01";
    private const int HighestRandomTool = 13;
    private const int FirstBoardClass = 5;
    private const int FirstBoardOrders = 10;
    private const string HomeBuildings = "Map_1/Configs/ConfigBuildings";

    private static readonly string[] Crops = ["m_10", "m_11", "m_12", "m_13", "m_14", "m_15"];
    private static readonly string[] EnergyBuildings = [Constants.ID.MAIN_HOUSE_ID, Constants.ID.EXTRA_HOUSE_ID];
    /// <summary>
    /// What a later board takes from each class, read with orderClass - 1: four orders of class 1
    /// down to one of class 4, ten in all. Keep the order, since the position is the class.
    /// </summary>
    private static readonly int[] BoardClasses = [4, 3, 2, 1];
    /// <summary>
    /// Each count ends the id of an order reward, after the boat's own id and an underscore.
    /// </summary>
    private static readonly int[] BoxesAt = [4, 6, 8, 10];

    private static readonly string[] GeneralValues =
        ["level_unlock_flash_sale_gem", "event_sale_active", "cooldown_sale", "level_sale_day", "cooldown_sale_day", "cooldown_sidequest"];

    private static readonly string[] AdvertRewards = [Constants.AdsName.REDUCE_TIME, Constants.AdsName.FREE_BUY_ENERGY, "ads_energy"];

    private static readonly string[] BuiltInTexts =
    [
        "GeneralValueConfig", "ads_reward", "piggy_bank", "iap_packs", "player_classify_data", "level_bundle_data", "rate_configs",
        "ConfigSaleDeepSea", "Config/ConfigDailyReward", .. Enumerable.Range(0, 7).Select(playerClass => $"ads_relax{playerClass}"),
    ];

    public IEnumerable<Problem> Check() =>
    [
        .. IdsAcrossKinds(), .. Quests(), .. Bridges(), .. Items(), .. Buildings(), .. Orders(), .. DecorQuests(), .. Texts(),
    ];

    // Item counts, buildings and quests share one space of ids: the save and the bus tell them apart by id alone.
    private IEnumerable<Problem> IdsAcrossKinds()
    {
        // Buildings are grouped by id with a row for each level, so only the first row of a group
        // joins in; with all of them, the levels of one building would look like a clash.
        IEnumerable<object> records =
        [
            .. tables.Goods, .. tables.Resources, .. tables.Bridges, .. tables.Quests, .. tables.Buildings.Select(Enumerable.First),
        ];
        // Groups keep the order of the list above, so the later kind takes the blame: for a quest
        // and a building with one id, the building is blamed and the message says "quest". Two
        // records of the same kind with one id are caught as well.
        return records.GroupBy(record => record is BuildingData building ? building.id : tables.IdOf(record))
            .Where(kinds => kinds.Count() > 1)
            .Select(kinds => tables.Blame(kinds.Last(), $"The id is also a {KindOf(kinds.First())}."));
    }

    private IEnumerable<Problem> Quests()
    {
        foreach (var id in new[] { Constants.ID.QUEST_RANDOM_ID, FirstBridgeQuest, SignInQuest }.Where(id => !tables.Quests.Has(id)))
            yield return Nowhere($"There is no quest \"{id}\".");
        // An absent random quest gives null here and is passed over, as the loop above has
        // reported it.
        if (tables.Quests[Constants.ID.QUEST_RANDOM_ID] is { } random && (random.unlockLevel != 0 || random.useAchievement))
            yield return tables.Blame(random, "The random quest needs unlockLevel 0 and no useAchievement.");
    }

    /// <summary>
    /// The pattern is tested before the split, so there is sure to be a second part: br_2_5 gives
    /// "br", "2" and "5", and the "2" must equal mapId.
    /// </summary>
    private IEnumerable<Problem> Bridges() =>
        from bridge in tables.Bridges
        where !BridgeName().IsMatch(bridge.id) || bridge.id.Split('_')[1] != $"{bridge.mapId}"
        select tables.Blame(bridge, $"A bridge of island {bridge.mapId} is named br_{bridge.mapId}_ and its zone.");

    private IEnumerable<Problem> Items()
    {
        foreach (var id in Crops.Where(id => !tables.Materials.Has(id))) yield return Nowhere($"There is no crop \"{id}\".");
        foreach (var plant in tables.Plants.Where(plant => !Crops.Contains(plant.reward.id)))
            yield return tables.Blame(plant, $"Only {Crops[0]} to {Crops[^1]} count as crops.");
        if (!tables.Tools.Has(Constants.ID.SALVAGE_BOX_ID)) yield return Nowhere($"There is no tool \"{Constants.ID.SALVAGE_BOX_ID}\".");

        // Tools are chosen by the number in their id: t_13 is in, t_14 is out, and an id without a
        // number is out too.
        var randomTools = tables.Tools.Where(tool => NumberOf(tool.id) <= HighestRandomTool).ToList();
        if (!randomTools.Exists(tool => tool.id == "t_01" && tool.unlockLevel <= 1))
            yield return Nowhere("The random quest needs t_01 from level 1.");
        foreach (var tool in randomTools.Where(tool => tool.mapId > Catalogue.HomeId))
            yield return tables.Blame(tool, "The random quest asks for it, so it must be made at home.");

        string[] prefixes = ["bs", "pb_", "d_"];
        IEnumerable<(object Record, string Id, string Prefix)> named =
        [
            .. tables.Boosters.Select(booster => ((object)booster, booster.id, prefixes[0])),
            .. tables.PickBoxes.Select(box => ((object)box, box.id, prefixes[1])),
            .. tables.Decorations.Select(decoration => ((object)decoration, decoration.id, prefixes[2])),
        ];
        foreach (var (record, id, prefix) in named.Where(item => !item.Id.StartsWith(item.Prefix, StringComparison.Ordinal)))
            yield return tables.Blame(record, $"Its id must begin with \"{prefix}\".");
    }

    private IEnumerable<Problem> Buildings()
    {
        foreach (var building in tables.BuildingLevels.Where(level => level.baseEnergy > 0 && !IsHomeEnergyBuilding(level)))
            yield return tables.Blame(building, $"Only {string.Join(" and ", EnergyBuildings)} at home give energy.");
        foreach (var table in tables.Buildings[Constants.ID.TABLE_ID].Where(level => level.maxFood <= 0))
            yield return tables.Blame(table, "Each level of the dining table needs maxFood.");
    }

    // The boat draws its first board from every order of class 5, and each later one from the classes below.
    private IEnumerable<Problem> Orders()
    {
        // With no home island, or no boat on it, there is no board to fill and the check ends
        // without a problem.
        var boat = tables.Island(Catalogue.HomeId)?.Find(TradeBoard.HomeBoard);
        if (boat is null) yield break;

        // An order is open when the item it asks for unlocks no later than the boat does. A boat
        // without the setting counts as open at level 0.
        var level = boat.Settings.Number("unlockLevel") ?? 0;
        var open = tables.Orders.Where(order => UnlockLevelOf(order.requirement.id) <= level).ToList();
        // The number must match exactly, because the first board takes the whole class: eleven
        // open orders are as wrong as nine.
        if (open.Count(order => order.level == FirstBoardClass) != FirstBoardOrders)
            yield return Nowhere($"The first board needs {FirstBoardOrders} orders of class {FirstBoardClass} open at level {level}.");
        for (var orderClass = 1; orderClass <= BoardClasses.Length; orderClass++)
        {
            // One more than the board takes, so that a swapped order has a replacement: class 1
            // needs 4 + 1 = 5, class 4 needs 1 + 1 = 2.
            var needed = BoardClasses[orderClass - 1] + 1;
            if (open.Count(order => order.level == orderClass) < needed)
                yield return Nowhere($"A board needs {needed} orders of class {orderClass} open at level {level}, to swap one.");
        }

        // A missing rewards text is read as an empty list, so that each box is reported instead of
        // the parse failing.
        var rewards = JsonNode.Parse(tables.Content.Texts.GetValueOrDefault("Config/ConfigOrderRewards") ?? "[]")!.AsArray()
            .Select(reward => (string?)reward!["id"]).ToHashSet();
        foreach (var id in BoxesAt.Select(count => $"{boat.Id}_{count}").Where(id => !rewards.Contains(id)))
            yield return Nowhere($"There is no order reward \"{id}\".");
    }

    private IEnumerable<Problem> DecorQuests()
    {
        if (tables.DecorQuests.Count() < tables.DecorLevels.Count())
            yield return Nowhere("There must be at least as many decoration quests as decoration levels.");

        foreach (var quest in tables.DecorQuests)
        {
            // Prerequisites of the quest and of its single steps are tested alike. A step number
            // must stay below the other quest's number of steps: with three steps, 2 passes and 3
            // is reported. A questId that no decoration quest has is passed over here.
            var previous = quest.previous.Concat(quest.steps.SelectMany(step => step.previous));
            foreach (var step in previous.Where(step => tables.DecorQuests[step.questId] is { } other && step.step >= other.steps.Length))
                yield return tables.Blame(quest, $"\"{step.questId}\" has no step after {step.step}.");
        }
    }

    private IEnumerable<Problem> Texts()
    {
        foreach (var key in BuiltInTexts.Where(key => !tables.Content.Texts.ContainsKey(key))) yield return Nowhere($"There is no \"{key}\".");

        // The contents are read only if the text is there; its absence has been reported by the
        // loop above. The same holds for the adverts below.
        if (tables.Content.Texts.GetValueOrDefault("GeneralValueConfig") is { } general)
        {
            var values = JsonNode.Parse(general)!.AsObject();
            foreach (var key in GeneralValues.Where(key => !values.ContainsKey(key)))
                yield return new Problem(Catalogue.FileOf("GeneralValueConfig"), key, "The value is missing.");
        }

        if (tables.Content.Texts.GetValueOrDefault("ads_reward") is { } adverts)
        {
            var names = JsonNode.Parse(adverts)!.AsArray().Select(row => (string?)row!["adsName"]).ToHashSet();
            foreach (var name in AdvertRewards.Where(name => !names.Contains(name)))
                yield return new Problem(Catalogue.FileOf("ads_reward"), name, "The advert reward is missing.");
        }

        foreach (var pass in tables.Passes.Where(pass => pass.mapId is Catalogue.HomeId or 2))
            yield return tables.Blame(pass, "The first two islands have no side quests.");
    }

    /// <summary>
    /// Blame is called with an empty message only to learn which file the level comes from; the
    /// problem it returns is dropped. The id alone is not enough, as the level must also come from
    /// the home table.
    /// </summary>
    private bool IsHomeEnergyBuilding(BuildingData building) =>
        EnergyBuildings.Contains(building.id) && tables.Blame(building, "").File == Catalogue.FileOf(HomeBuildings);

    /// <summary>
    /// The prefix picks the table. Other prefixes, and ids that their table lacks, count as level
    /// 0.
    /// </summary>
    private int UnlockLevelOf(string itemId) => itemId switch
    {
        ['t', '_', ..] => tables.Tools[itemId]?.unlockLevel ?? 0,
        ['m', '_', ..] => tables.Materials[itemId]?.unlockLevel ?? 0,
        ['s', '_', ..] => tables.Specials[itemId]?.unlockLevel ?? 0,
        _ => 0,
    };

    /// <summary>
    /// "t_01" gives 1. Anything that is not "t_" and a number gives int.MaxValue, which puts it
    /// above HighestRandomTool and so outside the random tools.
    /// </summary>
    private static int NumberOf(string toolId) =>
        toolId.StartsWith("t_", StringComparison.Ordinal) && int.TryParse(toolId.AsSpan(2), out var number) ? number : int.MaxValue;

    /// <summary>
    /// Turns the type name into a word for the message: QuestData becomes "quest".
    /// </summary>
    private static string KindOf(object record) => record.GetType().Name.Replace("Data", "").ToLowerInvariant();

    private static Problem Nowhere(string message) => new(Catalogue.FileOf("Config/ConfigMapDatas"), "the game", message);

    [GeneratedRegex(@"^br_\d+_\d+$")]
    private static partial Regex BridgeName();
}
