namespace Tidewick.Game.Monetisation;

/// <summary>Covers the game while the store is asked, and says why when nothing was bought.</summary>
public sealed partial class IAPTransactionStatus : Singleton<IAPTransactionStatus>
{
    private const float PatienceSeconds = 15;
    private const float AutoCloseSeconds = 45;
    private const float DoubleTapSeconds = 0.25f;
    private const string CloseHint = "<color=#005ed2>Double tap to close.</color>";
    private const string rewardClip = "sfx/purchase";

    private double timeStamp;
    private double clickTimeStamp = double.NegativeInfinity;

    /// <summary>Whether the overlay can be dismissed, and will go by itself.</summary>
    private bool autoClose { set => IsIdle = !value; }

    public void OpenTransactionOverlay()
    {
        Say("Processing", "", isWaiting: true);
        autoClose = false;
        panel.SetActive(true);
        StopAllRoutines();
        StartRoutine(AllowClosingLater());
    }

    public void ShowStatus(bool isSuccess, StoreProduct? product, PurchaseFailureReason reason)
    {
        StopAllRoutines();
        if (isSuccess)
        {
            MessageManager.Send(VekMessageType.OnDataChange);
            Close();
            AudioManager.Play(rewardClip);
            return;
        }

        Say("Failed", product is null ? CloseHint : $"{reason}\n\n{CloseHint}", isWaiting: false);
        AllowClosing();
    }

    protected override void OnRegistration()
    {
        Node.KeepAcrossScenes();
        autoClose = false;
    }

    protected override void OnUpdate()
    {
        if (Time.Now - timeStamp > AutoCloseSeconds) Close();
        if (!Input.Pressed) return;

        if (Time.Now - clickTimeStamp < DoubleTapSeconds) Close();
        clickTimeStamp = Time.Now;
    }

    private IEnumerator AllowClosingLater()
    {
        yield return Wait.RealSeconds(PatienceSeconds);
        AllowClosing();
    }

    private void AllowClosing() => (autoClose, timeStamp) = (true, Time.Now);

    private void Close()
    {
        panel.SetActive(false);
        autoClose = false;
    }
}
