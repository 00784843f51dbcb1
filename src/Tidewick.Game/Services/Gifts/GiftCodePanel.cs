/*
 * Sends a typed code to KeltoController and shows the outcome. OnClickRedeem turns an empty field
 * away with a warning; otherwise it covers the panel and waits for OnRedeemSuccess, which hands
 * the pack to popupGift, or OnRedeemFailed, which swaps the redeem button for retry. Retry, or
 * typing again, brings the redeem button back.
 */
namespace Tidewick.Game.Services;

/// <summary>Trades a typed code for a gift.</summary>
public sealed partial class GiftCodePanel : BasePopup<GiftCodePanel>
{
    private const int GiftLook = 3;
    private const float WarningSeconds = 0.5f;
    private const float PatienceSeconds = 15;

    public void Show()
    {
        Open();
        textWarning.SetActive(false);
        blockPanel.SetActive(false);
        popupGift.SetActive(false);
        // OnRedeemSuccess hides popup, so opening again has to bring it back.
        popup!.SetActive(true);
        OnClickRetry();
    }

    private static CountObject[] GetRewardData(Pack pack) => [.. pack.items.Zip(pack.amounts, (id, amount) => new CountObject(id, amount))];

    private void OnClickRedeem()
    {
        textWarning.SetActive(inputField.Text.Length == 0);
        if (inputField.Text.Length == 0)
        {
            ReplayWarning();
            return;
        }

        blockPanel.SetActive(true);
        // A timer left from an earlier try would lift the cover too soon: started at second 0,
        // with a second try at 10, it would uncover the panel at 15, only 5 seconds into that try.
        StopAllRoutines();
        this.DelayInvoke(() => blockPanel.SetActive(false), PatienceSeconds, selfRoutine: true);
        KeltoController.Instance.RedeemGiftCode(inputField.Text, OnRedeemSuccess, OnRedeemFailed);
    }

    private void ReplayWarning()
    {
        Tween.Kill(textWarning);
        textWarning.Alpha = 0;
        textWarning.TweenAlpha(1, WarningSeconds);
        textWarning.PopIn(WarningSeconds, from: 0.5f);
    }

    private void OnRedeemSuccess(Pack pack)
    {
        // Runs before the destroyed check, so a pack that arrives after the panel has gone still
        // reaches popupGift.
        popupGift.Init(GetRewardData(pack), GiftLook, "giftCode");
        if (IsDestroyed) return;

        blockPanel.SetActive(false);
        popup!.SetActive(false);
    }

    private void OnRedeemFailed(string message)
    {
        if (IsDestroyed) return;

        blockPanel.SetActive(false);
        failMessage.Say(message);
        ShowFailure(true);
    }

    private void OnClickRetry()
    {
        ShowFailure(false);
        inputField.Text = "";
    }

    // A new code typed after a failure is for redeeming, not for the retry that would clear it; and the call for a code is
    // answered once the field holds one.
    private void OnTyped(string text)
    {
        if (text.Length > 0) textWarning.SetActive(false);
        if (failPanel.IsActive) ShowFailure(false);
    }

    private void ShowFailure(bool hasFailed)
    {
        failPanel.SetActive(hasFailed);
        retryBtn.SetActive(hasFailed);
        redeemBtn.SetActive(!hasFailed);
    }
}
