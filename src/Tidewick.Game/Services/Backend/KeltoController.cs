using Kelto.Apps;
using Kelto.Models.Mediations;
using Kelto.Validator;

namespace Tidewick.Game.Services;

/// <summary>Ties the game to its backend for the whole run.</summary>
public sealed partial class KeltoController : Singleton<KeltoController>
{
    private const int Mandatory = 1;

    private static readonly PerLaunch<bool> Tester = new();

    /// <summary>Whether the backend has put this device in the development environment.</summary>
    public static bool isTester { get => Tester.Value; set => Tester.Value = value; }

    public bool HasInit => !string.IsNullOrEmpty(KeltoCore.Instance.UserId);

    public string GetLang() => Translations.Selected.Code;

    public void RedeemGiftCode(string giftCode, Action<Pack>? successCallback, Action<string>? errorCallback)
    {
        ValidatorGiftCode.RedeemGiftCode(giftCode, Unwrap, Refuse);

        void Unwrap(string gift)
        {
            if (ReadGift(gift) is { items.Length: > 0 } pack && pack.items.Length == pack.amounts.Length) successCallback?.Invoke(pack);
            else Refuse("Server error!");
        }

        void Refuse(string error)
        {
            Log.Error(error);
            errorCallback?.Invoke(error);
        }
    }

    /// <summary>An update that the player may skip calls neither, and so does a failed request.</summary>
    public void GetUpdate(Action<UpdateInfo>? forceUpdate, Action? onNothingUpdate) => KeltoApp.GetUpdate(
        GetLang(),
        update =>
        {
            if (update.forceUpdate == Mandatory) forceUpdate?.Invoke(update);
        },
        onNothingUpdate);

    protected override void OnRegistration()
    {
        Node.KeepAcrossScenes();
        DomainHelper.UseOrigin(GameSettings.Current.BackendUrl);
        Node.AddChild(new KeltoCore { appId = GameSettings.Current.BackendAppId });
        KeltoMonoBehaviour.OnApiError += ReportApiError;
        KeltoMonoBehaviour.OnLoginSuccess += AskForReplacementSave;

        // Asked as the first scene is built rather than on its first frame: the launch waits for this answer before anything else.
        KeltoCore.Instance.GetConfig(LogIn);
    }

    protected override void OnStart() => LoadFunnelConfig();

    private static void LogIn(ConfigResponse config)
    {
        var (core, settings) = (KeltoCore.Instance, GameSettings.Current);
        core.SetEnvironment(config.environment);
        isTester = config.environment == Kelto.Environment.Development;
        core.SetMAXInfo(new MAXInfo(settings.MediationKey, settings.MediationVersion,
            [new(settings.RewardedAdUnit, MAXAdFormat.Rewarded), new(settings.InterstitialAdUnit, MAXAdFormat.Interstitial)]));
        core.SetAdmobInfo(new AdmobInfo(settings.AdNetworkAppId, []));
        core.Init();
    }

    // A background batch can fail on its own thread.
    private static void ReportApiError(string url, long status, string error) => Launch.Post(() =>
        Launch.Service<IAnalytics>().LogEvent("API_error", ("URL", url), ("status_code", status), ("error_message", error)));

    private static Pack? ReadGift(string gift)
    {
        if (!gift.TrimStart().StartsWith('[')) return RecordJson.TryFromJson(gift, out Pack? pack) ? pack : null;
        if (!RecordJson.TryFromJson(gift, out CountObject[]? lines) || lines.Any(line => line is null)) return null;
        return new Pack { items = [.. lines.Select(line => line.id)], amounts = [.. lines.Select(line => line.countObscured)] };
    }
}
