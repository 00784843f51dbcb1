/*
 * Tests records one by one against limits on costs, drop rates, prices, rewards and speakers. Each
 * group of checks is a list of Forbid calls, which take a table, a test that is true for a bad
 * record, and the message for it. A record that fails several tests gets a problem for each.
 */
namespace Tidewick.Tools;

/// <summary>Each record keeps to what the screens can show and the rules of play take for granted.</summary>
public sealed class TablesAreSound(Catalogue tables) : IRule
{
    private const int RequirementRows = 3;
    private const int QuestRewardSlots = 3;
    private const int DialogSeats = 4;
    private const int Certain = 100;

    public IEnumerable<Problem> Check() => [.. Costs(), .. Minerals(), .. Items(), .. Quests()];

    private IEnumerable<Problem> Costs()
    {
        var message = $"It needs 1 to {RequirementRows} requirements, each of at least one.";
        // Only minerals may have an empty list of costs. The last test finds gaps by counting
        // rows: with levels 1, 2 and 4 there are three rows, and 4 is above 3.
        return
        [
            .. Forbid(tables.BuildingLevels, building => !FitsRows(building.requirements), message),
            .. Forbid(tables.Bridges, bridge => !FitsRows(bridge.requirements), message),
            .. Forbid(tables.Recipes, recipe => !FitsRows(recipe.requirements), message),
            .. Forbid(tables.Resources, mineral => mineral.costs.Length > 0 && !FitsRows(mineral.costs), message),
            .. Forbid(tables.BuildingLevels, building => building.level > tables.Buildings[building.id].Count(),
                "A lower level is missing."),
        ];
    }

    /// <summary>
    /// Rates are tested only where there are random rewards.
    /// </summary>
    private IEnumerable<Problem> Minerals() =>
    [
        .. Forbid(tables.Resources, mineral => mineral.cost is null, "It has no cost; a free one is ss_004 x0."),
        .. Forbid(tables.Resources, mineral => mineral.randomRewards.Length > 0 && !EveryRollWins(mineral),
            "Its rates must rise, and end at 100 or leave one more set of rewards for the rest."),
        .. Forbid(tables.Resources, mineral => mineral.minedBySaw && (mineral.costs.Length > 0 || IsMoreThanMineral(mineral)),
            "The sickle must not take it: set minedBySaw to false."),
    ];

    /// <summary>
    /// Buildings are counted, not levels, so a recipe listed at several levels of one building
    /// counts once. A special needs a price only if it can be bought.
    /// </summary>
    private IEnumerable<Problem> Items() =>
    [
        .. Forbid(tables.Recipes, recipe => tables.Buildings.Count(levels => levels.Any(level => level.canCraft.Contains(recipe.id))) != 1,
            "Exactly one building must craft it."),
        .. Forbid(tables.Materials, material => material.createFrom.Length == 0, "Without createFrom nobody can be led to it."),
        .. Forbid(tables.Materials, material => material.gemPerOne <= 0, "It could be bought for nothing."),
        .. Forbid(tables.Tools, tool => tool.gemPerOne <= 0, "It could be bought for nothing."),
        .. Forbid(tables.Specials, special => special.canBuy && special.gemPerOne <= 0, "It could be bought for nothing."),
    ];

    /// <summary>
    /// A quest of level 5 needs a level 6 in the table; the random quest is exempt. Speakers are
    /// counted once however many lines they have.
    /// </summary>
    private IEnumerable<Problem> Quests() =>
    [
        .. Forbid(tables.Quests, quest => quest.id != Constants.ID.QUEST_RANDOM_ID && !tables.Levels.Has($"{quest.unlockLevel + 1}"),
            "A quest at the highest level never unlocks."),
        .. Forbid(tables.Quests, quest => quest.rewards.Length > QuestRewardSlots, $"A row shows only {QuestRewardSlots} rewards."),
        .. Forbid(tables.Quests, quest => !quest.useAchievement && AsksForSomethingFinite(quest),
            "What it asks for may be gone before it starts: set useAchievement."),
        .. Forbid(tables.Dialogs, dialog => dialog.dialogs.DistinctBy(line => line.characterId).Count() > DialogSeats,
            $"A dialog has room for {DialogSeats} speakers."),
    ];

    /// <summary>
    /// An empty list fails, as does a single cost of zero among good ones.
    /// </summary>
    private static bool FitsRows(CountObject[] costs) =>
        costs.Length is > 0 and <= RequirementRows && costs.All(cost => cost.countObscured > 0);

    /// <summary>
    /// Rates are rising limits, and equal neighbours pass. Rates of 30 and 100 need two sets of
    /// rewards; 30 and 70 need a third for rolls above 70. An empty list of rates fails.
    /// </summary>
    private static bool EveryRollWins(ResourceData mineral) =>
        mineral.randomRates is [.., var last] rates && rates.SequenceEqual(rates.Order())
        && mineral.randomRewards.Length == rates.Length + (last < Certain ? 1 : 0);

    private bool IsMoreThanMineral(ResourceData mineral) => tables.Templates[mineral.id]?.Kind is "MineralChest" or "MineralBomb";

    /// <summary>
    /// True for mining something that can be cleared away and for receiving a special; other types
    /// of quest count as repeatable.
    /// </summary>
    private bool AsksForSomethingFinite(QuestData quest) => (AchievementType)quest.type switch
    {
        AchievementType.MiningResource => tables.CanBeCleared(quest.requirement.id),
        AchievementType.ReceiveItem => tables.Specials.Has(quest.requirement.id),
        _ => false,
    };

    /// <summary>
    /// The test names what is wrong, not what is right: a record is reported when isWrong is true.
    /// </summary>
    private IEnumerable<Problem> Forbid<T>(IEnumerable<T> records, Func<T, bool> isWrong, string message) where T : class =>
        records.Where(isWrong).Select(record => tables.Blame(record, message));
}
