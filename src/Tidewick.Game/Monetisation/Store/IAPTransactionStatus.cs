/*
 * Wraps a status overlay for a purchase: it opens as processing, then turns into a failure note or
 * closes with a sound on success.
 */
namespace Tidewick.Game.Monetisation;

/// <summary>Covers the game while the store is asked, and says why when nothing was bought.</summary>
public sealed class IAPTransactionStatus : Singleton<IAPTransactionStatus>
{
    private const string rewardClip = "sfx/purchase";

    /// <summary>
    /// Tags must be read in the detail text because CloseHint colours itself with one.
    /// </summary>
    public StatusOverlay panel { get; } = new(autoCloseSeconds: 45) { detailStatus = { ReadsTags = true } };

    public Label transactionStatus => panel.transactionStatus;

    public Label buyStatus => panel.detailStatus;

    private static string CloseHint => $"<color=#005ed2>{GameUtils.GetTranslateText("Double tap to close")}.</color>";

    public void OpenTransactionOverlay() => panel.ShowProcessing();

    public void ShowStatus(bool isSuccess, StoreProduct? product, PurchaseFailureReason reason)
    {
        if (!isSuccess)
        {
            // The failure's enum name serves as the translation key. Without a product, only the
            // closing hint is shown.
            panel.ShowStatus(() => GameUtils.GetTranslateText("Failed"),
                () => product is null ? CloseHint : $"{GameUtils.GetTranslateText(reason.ToString())}\n\n{CloseHint}", isGood: false);
            return;
        }

        // Lets listeners such as the open shop refresh their gem count.
        MessageManager.Send(VekMessageType.OnDataChange);
        panel.Close();
        AudioManager.Play(rewardClip);
    }

    protected override IElement Build() => panel;

    protected override void OnRegistration() => Node.KeepAcrossScenes();
}
