/*
 * Fetches the global and the country board and reports a score that belongs to no event. Both
 * boards pass through GetBoard, which KeltoLeaderboadSeason also uses, so a change there affects
 * seasons too.
 */
namespace Kelto.Events;

/// <summary>The one board that never ends.</summary>
public static class KeltoLeaderboard
{
    public static string GetLeaderboardGlobalUrl => Url("global");
    public static string GetLeaderboardInCountryUrl => Url("country");
    public static string UpdateScoreUrl => Url("update");

    public static void GetLeaderBoardGlobal(Action<LeaderboardInfo>? onComplete, ErrorCallback? errorCallback = null) =>
        GetBoard(GetLeaderboardGlobalUrl, onComplete, errorCallback);

    public static void GetLeaderBoardInCountry(Action<LeaderboardInfo>? onComplete, ErrorCallback? errorCallback = null) =>
        GetBoard(GetLeaderboardInCountryUrl, onComplete, errorCallback);

    public static void UpdateScore(long score, Action? onComplete = null, ErrorCallback? errorCallback = null) =>
        Service.Post(
            UpdateScoreUrl, new LeaderboardUpdateScoreRequest { score = score }, Service.Command(onComplete, errorCallback), errorCallback);

    /// <summary>
    /// The answer is parsed only if onComplete is set, since a null callback also skips its
    /// argument. An answer of JSON null makes Parse throw inside the handler given to Service.Get,
    /// not in the caller of this method.
    /// </summary>
    internal static void GetBoard(string url, Action<LeaderboardInfo>? onComplete, ErrorCallback? onError) =>
        Service.Get(url, answer => onComplete?.Invoke(LeaderboardInfo.Parse(answer)), onError);

    private static string Url(string route) => DomainHelper.FormatUrl(DomainHelper.domainGame, "/api/leaderboard/" + route);
}

/// <summary>The body of a score update.</summary>
public sealed class LeaderboardUpdateScoreRequest : ISerializableObject
{
    public long score;
}
