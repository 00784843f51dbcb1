namespace Tidewick.Game.LiveEvents;

/// <summary>The race's rivals as the backend would supply them. The shipped race draws its own from a table.</summary>
public static class ServerAdapter
{
    public static void GetBots(string eventId, int rank, Action<List<BotData>> callback, Action<long, string>? fallback) =>
        KeltoEXPRanking.GetBot(
            eventId, rank, rows => callback([.. rows.Select(row => RecordJson.FromJson<BotData>(RecordJson.ToJson(row)))]), fallback);

    /// <summary>The backend needs no word of a start.</summary>
    public static void StartBoard(string eventId, int rank) { }

    public static void EndBoard(string eventId, int rank, int point, int totalTimePlay) =>
        KeltoEXPRanking.EndEvent(eventId, rank, totalTimePlay, point);
}
