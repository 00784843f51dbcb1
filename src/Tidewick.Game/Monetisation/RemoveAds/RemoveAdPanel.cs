/*
 * ShowPanel resets and opens the popup, and InitPanel picks one of three faces: thanks for a
 * purchase, the time left without adverts, or the suggestion to watch or buy. The flag firstShow
 * marks a showing that replaces an advert; closing it leads through the notice and an interstitial
 * first. Answers are recorded in RemoveAdState, from which RemoveAdController decides on later
 * adverts. The callers' callbacks gather in onClosePopup until the popup is closed or confirmed.
 */
namespace Tidewick.Game.Monetisation;

/// <summary>Offers a while without forced adverts for watching one, or an end to them for any purchase.</summary>
public sealed partial class RemoveAdPanel : BasePopup<RemoveAdPanel>
{
    private const float BoxSeconds = 0.5f;

    private static readonly RewardedAdvert Advert = new(Constants.AdsName.REMOVE_AD);

    private AdsFullCondition rule = new();

    /// <summary>This showing stands in for the day's first forced advert.</summary>
    private bool firstShow;
    private Action? onClosePopup;

    private static FirebaseServiceController Loggers => FirebaseServiceController.Instance;

    /// <summary>
    /// The rule counts in seconds, and the division drops the remainder: 1800 gives 30, 1799 gives
    /// 29.
    /// </summary>
    private int PeaceMinutes => rule.timeRemoveAds / Utils.SecondsPerMinute;

    public override void Initialize() => rule = PlayerClassifyController.GetAdsFullCondition();

    // While the shop is open it waits behind it, shrunk and without its backdrop.
    protected override bool StandsInFront => IsOpen && backdrop.Node.IsActive;

    public void ShowPanel(Action? onClose, bool isAdFullActive)
    {
        // Behind the shop it is still shown, only shrunk and without its backdrop: it has to open afresh.
        FinishClosing();
        this.SetActive(false);
        // OnClickBuy switches it off, and StandsInFront depends on it.
        backdrop.SetActive(true);
        panelNoti.SetActive(false);
        Open();
        InitPanel(isAdFullActive);
        // Added, not assigned: on the way back from the shop the first caller's callback is still
        // waiting, and both have to run at the final close.
        onClosePopup += onClose;
    }

    public void OnClickWatchAd() =>
        Advert.Watch(OnAdvertWatched, onClosed: () => Loggers.LogAdRemoveAdFull($"{DataWrapperInfo.Level}"));

    /// <summary>
    /// The popup stays open behind the shop, and the HUD is made visible meanwhile. The shop's
    /// callback hides the HUD again and shows the panel afresh, so InitPanel can turn to the thanks
    /// if something was bought. Passing true keeps a first showing a first showing as long as
    /// today's answer is missing.
    /// </summary>
    public void OnClickBuy()
    {
        var hud = UIHolder.Instance.canvasGroup;
        ShrinkPanel(BoxSeconds);
        hud.Alpha = 1;
        backdrop.SetActive(false);
        ShopPanel.Instance.Show(() =>
        {
            hud.Alpha = 0;
            ShowPanel(() => hud.Alpha = 1, true);
        });
    }

    public void OnClickClose()
    {
        // Closing does not clear the flag here, so pressing close again just brings the notice
        // back; OnClickNoticeOk is the way through.
        if (firstShow && !DataWrapperIAP.HasBoughtIAP())
        {
            panelNoti.Show();
            return;
        }

        NoteAnswer();
        Once.Run(ref onClosePopup);
        RunTweenClosePopup();
    }

    public void OnClickNoticeOk()
    {
        AdsController.Instance.ShowInterstitial(LogInterstitial, () => Loggers.LogFirstAdsFull("no_fillrate"), Advert.Name);
        // Has to come before OnClickClose, which would otherwise show the notice again.
        EndFirstShow();
        panelNoti.Close();
        OnClickClose();
    }

    public void OnClickConfirm()
    {
        // Logged before NoteAnswer, which clears firstShow.
        Loggers.LogRemoveAdsFull("adsfull_buyIAP", firstShow);
        NoteAnswer();
        // The panel shrinks here without RunTweenClosePopup, so the completion of the closing is
        // called by hand before the callback runs.
        ShrinkPanel(BoxSeconds).OnComplete(() =>
        {
            OnCloseComplete();
            Once.Run(ref onClosePopup);
        });
    }

    private void InitPanel(bool isAdFullActive)
    {
        firstShow = isAdFullActive && !RemoveAdState.WasAnsweredToday;
        // The order matters: a purchase outranks everything, and a first showing goes to the
        // suggestion even if some peace is left. Zero seconds left still counts as peace; -1 does
        // not.
        if (RemoveAdController.IsExempt) ShowOnly(status, removedText, btnConfirm);
        else if (!firstShow && RemoveAdState.PeaceLeft >= 0) ShowPeace();
        else Suggest();
    }

    private void ShowPeace()
    {
        ShowOnly(btnClose, status, removeTodayText, btnBuyIAP, countdown);
        removeTodayText.Say("Remove Today Text", PeaceMinutes);
        countDownText.Run(() => RemoveAdState.PeaceLeft, ended: () =>
        {
            countdown.SetActive(false);
            ShowCooldown();
        });
    }

    private void Suggest()
    {
        ShowOnly(btnClose, suggestText, btnBuyIAP, btnWatchAd);
        // Set after ShowOnly, which has just hidden it.
        showAds.SetActive(firstShow);
        Loggers.LogRemoveAdsFull("show_popup", firstShow);
        btnWatchAd.Caption.Follow(() =>
            $"{GameUtils.GetTranslateText("Remove ads for")} {GameUtils.GetTranslateText("minutes_short", PeaceMinutes)}");
        btnWatchAd.Interactable = AdsController.Instance.IsRewardVideoAdsReady();
        if (btnWatchAd.Interactable) Advert.LogShown();
        ShowCooldown();
    }

    private void ShowCooldown()
    {
        // Fixed at the moment of the call: with the last advert at 1000 and a cooldown of 180 it
        // is 1180, so at 1100 the label counts from 80.
        var due = AdsController.LastAdvertTime + rule.adsCooldown;
        cooldownText.SetActive(true);
        cooldownText.Format = left => $"{GameUtils.GetTranslateText("Show ad full in")} {left} {GameUtils.GetTranslateText("Seconds")}";
        cooldownText.Run(() => due - TimeManager.UnixTimeNow);
    }

    private void OnAdvertWatched()
    {
        // The peace must be stored and the first showing ended before InitPanel runs, since it
        // reads both to reach ShowPeace. The HUD button comes last and takes its dot from the new
        // PeaceLeft.
        RemoveAdState.PeaceLeft = rule.timeRemoveAds;
        Loggers.LogRemoveAdsFull("viewadsreward", firstShow);
        EndFirstShow();
        InitPanel(isAdFullActive: false);
        popup!.PopIn(BoxSeconds);
        RemoveAdController.Instance.ShowBtn();
    }

    private void LogInterstitial()
    {
        Loggers.LogAdsFullShow(Advert.Name);
        Loggers.LogRemoveAdsFull("adsfull_viewadsfull", firstShow);
        Loggers.LogFirstAdsFull("has_fillrate");
    }

    private void NoteAnswer()
    {
        EndFirstShow();
        RemoveAdState.NoteAnswered();
    }

    private void EndFirstShow()
    {
        // A showing that the player asked for leaves the day unmarked, so the offer can still
        // replace the next forced advert.
        if (firstShow) RemoveAdState.NoteAnsweredToday();
        firstShow = false;
    }
}
