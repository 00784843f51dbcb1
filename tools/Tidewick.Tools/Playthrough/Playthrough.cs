namespace Tidewick.Tools;

/// <summary>
/// Sits beside the bot as a tester would: sails, restarts the game, and has <see cref="Chores"/> and <see cref="Doorman"/> do what
/// the bot cannot. The bot is given items and energy, so this proves the order of quests, their gates and their paths, not supply.
/// </summary>
public sealed class Playthrough(TestGame game, TextWriter output)
{
    private const double FrameSeconds = 0.125;
    private const int QuestsBetweenRestarts = 45;
    private const int Home = DataController.HomeIsland;

    private readonly Doorman doorman = new(game);
    private readonly Chores chores = new(game);
    private readonly DateTimeOffset start = game.Clock.GetUtcNow();
    private double lastProgress;
    private int questsDone;
    private int level;
    private int restarts;

    /// <summary>What is being waited for, for the report of a failure.</summary>
    public static string Situation =>
        $"Open on island {Here}: {string.Join(", ", DataWrapperQuest.GetAllActiveQuests().Select(Describe))}\n"
        + $"The bot is in {AutoPlayController.InstanceOrNull?.ShownState.Node.Name}, "
        + $"working on {(AutoPlayController.InstanceOrNull?.ShownState as AutoPlayQuestState)?.questData.requirement}.";

    /// <summary>How long the game may go without a quest done or a level gained.</summary>
    public TimeSpan Patience { get; init; } = TimeSpan.FromMinutes(15);

    public string Figures =>
        $"{ConfigWrapperMap.GetAllMapDatas().Count(island => IsFinished(island.mapId))} islands, {questsDone} quests, level {level}, "
        + $"{restarts} restarts";

    private static int Here => DataWrapperInfo.CurrentMap.id;

    public void Finish(IEnumerable<int> islands)
    {
        game.Cheat("Auto-play");
        foreach (var island in islands.Prepend(Home).Distinct())
        {
            PlayUntil(() => DataWrapperInfo.Level >= ConfigWrapperMap.GetMapDataById(island)!.unlockLevel);
            SailTo(island);
            PlayUntil(() => IsFinished(island), beforeFrame: () => RestartIfDue(island));
            game.ThrowIfATutorialGaveUp();
            output.WriteLine($"Island {island} is finished.");
        }
    }

    public void ReachLevel(int goal)
    {
        game.Cheat("Auto-play");
        PlayUntil(() => DataWrapperInfo.Level >= goal && Doorman.IsFreeToPlay);
    }

    private static bool IsFinished(int island) => DataWrapperQuest.IsQuestCompleted(ConfigWrapperMap.GetMapDataById(island)!.finalQuest);

    private static string Describe(QuestState state) =>
        $"{state.id} ({state.progress} of {ConfigWrapperQuest.GetQuestData(state.id)?.requirement})";

    private void PlayUntil(Func<bool> goal, Action? beforeFrame = null)
    {
        while (!goal())
        {
            beforeFrame?.Invoke();
            KeepCapacity();
            if (!doorman.TryAnswer() && Doorman.IsFreeToPlay) chores.DoNext();
            game.Step(frameSeconds: FrameSeconds);
            NoteProgress();
        }
    }

    // A storage upgrade recomputes it.
    private static void KeepCapacity() => DataWrapperInfo.MaxInventory = AutoPlayFunds.Capacity;

    private void SailTo(int island)
    {
        if (island == Here) return;
        AutoPlayController.active = false;
        while (!doorman.TryUndisturbed(() => game.SetSail(island))) NoteProgress();
        while (Here != island || game.Services.Adverts.Showing is not null)
        {
            if (!doorman.TryAnswer()) game.Step();
            NoteProgress();
        }
        game.WaitForIsland(island);
        AutoPlayController.active = true;
    }

    // Whatever is under way is cut short, as when a player closes the window. A tutorial would take the save back on purpose.
    private void RestartIfDue(int island)
    {
        if (questsDone < (restarts + 1) * QuestsBetweenRestarts || TutorialController.IsRunning) return;
        restarts++;
        output.WriteLine("Restarting.");
        game.Restart();
        lastProgress = 0;
        if (DataWrapperQuest.GetAllCompleteQuest().Count < questsDone) throw new InvalidOperationException("The restart lost quests.");
        game.Cheat("Auto-play");
        SailTo(island);
    }

    private void NoteProgress()
    {
        var (now, completed) = (game.Clock.GetUtcNow(), DataController.Instance.gameData.questsCompleted);
        if (completed.Count > questsDone || DataWrapperInfo.Level > level) lastProgress = Time.Real;
        level = DataWrapperInfo.Level;
        while (questsDone < completed.Count)
            output.WriteLine($"{(now - start).TotalMinutes,6:0.0} min  island {Here,-3}  level {level,2}  {completed[questsDone++]}");
        if (Time.Real - lastProgress > Patience.TotalSeconds)
            throw new TimeoutException($"No progress for {Patience.TotalMinutes} minutes.");
    }
}
