/*
 * Forwards leaderboard calls to KeltoEventProgress and keeps no state; answers come back through
 * the callbacks passed in.
 */
namespace Tidewick.Game.LiveEvents;

/// <summary>The leaderboard's way to the backend library. The library's requests fix the ranking type themselves.</summary>
public static class EventController
{
    public static void UpdateScore(string eventId, int score) => KeltoEventProgress.UpdateScore(eventId, score);

    public static void GetEventData(string triggerPoint, Action<KeltoEventProgress.EventData>? onEventExist) =>
        KeltoEventProgress.GetEventData(triggerPoint, onEventExist);

    public static void GetFinishEvents(Action<RankingClient.EventFinishedData[]>? onComplete) =>
        KeltoEventProgress.GetFinishEvents(onComplete);

    /// <summary>
    /// The score comes before the id here but after it in the library call; their types differ, so
    /// a mix-up would not compile.
    /// </summary>
    public static void UpdateScoreAndGetLeaderBoard(int score, string eventId, Action<RankingClient.UserData[]>? onComplete) =>
        KeltoEventProgress.UpdateScoreAndGetLeaderBoard(eventId, score, onComplete);

    public static void ClaimReward(string eventId) => KeltoEventProgress.ClaimReward(eventId);
}
