using Kelto.Apps;
using Kelto.Models.Mediations;
using Kelto.Users;

namespace Kelto.Core;

// What the backend is told about the application's other services.
public abstract partial class KeltoMonoBehaviour
{
    private const int retryAdjustNum = 5;
    private const int adjustInvokeTime = 30;

    private readonly AppInfo appInfo = new();
    private Func<string?>? GetAdjustIdFunc;
    private int retryAdjustCount;

    public void SetAdjustInfo(AdjustInfo info) => appInfo.SetAdjustInfo(info);

    public void SetIronSourceInfo(IronSourceInfo info) => appInfo.SetIronSourceInfo(info);

    public void SetMAXInfo(MAXInfo info) => appInfo.SetMAXInfo(info);

    public void SetAdmobInfo(AdmobInfo info) => appInfo.SetAdmobInfo(info);

    public void SetFacebookInfo(FacebookInfo info) => appInfo.SetFacebookInfo(info);

    /// <summary>Only a tester's device reports.</summary>
    public void SendAppInfo()
    {
        if (isTest) KeltoTester.SendAppInfo(appInfo);
    }

    /// <summary>The attribution id takes a while to appear, so it is asked for later, and a few times.</summary>
    public void SetFunctionGetAdjustId(Func<string?> getAdjustId)
    {
        GetAdjustIdFunc = getAdjustId;
        Invoke(InvokeGetAdjustId, adjustInvokeTime);
    }

    private void InvokeGetAdjustId()
    {
        if (ReadAdjustId() is { Length: > 0 } id && IsLoggedIn) KeltoUser.SetUserProperties([new Property(PropertyPreset.keltoid, id)]);
        else if (++retryAdjustCount <= retryAdjustNum) Invoke(InvokeGetAdjustId, adjustInvokeTime);
    }

    private string? ReadAdjustId()
    {
        try
        {
            return GetAdjustIdFunc?.Invoke();
        }
        catch (Exception failure)
        {
            LogError(failure.Message);
            return null;
        }
    }
}
