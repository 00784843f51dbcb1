/*
 * Fetches the rivals for an experience race and reports how the race ended. GetBot passes the
 * answer's text to DeliverBots, which parses it and chooses the callback; EndEvent posts an
 * EndRankingEXPData and restarts the score clock.
 */
namespace Kelto.Events;

/// <summary>The experience race against computer-played rivals.</summary>
public static class KeltoEXPRanking
{
    public static string GetBotUrl => DomainHelper.FormatUrl(DomainHelper.domainGame, "/api/expranking/bots?triggerPoint={0}&level={1}");
    public static string EndUrl => DomainHelper.FormatUrl(DomainHelper.domainGame, "/api/expranking/end");

    public static void GetBot(
        string triggerPoint, int level, Action<List<RankingEXPDataItem>>? onComplete, ErrorCallback? errorCallback = null) =>
        Service.Get(GetBotUrl.Fill(triggerPoint, level), answer => DeliverBots(answer, onComplete, errorCallback), errorCallback);

    public static void EndEvent(string triggerPoint, int level, int totalTimePlay, int finalPoint)
    {
        Service.Post(EndUrl, new EndRankingEXPData(triggerPoint, level, totalTimePlay, finalPoint));
        // Runs as soon as the post is started, without waiting for its outcome.
        KeltoMonoBehaviour.GetInstance()?.ResetTimeSendScore();
    }

    private static void DeliverBots(string answer, Action<List<RankingEXPDataItem>>? onComplete, ErrorCallback? onError)
    {
        try
        {
            var bots = RecordJson.FromJson<List<RankingEXPDataItem>>(answer);
            // Inside the try, so an exception from the caller's own handler is reported like an
            // unreadable answer.
            onComplete?.Invoke(bots);
        }
        catch (Exception failure) when (onError is not null)
        {
            onError(StatusCode.Answered, failure.Message);
        }
    }
}

/// <summary>How a race ended.</summary>
public sealed class EndRankingEXPData(string triggerPoint, int level, int totalTimePlay, int finalPoint) : ISerializableObject
{
    /// <summary>
    /// On the right of each initializer the name means the constructor parameter, not the field.
    /// </summary>
    public string triggerPoint = triggerPoint;
    public int level = level;
    public int totalTimePlay = totalTimePlay;
    public int finalPoint = finalPoint;
}
