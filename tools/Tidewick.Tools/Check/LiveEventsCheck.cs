namespace Tidewick.Tools;

/// <summary>Every line of live events can start and be seen, and every milestone has its pictures and its words.</summary>
public sealed class LiveEventsCheck : ICheck
{
    public IEnumerable<string> Problems() =>
    [
        .. In(LiveopsConfigManager.TableKey, LineProblems()),
        .. Prizes<LiveopsCraftingConfig>(LiveopsCraftingController.EVENT_ID, "liveops_crafting"),
        .. Prizes<LiveopsExpConfig>(LiveopsExpController.EVENT_ID, "liveops_exp"),
        .. Ladder<LiveopsExploreConfig>(
            LiveopsExploreController.EVENT_ID, trail => trail.milestones.SelectMany(chest => chest.rewards).SelectMany(RewardProblems)),
    ];

    private static IEnumerable<string> LineProblems()
    {
        var tables = new Catalogue(BuiltContent.Mounted());
        var story = Walkthrough.Of(tables, tables.Island(Catalogue.HomeId)!).Milestones;
        var lines = LiveopsUtils.LoadConfigArrayFromResources<LiveopsLine>(LiveopsConfigManager.TableKey);
        foreach (var line in lines.Where(line => !story.Any(step => step.Quest == line.unlockQuest && step.Level >= line.level)))
            yield return $"line {line.lineId}: \"{line.unlockQuest}\" is not a home quest finished at level {line.level} or later.";
        foreach (var (id, count) in lines.SelectMany(line => line.events.Select(entry => entry.id).Distinct()).CountBy(id => id))
        {
            if (count > 1) yield return $"{id}: it is in {count} lines, and can only run in one.";
            if (Assets.Text($"Config/ConfigLiveops/{id}") is null) yield return $"{id}: it has no configuration, and would stall its line.";
        }
    }

    private static IEnumerable<string> Prizes<T>(string id, string textPrefix) where T : PrizeConfig =>
        Ladder<T>(id, config => config.milestones.SelectMany((prize, i) =>
            RewardProblems(prize.reward).Concat(MissingText($"{textPrefix}_des_{i + 1}"))));

    private static IEnumerable<string> Ladder<T>(string id, Func<T, IEnumerable<string>> problems) where T : LadderConfig =>
        In($"ConfigLiveops/{id}",
            LiveopsUtils.LoadConfigFromResources<T>($"ConfigLiveops/{id}") is { Steps.Count: > 0, duration: > 0 } config
            && config.eventId == id
                ? problems(config)
                : [$"it needs the eventId \"{id}\", a duration and a milestone."]);

    private static IEnumerable<string> RewardProblems(CountStruct reward) =>
    [
        .. Kit.Icon(1, reward.id).Sprite is null ? [$"there is no icon for \"{reward.id}\"."] : Array.Empty<string>(),
        .. reward.IsToolBox ? MissingText($"des_box_tool_{reward.id.Split('_')[^1]}") : [],
    ];

    private static IEnumerable<string> MissingText(string key) => Translations.Find(key) is null ? [$"there is no text \"{key}\"."] : [];

    private static IEnumerable<string> In(string table, IEnumerable<string> problems) =>
        problems.Select(problem => $"{Catalogue.FileOf($"Config/{table}")}: {problem}");
}
