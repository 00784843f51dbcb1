/*
 * OnUpdate handles at most one key per frame, the first that matches. The event calls answer
 * through callbacks, which log what comes back or go on to the next call. S and E work as a pair
 * on the stopwatch named by Stopwatch.
 */
namespace Tidewick.Game.DevTools.Samples;

// The event and stopwatch calls, from the keyboard.
public sealed partial class KeltoSample
{
    private const string Stopwatch = "map_1";
    private const int TimelineRating = 20;
    private const int TimelineScore = 250;
    private const float SecondClaimAfter = 3;

    private int score = 700;

    protected override void OnUpdate()
    {
        // The score is raised after it is sent: the first press sends 700, the next 701.
        if (Input.KeyDown(Key.Escape)) KeltoEventProgress.UpdateScore(GameSettings.Current.SampleEventId, score++);
        else if (Input.KeyDown(Key.Backspace)) ReadEvents();
        else if (Input.KeyDown(Key.Return)) ClaimFinishedEvents();
        else if (Input.KeyDown(Key.S)) DurationWatcher.StartWatch(Stopwatch);
        else if (Input.KeyDown(Key.E)) Log.Info($"Duration: {DurationWatcher.StopWatch(Stopwatch)}");
    }

    private static void ReadEvents()
    {
        KeltoEventProgress.GetEventData(TriggerPoint, contest => LogJson("Event Progress ", contest));
        // Each active event found also gets a score, so reading changes the boards.
        KeltoEventTimeline.GetActiveEventsData(TimelineRating, contests => Array.ForEach(contests, contest =>
        {
            LogJson("", contest);
            KeltoEventTimeline.UpdateScoreAndGetLeaderBoard(contest.id, TimelineScore, board => LogJson("", board));
        }));
    }

    private void ClaimFinishedEvents()
    {
        KeltoEventProgress.GetFinishEvents(finished => ClaimTwice(finished, KeltoEventProgress.ClaimReward));
        KeltoEventTimeline.GetFinishEvents(finished => ClaimTwice(finished, KeltoEventTimeline.ClaimReward));
    }

    // The second claim is there to be refused.
    private void ClaimTwice(RankingClient.EventFinishedData[] finished, Action<string, Action, Action<long, string>> claimReward)
    {
        foreach (var contest in finished)
        {
            LogJson("", contest);
            Claim();
            Invoke(Claim, SecondClaimAfter);

            // Captures the contest of its own pass through the loop, so the claim made 3 seconds
            // later still names the right event.
            void Claim() => claimReward(contest.id, () => Log.Info("Claim reward succeeded"), (_, _) => Log.Info("Claim reward failed"));
        }
    }
}
