/*
 * Lists running and finished seasons, fetches one season's board, reports a score and claims a
 * reward, each as one backend request that answers through callbacks. The two lists arrive as raw
 * records and become EventData and EventFinishedData before the caller gets them. A board goes
 * through KeltoLeaderboard.GetBoard, so it is parsed just like the endless one. Calls about one
 * season need its event id, which goes into the address, or into the body for a score.
 */
namespace Kelto.Events;

/// <summary>Boards that end and pay out.</summary>
public abstract class KeltoLeaderboadSeason : ContestClient
{
    public static string GetEventDataUrl => GameUrl("/api/leaderboardseason/events");
    public static string GetFinishEventsUrl => GameUrl("/api/leaderboardseason/finishes");
    public static string GetLeaderboardUrl => GameUrl("/api/leaderboardseason/leaderboard?eventId={0}");
    public static string UpdateScoreUrl => GameUrl("/api/leaderboardseason/update");
    public static string ClaimRewardUrl => GameUrl("/api/leaderboardseason/claim/{0}");

    public static void GetActiveEventsData(Action<EventData[]>? onComplete, ErrorCallback? errorCallback = null) =>
        Service.GetList(GetEventDataUrl, (EventRawData raw) => new EventData(raw), onComplete, errorCallback);

    public static void GetFinishEvents(Action<EventFinishedData[]>? onComplete, ErrorCallback? errorCallback = null) =>
        Service.GetList(GetFinishEventsUrl, (EventFinishedRawData raw) => new EventFinishedData(raw), onComplete, errorCallback);

    public static void GetLeaderBoard(string eventId, Action<LeaderboardInfo>? onComplete, ErrorCallback? errorCallback = null) =>
        KeltoLeaderboard.GetBoard(GetLeaderboardUrl.Fill(eventId), onComplete, errorCallback);

    /// <summary>
    /// The error callback is handed over twice: to Service.Command, which deals with the text of
    /// the answer, and to Service.Post, which deals with the request.
    /// </summary>
    public static void UpdateScore(string eventId, long score, Action? onComplete = null, ErrorCallback? errorCallback = null)
    {
        var body = new LeaderboardSeasonUpdateScoreRequest { eventId = eventId, score = score };
        Service.Post(UpdateScoreUrl, body, Service.Command(onComplete, errorCallback), errorCallback);
    }

    public static void ClaimReward(string eventId, Action? onSuccess = null, ErrorCallback? errorCallback = null) =>
        Service.Get(ClaimRewardUrl.Fill(eventId), Service.Command(onSuccess, errorCallback), errorCallback);

    /// <summary>A season as it is sent.</summary>
    public sealed class EventRawData : Contest<RewardTopRawData>;

    /// <summary>A running season.</summary>
    public sealed class EventData : ReadContest
    {
        public EventData(EventRawData raw) => CopyFrom(raw);
    }

    /// <summary>A finished season as it is sent.</summary>
    public sealed class EventFinishedRawData : ISerializableObject
    {
        /// <summary>
        /// These names are the JSON keys, so renaming a field breaks reading.
        /// </summary>
        public string id = "";
        public int rank;
        public string reward = "";
        public string[] topPlayerRawDatas = [];
    }

    /// <summary>A finished season, the player's place in it and its final board.</summary>
    public sealed class EventFinishedData(EventFinishedRawData raw) : ISerializableObject
    {
        public string id = raw.id;
        public int rank = raw.rank;
        public string reward = raw.reward;
        /// <summary>
        /// Rows are parsed here at once and keep the order they were sent in. A row
        /// "vn|Vietnam|u1|An|a.png|50|0" gives a score of 50 and isSelf true; without the last "|0"
        /// isSelf is false.
        /// </summary>
        public LeaderboardItem[] topPlayerDatas = [.. raw.topPlayerRawDatas.Select(row => new LeaderboardItem(row))];
    }

    /// <summary>The body of a score update.</summary>
    public sealed class LeaderboardSeasonUpdateScoreRequest : ISerializableObject
    {
        public string eventId = "";
        public long score;
    }
}
