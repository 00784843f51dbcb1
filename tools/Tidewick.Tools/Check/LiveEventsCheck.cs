/*
 * Gathers the faults of the live event tables into one list, with the table's file in front of
 * each sentence. LineProblems compares the lines with a walkthrough of the home island, while
 * Event loads one event's configuration, checks its id and duration, and only then hands it to the
 * rule for that kind of event. Those rules share RewardProblems, which looks for icons and texts
 * among the mounted assets, so the bundles must be mounted beforehand.
 */
namespace Tidewick.Tools;

/// <summary>Every line of live events can start, every event can be played, and every reward has its picture and its words.</summary>
public sealed class LiveEventsCheck : ICheck
{
    /// <summary>
    /// In seconds. A rival who plays for exactly 1500 passes.
    /// </summary>
    private const int ShortestSchedule = 1500;
    private const int FewestPointsOnStep = 10;

    public IEnumerable<string> Problems() =>
    [
        .. In(LiveopsConfigManager.TableKey, LineProblems()),
        .. Event<LiveopsCraftingConfig>(LiveopsCraftingController.EVENT_ID, ladder => PrizeProblems(ladder, "liveops_crafting")),
        .. Event<LiveopsExpConfig>(LiveopsExpController.EVENT_ID, ladder => PrizeProblems(ladder, "liveops_exp")),
        .. Event<LiveopsExploreConfig>(LiveopsExploreController.EVENT_ID, TrailProblems),
        .. Event<LiveopsDiceConfig>(LiveopsDiceController.EVENT_ID, BoardProblems),
        .. Event<LiveopsRankingExpConfig>(LiveopsRankingExpController.EVENT_ID, RaceProblems),
    ];

    private static IEnumerable<string> LineProblems()
    {
        var tables = new Catalogue(BuiltContent.Mounted());
        var story = Walkthrough.Of(tables, tables.Island(Catalogue.HomeId)!).Milestones;
        var lines = LiveopsUtils.LoadConfigArrayFromResources<LiveopsLine>(LiveopsConfigManager.TableKey);
        // A line passes if one milestone has both its quest and a high enough level. For a line of
        // level 5, a quest finished at level 6 will do, and one finished at level 4 is reported.
        foreach (var line in lines.Where(line => !story.Any(step => step.Quest == line.unlockQuest && step.Level >= line.level)))
            yield return $"line {line.lineId}: \"{line.unlockQuest}\" is not a home quest finished at level {line.level} or later.";
        // Distinct works within one line, so an event listed twice in the same line counts once,
        // and a count of 2 means two different lines.
        foreach (var (id, count) in lines.SelectMany(line => line.events.Select(entry => entry.id).Distinct()).CountBy(id => id))
        {
            if (count > 1) yield return $"{id}: it is in {count} lines, and can only run in one.";
            if (Assets.Text($"Config/ConfigLiveops/{id}") is null) yield return $"{id}: it has no configuration, and would stall its line.";
        }
    }

    private static IEnumerable<string> Event<T>(string id, Func<T, IEnumerable<string>> problems) where T : LiveopsConfig =>
        In($"ConfigLiveops/{id}", LiveopsUtils.LoadConfigFromResources<T>($"ConfigLiveops/{id}") switch
        {
            // The arms run in order, so an empty ladder gets its own message even if its id is
            // wrong too. A configuration that loads as null matches neither pattern and falls to
            // the last arm.
            LadderConfig { Steps.Count: 0 } => ["it needs a milestone."],
            { duration: > 0 } config when config.eventId == id => problems(config),
            _ => [$"it needs the eventId \"{id}\" and a duration."],
        });

    /// <summary>
    /// Texts are numbered from 1 and prizes from 0, so the first crafting prize needs
    /// "liveops_crafting_des_1".
    /// </summary>
    private static IEnumerable<string> PrizeProblems(PrizeConfig ladder, string textPrefix) =>
        ladder.milestones.SelectMany((prize, i) => (string[])
        [
            .. RewardProblems(prize.reward),
            .. MissingText($"{textPrefix}_des_{i + 1}"),
            .. prize.reward.IsToolBox ? MissingText(prize.reward.ToolBoxTextKey) : [],
        ]);

