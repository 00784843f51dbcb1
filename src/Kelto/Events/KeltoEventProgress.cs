/*
 * Reads trigger-point events, sends scores, fetches boards and claims rewards, with rankingType=2
 * in each address. GetEventData turns the raw record into EventData, while the score, board and
 * finished-event calls pass their address to helpers inherited from RankingClient.
 */
namespace Kelto.Events;

/// <summary>Ranking events that begin for each player at a trigger point, such as a level.</summary>
public abstract class KeltoEventProgress : RankingClient
{
    public static string GetEventDataUrl => GameUrl("/api/sdk/ranking/events?rankingType=2&triggerPoint={0}");
    public static string SendScoreUrl => GameUrl("/api/sdk/ranking/updatescore?rankingType=2");
    /// <summary>
    /// Filled in the order event id, then score.
    /// </summary>
    public static string GetLeaderboardUrl => GameUrl("/api/sdk/ranking/leaderboard/{0}?rankingType=2&score={1}");
    public static string ClaimRewardUrl => GameUrl("/api/sdk/ranking/claim/{0}?rankingType=2");
    public static string GetFinishEventsUrl => GameUrl("/api/sdk/ranking/finishes?rankingType=2");

    /// <summary>Calls nothing when there is no event.</summary>
    public static void GetEventData(string triggerPoint, Action<EventData>? onEventExist, ErrorCallback? errorCallback = null) =>
        Service.GetRecord<EventRawData>(
            GetEventDataUrl.Fill(triggerPoint),
            raw =>
            {
                // The conversion is skipped too, since EventData needs a record to copy from.
                if (raw is not null) onEventExist?.Invoke(new EventData(raw));
            },
            errorCallback);

    public static void UpdateScore(string eventId, int score) => SendScore(SendScoreUrl, eventId, score);

    /// <summary>
    /// The score travels in the board's address, so UpdateScore is not called first.
    /// </summary>
    public static void UpdateScoreAndGetLeaderBoard(
        string eventId, int score, Action<UserData[]>? onComplete, ErrorCallback? errorCallback = null) =>
        GetBoard(GetLeaderboardUrl.Fill(eventId, score), onComplete, errorCallback);

    public static void GetFinishEvents(Action<EventFinishedData[]>? onComplete, ErrorCallback? errorCallback = null) =>
        GetFinished(GetFinishEventsUrl, onComplete, errorCallback);

    /// <summary>
    /// An answer of "1" runs onSuccess. Any other answer runs errorCallback with status 200 and an
    /// empty text, while transport failures reach the same callback with their own status.
    /// </summary>
    public static void ClaimReward(string eventId, Action? onSuccess = null, ErrorCallback? errorCallback = null) =>
        Service.Get(ClaimRewardUrl.Fill(eventId), Service.Command(onSuccess, errorCallback), errorCallback);

    /// <summary>An event as it is sent.</summary>
    public sealed class EventRawData : Contest<RewardTopRawData>
    {
        public string triggerPoint = "";
        public string milestones = "";
    }

    /// <summary>A running event.</summary>
    public sealed class EventData() : ReadContest
    {
        public string triggerPoint = "";
        public string milestones = "";

        /// <summary>
        /// Chains to the empty primary constructor, as C# requires, which also leaves EventData
        /// creatable without a raw record.
        /// </summary>
        public EventData(EventRawData raw) : this()
        {
            // Copies the shared fields and reads the reward bands, so topRange "1|3" becomes
            // fromTop 1 and toTop 3. Trigger point and milestones are not part of Contest and are
            // copied separately.
            CopyFrom(raw);
            (triggerPoint, milestones) = (raw.triggerPoint, raw.milestones);
        }
    }
}
