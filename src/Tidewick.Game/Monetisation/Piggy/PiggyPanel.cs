/*
 * Show opens the popup, keeps the two callbacks, fills in the figures and picks a view: the
 * tutorial until HasShowTut is set, the offer from then on. A purchase passes from the buy button
 * through OnCompletePurchase to FinishPurchase, which runs the purchase callback, saves, logs and
 * closes. The close callback waits for OnCloseComplete, so it also follows a purchase.
 */
namespace Tidewick.Game.Monetisation;

/// <summary>Shows how full the piggy bank is and sells it once it is full. The first opening explains how it works.</summary>
public sealed partial class PiggyPanel : BasePopup<PiggyPanel>
{
    private const float TipInterval = 0.2f;
    private const float CloseTutDelay = 1.2f;

    private Action? onCompletePurchase;
    private Action? onClosePopup;

    public void Show(int progress, int saleRate, Action onPurchase, int lifeTime, Action? onClose)
    {
        Open();
        (onCompletePurchase, onClosePopup) = (onPurchase, onClose);
        CustomPack.popupName = CustomPack.SinglePopup;
        Fill(progress, saleRate, lifeTime);
        if (DataWrapperPiggy.HasShowTut) CloseTut();
        else OnClickTut();
    }

    public void OnClickClose()
    {
        CustomPack.isAutoOpen = false;
        RunTweenClosePopup();
    }

    public void OnClickTut()
    {
        // Drops reveals still pending from an earlier run, which would otherwise pop parts in
        // ahead of the new schedule.
        StopAllRoutines();
        body.SetActive(false);
        tutPanel.SetActive(true);
        foreach (var (i, tip) in tips.Index()) Reveal(tip, i * TipInterval);
        Reveal(caption, TipInterval);
        Reveal(closeTut, CloseTutDelay);
        // Set as the tutorial starts, so a player who closes the popup halfway gets the offer next
        // time.
        DataWrapperPiggy.HasShowTut = true;
    }

    public void CloseTut()
    {
        tutPanel.SetActive(false);
        body.SetActive(true);
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        Once.Run(ref onClosePopup);
    }

    /// <summary>
    /// With a target of 500, a progress of 320 shows "320 / 500" and the disabled button, while 500
    /// or more shows "Max", the seal, the gems and the buy button. The values are captured here, so
    /// new progress needs another call.
    /// </summary>
    private void Fill(int progress, int saleRate, int lifeTime)
    {
        var target = DataWrapperPiggy.GetPiggyTarget();
        var isFull = progress >= target;
        gemRewardText.Text = $"{target}";
        saleText.Follow(() => $"{saleRate}% {GameUtils.GetTranslateText("Value")}");
        desText.Say("text_des_piggy_1", saleRate);
        progressBar.Show(progress, target);
        progressText.Follow(() => isFull ? GameUtils.GetTranslateText("Max") : $"{progress} / {target}");
        foreach (var part in (IElement[])[saleIcon, gemIcon, buyIAPBtn]) part.Node.SetActive(isFull);
        disableBtn.SetActive(!isFull);

        // A lifeTime of zero or less means no time limit is shown. With one, the popup closes
        // itself when the time runs out.
        countdown.SetActive(isFull && lifeTime > 0);
        if (countdown.Node.IsActive) countdownTime.Run(() => PiggyController.SecondsToBuy(lifeTime), OnClickClose);
    }

    private void Reveal(IElement part, float delay)
    {
        part.Node.SetActive(false);
        this.DelayInvoke(selfRoutine: true, delay: delay, action: () =>
        {
            part.Node.SetActive(true);
            part.PopIn();
        });
    }

    /// <summary>
    /// Puts the rest off instead of closing the popup from within the pack's own callback.
    /// </summary>
    private void OnCompletePurchase(string packName) => Invoke(FinishPurchase, 0);

    private void FinishPurchase()
    {
        Once.Run(ref onCompletePurchase);

        // The gems are on disk already, so the emptied bank must not wait for the next save.
        DataController.Instance.CheckSaveData(onApplicationPauseOrForce: true);
        FirebaseServiceController.Instance.TrackBuyPiggyBank(DataWrapperInfo.Level);
        OnClickClose();
    }
}
