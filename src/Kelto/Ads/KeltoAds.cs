namespace Kelto.Ads;

/// <summary>The maker's own advertising service.</summary>
public static class KeltoAds
{
    public static string GetConfigUrl => Url("config");
    public static string RequestAdsUrl => Url("request");
    public static string LoadAdsUrl => Url("load?type={0}");
    public static string ActionAdUrl => Url("interact");
    public static string GetAdSourceUrl => Url("getAdSource?type={0}");

    /// <summary>A failed request gives the defaults, and so does a second call after the callback has thrown.</summary>
    public static void GetConfig(Action<AdsConfig?>? callBack) =>
        Service.GetRecord(GetConfigUrl, callBack, (_, _) => callBack?.Invoke(new AdsConfig()));

    public static void LoadAds(int type, Action<Campaign?>? onComplete, ErrorCallback? errorCallback = null) =>
        Service.GetRecord(LoadAdsUrl.Fill(type), onComplete, errorCallback);

    public static void RequestAdsCampaign(Action<Campaign?>? onComplete, ErrorCallback? errorCallback = null) =>
        Service.GetRecord(RequestAdsUrl, onComplete, errorCallback);

    public static void ActionAds(int act, int type, string campId, Action? onComplete = null, ErrorCallback? errorCallback = null) =>
        Service.Post(ActionAdUrl, new ActionAdsData(campId, act, type), _ => onComplete?.Invoke(), errorCallback);

    /// <summary>Every failure means the mediation networks.</summary>
    public static void GetAdSource(int type, Action<AdSourceType>? onComplete)
    {
        // Should the callback throw, the error that follows must not answer a second time and show a second advert.
        void Answer(AdSourceType source) => Interlocked.Exchange(ref onComplete, null)?.Invoke(source);

        Service.Get(
            GetAdSourceUrl.Fill(type),
            text => Answer(int.TryParse(text, out var source) ? (AdSourceType)source : AdSourceType.OutHouse),
            (_, _) => Answer(AdSourceType.OutHouse));
    }

    internal static void Report(ActionAdsData.AdsActionType action, KeltoAdsData advert) =>
        ActionAds((int)action, (int)advert.type, advert.id);

    private static string Url(string route) => DomainHelper.FormatUrl(DomainHelper.domainAds, "/api/ads/" + route);

    /// <summary>How many creatives to keep, and whether to fetch some straight after a login.</summary>
    public sealed class AdsConfig
    {
        public int fileLimitCount = 60;
        public bool enableFirstRequestAds = true;
    }
}
