/*
 * Decides which energy cards show, and handles clicks on the three that cost no gems. Refresh sets
 * them at each showing from the tutorial state, the advert state and the saved claim time. The
 * methods that show a card run again after a claim, after an advert and when a countdown ends, so
 * the page follows without being reopened; packs and bombs look after themselves.
 */
namespace Tidewick.Game.Hud;

/// <summary>Every way to more energy: a first gift, the buyer's daily share, an advert, packs for gems, and bombs.</summary>
public sealed partial class TabEnergy : MenuPage
{
    public const int FIRST_IAP_DAILY_ENERGY = 30;

    private const string DailyClaimKey = "first_iap_timestamp";

    private static readonly PerLaunch<bool> HasGivenFreeEnergy = new();

    private static GameData Save => DataController.Instance.gameData;

    /// <summary>
    /// The dialog has played but its tutorial has not: the only time the free gift is offered.
    /// </summary>
    private static bool IsEnergyLessonDue =>
        DataWrapperTutorialDialog.HasDialogPlayed(Constants.SpecialID.DIAGLOG_ENERGY)
        && !DataWrapperTutorialDialog.HasTutorialPlayed(Constants.SpecialID.TUTORIAL_ENERGY);

    private static bool HasClaimedToday => Utils.IsToday(Preferences.GetInt(DailyClaimKey));

    public void OnClickFreeEnergy()
    {
        if (HasGivenFreeEnergy.Value) return;

        // Set before the gift, so a second click gives nothing.
        HasGivenFreeEnergy.Value = true;
        EnergyGift.Give(DataWrapperInfo.MaxEnergy, "tut_energy", freeEnergyBtn);
        freeEnergyBtn.SetActive(false);
    }

    public void OnClickFreeFirstIAPEnergy()
    {
        // Without the boost the popup opens, with it and no claim today the energy is given, and
        // after a claim a click does nothing.
        if (!Save.hasFirstIAPBoost)
        {
            PopupFirstIAP.Show(null);
            BuildingUI.Instance.Close();
        }
        else if (!HasClaimedToday)
        {
            // The claim time is saved first, as ShowDailyEnergy reads it back to swap the claim
            // button for the countdown.
            Preferences.SetInt(DailyClaimKey, TimeManager.UnixTimeNow);
            EnergyGift.Give(FIRST_IAP_DAILY_ENERGY, "first_iap_claim_daily", btnClaimFirstIAP);
            ShowDailyEnergy();
        }
    }

    public void OnClickWatchAds()
    {
        if (EnergyAdvert.InMenu.IsOnOffer) EnergyAdvert.InMenu.Watch(elementAds, onRewarded: ShowAdvertsLeft, onClosed: ShowAdvertButton);
    }

    // A lesson that was broken off starts again from its dialog; one that is running needs the gift it points at.
    protected override void OnCreate()
    {
        if (IsEnergyLessonDue && TutorialController.InstanceOrNull?.ActiveTutorial != Constants.SpecialID.TUTORIAL_ENERGY)
            DataWrapperTutorialDialog.GetAllDialogs().Remove(Constants.SpecialID.DIAGLOG_ENERGY);
    }

    protected override void Refresh()
    {
        freeEnergyBtn.SetActive(IsEnergyLessonDue && !HasGivenFreeEnergy.Value);
        freeEnergyBtn.Amount.Text = $"{DataWrapperInfo.MaxEnergy}";
        elementAds.Amount.Text = $"{EnergyAdvert.InMenu.Energy}";
        ShowAdvertsLeft();
        ShowAdvertButton();
        ShowDailyEnergy();
    }

    /// <summary>
    /// A quota of 5 with 2 adverts counted leaves 3.
    /// </summary>
    private static int AdvertsLeft =>
        AdsController.Instance.GetAdsSettingByName(Constants.AdsName.FREE_BUY_ENERGY).adsQuota
        - AdsController.GetAdsCount(Constants.AdsName.FREE_BUY_ENERGY);

    private static int CooldownLeft => AdsController.Instance.GetAdsCooldownSecond(Constants.AdsName.FREE_BUY_ENERGY);

    private void ShowAdvertsLeft()
    {
        var left = AdvertsLeft;
        elementAds.textName.Follow(() => $"{GameUtils.GetTranslateText("Remaining")}: {left}");
    }

    // Between two adverts of the day the card stays, with the time until the next one where its button was.
    private void ShowAdvertButton()
    {
        var isOnOffer = EnergyAdvert.InMenu.IsOnOffer;
        // With 3 adverts left and 40 seconds to go the card stays and counts down; with none left,
        // or no cooldown and no offer, it is hidden.
        var isResting = !isOnOffer && AdvertsLeft > 0 && CooldownLeft > 0;
        elementAds.SetActive(isOnOffer || isResting);
        adsBuyEnergyBtn.SetActive(isOnOffer);
        textAdsCooldown.SetActive(isResting);
        if (isResting) textAdsCooldown.Run(() => CooldownLeft, ShowAdvertButton);
    }

    private void ShowDailyEnergy()
    {
        var isWaiting = Save.hasFirstIAPBoost && HasClaimedToday;
        elementFirstIAP.SetActive(Save.firstIAPActive);
        btnUnlockFirstIAP.SetActive(!Save.hasFirstIAPBoost);
        btnClaimFirstIAP.SetActive(Save.hasFirstIAPBoost && !isWaiting);
        textCountDownFirstIAP.SetActive(isWaiting);
        if (!isWaiting) return;

        // Taken once so that the end stays fixed while the clock runs. ShowDailyEnergy then runs
        // again, when the claim is no longer from today, and the claim button returns.
        var midnight = Utils.GetNextDayUnixTime(TimeManager.UnixTimeNow);
        textCountDownFirstIAP.Run(() => midnight - TimeManager.UnixTimeNow, ShowDailyEnergy);
    }
}
