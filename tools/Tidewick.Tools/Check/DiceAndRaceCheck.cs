/*
 * Checks the configs of two live events. In loads each config and puts its file's name before
 * every problem that BoardProblems or RaceProblems reports. The race pairs each rank's config with
 * its row of rivals and hands both to RankProblems, and both events look for missing icons among
 * their rewards.
 */
namespace Tidewick.Tools;

/// <summary>The dice board fits its track, every rank of the race can be run and lost, and all their rewards can be shown.</summary>
public sealed class DiceAndRaceCheck : ICheck
{
    private const int ShortestSchedule = 1500;
    private const int FewestPointsOnStep = 10;

    public IEnumerable<string> Problems() =>
    [
        .. In<LiveopsDiceConfig>(LiveopsDiceController.EVENT_ID, BoardProblems),
        .. In<LiveopsRankingExpConfig>(LiveopsRankingExpController.EVENT_ID, RaceProblems),
    ];

    private static IEnumerable<string> BoardProblems(LiveopsDiceConfig board)
    {
        // Steps without a reward id are left out, so they are not reported for a missing icon.
        var rewards = board.steps.Select(step => step.reward).Where(reward => reward.id.Length > 0).ToList();
        if (board.steps.Length != LiveopsDiceConfig.TOTAL_STEP) yield return $"it needs exactly {LiveopsDiceConfig.TOTAL_STEP} steps.";
        if (rewards.Exists(reward => reward is { id: LiveopsConstants.DICE_POINT_ID, count: < FewestPointsOnStep }))
            yield return $"a step with under {FewestPointsOnStep} points would turn into no energy at all.";
        // Neighbours are compared in pairs: 10, 20, 20 fails on the second pair, and a single
        // milestone passes.
        if (board.milestones.Length == 0 || board.milestones.Zip(board.milestones.Skip(1)).Any(two => two.First.point >= two.Second.point))
            yield return "it needs milestones whose totals rise.";
        foreach (string problem in MissingIcons(rewards.Concat(board.milestones.SelectMany(gift => gift.reward)))) yield return problem;
    }

    private static IEnumerable<string> RaceProblems(LiveopsRankingExpConfig race)
    {
        // A missing table counts as empty, and a rank without a row gets no rivals, so either
        // shows up as a problem of the rank.
        var table = JsonHelper.ArrayFromJson<BotDataWrapper>(Assets.Text("RankingExpBotData") ?? "[]");
        return Enumerable.Range(1, LiveopsRankingExpConfig.HighestRank).SelectMany(rank =>
            RankProblems(race.GetRank(rank), Array.Find(table, row => row.rank == rank)?.bots ?? []).Select(it => $"rank {rank}: {it}"));
    }

    private static IEnumerable<string> RankProblems(LiveopsRankingExpConfig.RankConfig? rank, List<BotData> rivals)
    {
        // Also true when the rank is null. Each check returns at once, since the later ones read
        // what this one has secured.
        if (rank is not { topRewards.Length: RankData.WinningPlaces }) return ["it needs a row with three prizes."];
        if (rivals.Count < LiveopsRankingExpController.Rivals) return ["it needs four rivals."];
        // As many rivals as there are winning places must reach maxPoint; with fewer, a player who
        // gets there still takes a prize.
        if (rivals.Count(rival => rival.finalPoint >= rank.maxPoint) < RankData.WinningPlaces) return ["it cannot be lost."];
        if (rivals.Exists(rival => rival.totalTimePlay < ShortestSchedule)) return [$"a rival plays for under {ShortestSchedule} s."];
        return MissingIcons(rank.topRewards.SelectMany(prize => prize.rewards));
    }

    private static IEnumerable<string> MissingIcons(IEnumerable<CountStruct> rewards) =>
        rewards.Where(reward => Kit.Icon(1, reward.id).Sprite is null).Select(reward => $"there is no icon for \"{reward.id}\".");

    /// <summary>
    /// With no config or another eventId, that one problem is reported in place of the event's own
    /// checks.
    /// </summary>
    private static IEnumerable<string> In<T>(string id, Func<T, IEnumerable<string>> problems) where T : LiveopsConfig =>
        (LiveopsUtils.LoadConfigFromResources<T>($"ConfigLiveops/{id}") is { } config && config.eventId == id
            ? problems(config)
            : [$"it needs the eventId \"{id}\"."])
        .Select(problem => $"{Catalogue.FileOf($"Config/ConfigLiveops/{id}")}: {problem}");
}
