/*
 * Posts the installed version to the backend and turns the answer into one of two outcomes: an
 * empty answer means there is no update, and any other text is read as an UpdateInfo.
 */
namespace Kelto.Apps;

/// <summary>Asks whether there is a newer version. It needs no login.</summary>
public static class KeltoApp
{
    public static void GetUpdate(
        string lang, Action<UpdateInfo>? onSuccess, Action? nothingUpdateCallBack, ErrorCallback? errorCallback = null)
    {
        // Without a core there is no identity to send, so the method returns and none of the
        // callbacks runs.
        if (KeltoMonoBehaviour.GetInstance() is not { } core) return;
        var identity = core.GetLoginInfo();
        var request = new GetUpdateAppRequest(identity.appId, identity.os, identity.version, lang, core.GetSDKVersion());
        Service.Post(
            DomainHelper.FormatUrl(DomainHelper.domainKelto, "/api/app/getUpdate"), request, Decide, errorCallback, needsLogin: false);

        void Decide(string answer)
        {
            // Tested before parsing, because an empty answer is a valid reply and not broken JSON.
            if (answer == "") nothingUpdateCallBack?.Invoke();
            else Service.Read(() => RecordJson.FromJson<UpdateInfo>(answer), onSuccess, errorCallback);
        }
    }
}

/// <summary>The version that is installed.</summary>
public sealed class GetUpdateAppRequest(string appId, int os, string version, string lang, string sdkVersion) : ISerializableObject
{
    public string appId = appId;
    public int os = os;
    public string version = version;
    public string lang = lang;
    public string sdkVersion = sdkVersion;
}
