/*
 * Subscribes to the five static events of AdInhouseController on start and writes a log entry for
 * each one raised. The two lists must stay in step: a handler added in OnStart but not removed in
 * OnDestroy would keep the destroyed component alive and logging.
 */
namespace Kelto.Ads;

/// <summary>Writes what happens to in-house adverts to the log, for as long as it lives.</summary>
public sealed class KeltoAdsEventController : Component
{
    protected override void OnStart()
    {
        // The handlers are named methods because a lambda written again for the removal would not
        // match the one that was subscribed.
        AdInhouseController.OnAdClickEvent += LogClick;
        AdInhouseController.OnAdOpenedEvent += LogOpened;
        AdInhouseController.OnAdCloseEvent += LogClose;
        AdInhouseController.OnAdLoadFailEvent += LogLoadFailure;
        AdInhouseController.OnAdOpenFailEvent += LogOpenFailure;
    }

    protected override void OnDestroy()
    {
        AdInhouseController.OnAdClickEvent -= LogClick;
        AdInhouseController.OnAdOpenedEvent -= LogOpened;
        AdInhouseController.OnAdCloseEvent -= LogClose;
        AdInhouseController.OnAdLoadFailEvent -= LogLoadFailure;
        AdInhouseController.OnAdOpenFailEvent -= LogOpenFailure;
    }

    private void LogClick(KeltoAdsData advert) => Log.Info($"Click Ad: {RecordJson.ToJson(advert)}");

    private void LogOpened(KeltoAdsData advert) => Log.Info($"Opened Ad: {RecordJson.ToJson(advert)}");

    private void LogClose(KeltoAdsData advert) => Log.Info($"Close Ad: {RecordJson.ToJson(advert)}");

    private void LogLoadFailure(Exception failure) => Log.Exception(failure);

    private void LogOpenFailure(KeltoAdsData advert, Exception failure) => Log.Error($"Open Ad {advert.fileName} fail: {failure.Message}");
}
