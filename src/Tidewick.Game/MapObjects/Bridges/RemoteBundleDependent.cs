namespace Tidewick.Game.MapObjects;

/// <summary>Holds an action back until a downloadable bundle is on the device.</summary>
public sealed class RemoteBundleDependent : Component
{
    public string bundleName = "";

    /// <summary>A missing bundle is sent for and the action dropped: the player taps again once it is there.</summary>
    public void CheckBundle(Action action) => AddressableController.Instance.GetDownloadSize(bundleName, size =>
    {
        if (size > 0) AddressableController.Instance.DownloadBundle(bundleName, null);
        if (IsLive) this.DelayInvoke(size == 0 ? action : ExplainWait, 0, selfRoutine: true);
    });

    private static void ExplainWait()
    {
        if (Device.Current.IsOnline) Notify.Say("Downloading Resources");
        else InternetWarningPopup.Instance.Show(InternetWarningPopup.WarningType.DownloadResource);
    }
}