    private static IEnumerable<string> TrailProblems(LiveopsExploreConfig trail) =>
        trail.milestones.SelectMany(chest => chest.rewards).SelectMany(RewardProblems);

    private static IEnumerable<string> BoardProblems(LiveopsDiceConfig board)
    {
        // Steps whose reward has no id are dropped here, or they would be reported for lacking an
        // icon.
        var rewards = board.steps.Select(step => step.reward).Where(reward => reward.id.Length > 0).ToList();
        if (board.steps.Length != LiveopsDiceConfig.TOTAL_STEP) yield return $"it needs exactly {LiveopsDiceConfig.TOTAL_STEP} steps.";
        if (rewards.Exists(reward => reward is { id: LiveopsConstants.DICE_POINT_ID, count: < FewestPointsOnStep }))
            yield return $"a step with under {FewestPointsOnStep} points would turn into no energy at all.";
        // Zip pairs each milestone with the next, and equal totals fail too: 100, 200, 200 is
        // reported because of its last pair. A single milestone makes no pair and passes.
        if (board.milestones.Length == 0 || board.milestones.Zip(board.milestones.Skip(1)).Any(two => two.First.point >= two.Second.point))
            yield return "it needs milestones whose totals rise.";
        if (HasSixGoldInARow(board.steps)) yield return "six gold steps in a row leave no way round them.";
        foreach (string problem in rewards.Concat(board.milestones.SelectMany(gift => gift.reward)).SelectMany(RewardProblems))
            yield return problem;
    }

    /// <summary>
    /// The board is treated as a ring. Laying the steps out twice lets a run cross the end, so
    /// three gold steps at the end and three at the start count as six in a row.
    /// </summary>
    private static bool HasSixGoldInARow(LiveopsDiceConfig.Step[] steps) =>
        steps.Index().Any(first => steps.Concat(steps).Skip(first.Index).Take(6).All(step => step.color == LiveopsDiceConfig.Color.Gold));

    private static IEnumerable<string> RaceProblems(LiveopsRankingExpConfig race)
    {
        // Without the table every rank gets an empty list of rivals, which RankProblems reports,
        // so nothing fails here.
        var table = JsonHelper.ArrayFromJson<BotDataWrapper>(Assets.Text("RankingExpBotData") ?? "[]");
        return Enumerable.Range(1, LiveopsRankingExpConfig.HighestRank).SelectMany(rank =>
            RankProblems(race.GetRank(rank), Array.Find(table, row => row.rank == rank)?.bots ?? []).Select(it => $"rank {rank}: {it}"));
    }

    private static IEnumerable<string> RankProblems(LiveopsRankingExpConfig.RankConfig? rank, List<BotData> rivals)
    {
        // Only the first failure of a rank is returned. The later tests depend on this one, since
        // they read the rank without asking whether it is null.
        if (rank is not { topRewards.Length: RankData.WinningPlaces }) return ["it needs a row with three prizes."];
        if (rivals.Count < LiveopsRankingExpController.Rivals) return ["it needs four rivals."];
        // Enough rivals must reach maxPoint to fill all the winning places. With three places and
        // only two such rivals, the rank is reported.
        if (rivals.Count(rival => rival.finalPoint >= rank.maxPoint) < RankData.WinningPlaces) return ["it cannot be lost."];
        if (rivals.Exists(rival => rival.totalTimePlay < ShortestSchedule)) return [$"a rival plays for under {ShortestSchedule} s."];
        return rank.topRewards.SelectMany(prize => prize.rewards).SelectMany(RewardProblems);
    }

    // A bundle is paid as what it holds, and so is never named.
    private static IEnumerable<string> RewardProblems(CountStruct reward) =>
        Kit.Icon(1, reward.id).Sprite is null ? [$"there is no icon for \"{reward.id}\"."]
        : reward.IsResource || reward.IsToolBox ? []
        : MissingText($"name_{reward.id}");

    private static IEnumerable<string> MissingText(string key) => Translations.Find(key) is null ? [$"there is no text \"{key}\"."] : [];

    private static IEnumerable<string> In(string table, IEnumerable<string> problems) =>
        problems.Select(problem => $"{Catalogue.FileOf($"Config/{table}")}: {problem}");
}
