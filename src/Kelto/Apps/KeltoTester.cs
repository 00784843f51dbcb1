namespace Kelto.Apps;

/// <summary>Lets the backend check how a tester's build is set up.</summary>
public static class KeltoTester
{
    public static void SendAppInfo(AppInfo appInfo)
    {
        if (KeltoMonoBehaviour.GetInstance() is not { } core) return;
        appInfo.packageName = core.GetLoginInfo().pkName;
        Service.PostJson(DomainHelper.FormatUrl(DomainHelper.domainKelto, "/api/tester/check/appinfo"), GeneralJson.Write(appInfo));
    }
}
