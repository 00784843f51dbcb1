/*
 * Walks through the library's start in a fixed order. OnStart asks for the configuration,
 * OnConfigured shows the identity and asks for an update, and however that check ends,
 * EndUpdateCheck shows the outcome and runs InitKelto. The login event then fills the login status
 * and the revenue label. The controller draws nothing itself: it returns the MainGameUI it was
 * given and writes to its labels.
 */
using Kelto;
using Kelto.Apps;
using Kelto.Extension;
using Kelto.Models.Mediations;

namespace Tidewick.Game.DevTools.Samples;

/// <summary>Shows how a game starts the library: configuration, identity, update check, settings and login.</summary>
public sealed class MainSampleController(MainGameUI gameUI) : Component
{
    private const string SampleVersion = "1.0.0";

    private static readonly string[] PlayTimeKeys = ["KeltoTotalTimePlay", "is_first_session_time", "KeltoSessionTime"];

    private static KeltoCore Core => KeltoCore.Instance;

    protected override IElement Build() => gameUI;

    protected override void OnCreate()
    {
        Array.ForEach(PlayTimeKeys, Preferences.DeleteKey);
        // These events belong to types that outlive the scene, so each handler added here has to
        // be removed in OnDestroy, or a destroyed controller would still be called.
        KeltoMonoBehaviour.OnLoginSuccess += OnLoginSuccess;
        KeltoMonoBehaviour.OnApiError += Instance_OnApiError;
        NotificationManager.OnLog += ShowLog;
        NotificationManager.OnException += ShowFailure;
    }

    protected override void OnStart()
    {
        SampleScenes.Configure(OnConfigured);
        Core.SetFunctionGetAdjustId(() => "sample-attribution-id");
    }

    protected override void OnDestroy()
    {
        KeltoMonoBehaviour.OnLoginSuccess -= OnLoginSuccess;
        KeltoMonoBehaviour.OnApiError -= Instance_OnApiError;
        NotificationManager.OnLog -= ShowLog;
        NotificationManager.OnException -= ShowFailure;
    }

    private static void Instance_OnApiError(string url, long status, string error)
    {
        Log.Error($"apiUrl: {url} - {status}");
        Log.Error($"error: {error}");
    }

    /// <summary>
    /// Only 0 and 1 have a wording. Another value gives an empty text, which blanks the label, and
    /// the start goes on all the same.
    /// </summary>
    private static string Describe(UpdateInfo update) => update.forceUpdate switch
    {
        0 => $"Not Force: {update.message}",
        1 => $"Force: {update.message}",
        _ => "",
    };

    private static void InitKelto()
    {
        var settings = GameSettings.Current;
        // Each enum value but the collapsible banner becomes an advert unit with the format's own
        // name as its id, so a format added to the enum joins by itself.
        var networkFormats = Enum.GetValues<AdmobAdFormat>().Except([AdmobAdFormat.CollapsibleBanner]);
        var mediationFormats = Enum.GetValues<MAXAdFormat>().Except([MAXAdFormat.CollapsibleBanner]);
        Core.SetAdjustInfo(new AdjustInfo(settings.AttributionKey, "sandbox", SampleVersion));
        Core.SetIronSourceInfo(new IronSourceInfo(settings.SampleNetworkKey, SampleVersion));
        Core.SetAdmobInfo(new AdmobInfo(settings.AdNetworkAppId, [.. networkFormats.Select(it => new AdmobInfo.AdmobAdUnit($"{it}", it))]));
        Core.SetMAXInfo(new MAXInfo(settings.MediationKey, SampleVersion,
            [.. mediationFormats.Select(it => new MAXInfo.MAXAdUnit($"{it}", it))]));
        Core.SetFacebookInfo(new FacebookInfo(settings.AttributionAppId, settings.SampleNetworkKey));
        // Init comes last, once the calls above have handed over the keys and advert units.
        Core.Init();
    }

    private void ShowLog(string text) => gameUI.txtLog.Text = text;

    private void ShowFailure(Exception failure) => ShowLog(failure.Message);

    private void OnConfigured()
    {
        var identity = Core.GetLoginInfo();
        gameUI.txtDeviceId.Text = $"DeviceId: {identity.deviceId}";
        gameUI.txtOS.Text = $"OS: {identity.os}";
        gameUI.txtVersion.Text = $"Version: {identity.version}";
        gameUI.txtPackageName.Text = $"PackageName: {identity.pkName}";
        gameUI.txtSdkVersion.Text = $"SdkVersion: {identity.sdkVersion}";
        CheckUpdate();
    }

    /// <summary>
    /// The three callbacks all lead to EndUpdateCheck, so a failed or empty check delays the
    /// initialisation but does not prevent it.
    /// </summary>
    private void CheckUpdate() => KeltoApp.GetUpdate("en",
        update => EndUpdateCheck(Describe(update)),
        () => EndUpdateCheck("Nothing Update"),
        (_, error) =>
        {
            Log.Error(error);
            EndUpdateCheck($"Get Update Error: {error}");
        });

    private void EndUpdateCheck(string outcome)
    {
        gameUI.txtUpdateMessage.Text = outcome;
        InitKelto();
    }

    private void OnLoginSuccess()
    {
        gameUI.txtLoginStatus.Text = "Kelto Logged";
        // An answer without data empties the revenue label, while a failed request leaves it as it
        // was and is only logged.
        KeltoUser.GetProperties(
            properties => gameUI.txtIAPRevenue.Text = properties.data is { } data ? GeneralJson.Write(data) : "",
            (_, error) => Log.Error($"KeltoUser.GetProperties error: {error}"));
    }
}
