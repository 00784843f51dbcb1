/*
 * Keeps one message for each reason a connection may be needed, stacked in a single window, and
 * lets Show reveal the one that fits. The fade, the sound and the closing come from Popup.
 */
namespace Tidewick.Game.Framework;

/// <summary>Tells the player that what they asked for needs a connection.</summary>
public sealed class InternetWarningPopup : BasePopup<InternetWarningPopup>
{
    private const float PopSeconds = 0.25f;

    private readonly Label textDownloadResource = Kit.Text("internet_download").Wrapped();
    private readonly Label textBuyIAP = Kit.Text("internet_purchase").Wrapped();
    private readonly Label textInternetSimple = Kit.Text("internet_simple").Wrapped();

    /// <summary>What the connection was needed for.</summary>
    public enum WarningType { DownloadResource, BuyIAP, Simple }

    public void Show(WarningType warningType)
    {
        Open();
        // Opening a hidden popup starts Popup's own swell of the panel, from 0.8 upwards. That is
        // stopped here so that two tweens do not fight over the scale; the fade on pCanvasGroup is
        // left running.
        Tween.Kill(popup);
        popup!.Scaled(0).TweenScale(1, PopSeconds).SetEase(Ease.OutBack);
        textDownloadResource.SetActive(warningType == WarningType.DownloadResource);
        textBuyIAP.SetActive(warningType == WarningType.BuyIAP);
        textInternetSimple.SetActive(warningType == WarningType.Simple);
    }

    public void OnClickClose() => RunTweenClosePopup();

    protected override IElement Build() =>
        Window("internet_title", Kit.Advice("Ui/offline",
            Kit.Stack(textDownloadResource, textBuyIAP, textInternetSimple),
            Kit.Button("internet_ok", OnClickClose)));
}
