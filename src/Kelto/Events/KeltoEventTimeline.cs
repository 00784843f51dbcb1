/*
 * Reads the events open to a rating, sends scores, fetches boards and claims rewards, with
 * rankingType=1 in each address. Unlike KeltoEventProgress it gets a list of events, each
 * converted from EventRawData to EventData before the caller sees any.
 */
namespace Kelto.Events;

/// <summary>Ranking events that run by the calendar, among players of a like rating.</summary>
public abstract class KeltoEventTimeline : RankingClient
{
    public static string GetEventDataUrl => GameUrl("/api/sdk/ranking/events?rankingType=1&ratingPoint={0}");
    public static string SendScoreUrl => GameUrl("/api/sdk/ranking/updatescore?rankingType=1");
    /// <summary>
    /// The query order differs from KeltoEventProgress, but {0} is still the event id and {1} the
    /// score.
    /// </summary>
    public static string GetLeaderboardUrl => GameUrl("/api/sdk/ranking/leaderboard/{0}?score={1}&rankingType=1");
    public static string ClaimRewardUrl => GameUrl("/api/sdk/ranking/claim/{0}?rankingType=1");
    public static string GetFinishEventsUrl => GameUrl("/api/sdk/ranking/finishes?rankingType=1");

    /// <summary>
    /// The lambda names its parameter type because TRaw is inferred from it. The whole array is
    /// converted before onComplete runs, so one unreadable event fails the call with status 500 and
    /// no partial list; an empty array still reaches onComplete.
    /// </summary>
    public static void GetActiveEventsData(double ratingPoint, Action<EventData[]>? onComplete, ErrorCallback? errorCallback = null) =>
        Service.GetList(GetEventDataUrl.Fill(ratingPoint), (EventRawData raw) => new EventData(raw), onComplete, errorCallback);

    public static void UpdateScore(string eventId, int score) => SendScore(SendScoreUrl, eventId, score);

    /// <summary>
    /// Carries the score in the address, so one request serves for both score and board.
    /// </summary>
    public static void UpdateScoreAndGetLeaderBoard(
        string eventId, int score, Action<UserData[]>? onComplete, ErrorCallback? errorCallback = null) =>
        GetBoard(GetLeaderboardUrl.Fill(eventId, score), onComplete, errorCallback);

    public static void GetFinishEvents(Action<EventFinishedData[]>? onComplete, ErrorCallback? errorCallback = null) =>
        GetFinished(GetFinishEventsUrl, onComplete, errorCallback);

    /// <summary>
    /// Success needs the exact answer "1"; a refusal arrives at errorCallback as status 200.
    /// </summary>
    public static void ClaimReward(string eventId, Action? onSuccess = null, ErrorCallback? errorCallback = null) =>
        Service.Get(ClaimRewardUrl.Fill(eventId), Service.Command(onSuccess, errorCallback), errorCallback);

    /// <summary>An event as it is sent.</summary>
    public sealed class EventRawData : Contest<RewardTopRawData>
    {
        public string milestones = "";
    }

    /// <summary>A running event.</summary>
    public sealed class EventData() : ReadContest
    {
        public string milestones = "";

        public EventData(EventRawData raw) : this()
        {
            // Converts the reward bands as well, so a malformed topRange fails here, before
            // milestones is set.
            CopyFrom(raw);
            milestones = raw.milestones;
        }
    }
}
