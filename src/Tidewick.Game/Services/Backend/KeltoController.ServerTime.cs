/*
 * Fetches the current time from the backend over HTTP and hands it on as UTC. GetServerTime starts
 * a routine that sends the request, waits for the reply and turns a failed or unusable one into an
 * error message. A reply that carries a time goes to DeliverServerTime, which parses and converts
 * it.
 */
using System.Globalization;

namespace Tidewick.Game.Services;

// Asks the server what time it is; the game does not trust the device's clock.
public sealed partial class KeltoController
{
    private const int ServerTimeTimeoutSeconds = 3;

    /// <summary>
    /// Falls back to the backend's own endpoint when ServerTimeUrl is null.
    /// </summary>
    private static string SERVER_TIME_URL => GameSettings.Current.ServerTimeUrl ?? $"{GameSettings.Current.BackendUrl}/getUTCTime";

    /// <summary>Answers through exactly one of the callbacks, on a later frame. The time is in UTC.</summary>
    public void GetServerTime(Action<DateTime> successCallback, Action<string> errorCallback) =>
        StartRoutine(RequestServerTime(successCallback, errorCallback));

    private static IEnumerator RequestServerTime(Action<DateTime> successCallback, Action<string> errorCallback)
    {
        var request = new WebRequest(SERVER_TIME_URL) { ContentType = "application/json", TimeoutSeconds = ServerTimeTimeoutSeconds };
        yield return request.Send();

        var reply = request.Reply;
        if (!reply.IsSuccess)
        {
            Log.Info($"Error : {reply.Error}");
            errorCallback(reply.Error);
        }
        else if (reply.Body.Length == 0) errorCallback("No data from server");
        else if (!RecordJson.TryFromJson(reply.Text, out TimeData? answer)) errorCallback("Server error!");
        else if (answer.data is null) errorCallback("No data from server");
        else DeliverServerTime(answer.data, answer.msg, successCallback, errorCallback);
    }

    private static void DeliverServerTime(string time, string serverMessage, Action<DateTime> successCallback, Action<string> errorCallback)
    {
        try
        {
            var parsed = DateTime.Parse(time, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal);
            // A time of 10:00 marked +02:00 has already become 08:00 with Kind Utc and passes as
            // it is. Without an offset the Kind is Unspecified, so it is read as Time.LocalZone.
            successCallback(parsed.Kind == DateTimeKind.Utc ? parsed : TimeZoneInfo.ConvertTimeToUtc(parsed, Time.LocalZone));
        }
        catch (Exception failure)
        {
            // The server's own message wins over the exception's text unless it is empty.
            errorCallback(serverMessage == "" ? failure.Message : serverMessage);
        }
    }
}
