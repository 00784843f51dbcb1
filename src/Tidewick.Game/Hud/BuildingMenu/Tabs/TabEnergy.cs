namespace Tidewick.Game.Hud;

/// <summary>Every way to more energy: a first gift, the buyer's daily share, an advert, packs for gems, and bombs.</summary>
public sealed partial class TabEnergy : MenuPage
{
    public const int FIRST_IAP_DAILY_ENERGY = 30;

    private const string DailyClaimKey = "first_iap_timestamp";

    private static readonly PerLaunch<bool> HasGivenFreeEnergy = new();

    private static GameData Save => DataController.Instance.gameData;

    private static bool IsEnergyLessonDue =>
        DataWrapperTutorialDialog.HasDialogPlayed(Constants.SpecialID.DIAGLOG_ENERGY)
        && !DataWrapperTutorialDialog.HasTutorialPlayed(Constants.SpecialID.TUTORIAL_ENERGY);

    private static bool HasClaimedToday => Utils.IsToday(Preferences.GetInt(DailyClaimKey));

    public void OnClickFreeEnergy()
    {
        if (HasGivenFreeEnergy.Value) return;

        HasGivenFreeEnergy.Value = true;
        EnergyGift.Give(DataWrapperInfo.MaxEnergy, "tut_energy", freeEnergyBtn);
        freeEnergyBtn.SetActive(false);
    }

    public void OnClickFreeFirstIAPEnergy()
    {
        if (!Save.hasFirstIAPBoost)
        {
            PopupFirstIAP.Show(null);
            BuildingUI.Instance.Close();
        }
        else if (!HasClaimedToday)
        {
            Preferences.SetInt(DailyClaimKey, TimeManager.UnixTimeNow);
            EnergyGift.Give(FIRST_IAP_DAILY_ENERGY, "first_iap_claim_daily", btnClaimFirstIAP);
            ShowDailyEnergy();
        }
    }

    public void OnClickWatchAds() => EnergyAdvert.InMenu.Watch(adsBuyEnergyBtn, onRewarded: ShowAdvertsLeft, onClosed: ShowAdvertButton);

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
        adsBuyEnergyBtn.Amount.Text = $"{EnergyAdvert.InMenu.Energy}";
        ShowAdvertsLeft();
        ShowAdvertButton();
        ShowDailyEnergy();
    }

    private void ShowAdvertsLeft()
    {
        var quota = AdsController.Instance.GetAdsSettingByName(Constants.AdsName.FREE_BUY_ENERGY).adsQuota;
        var left = quota - AdsController.GetAdsCount(Constants.AdsName.FREE_BUY_ENERGY);
        adsBuyEnergyBtn.textName.Follow(() => $"{GameUtils.GetTranslateText("Remaining")}: {left}");
    }

    private void ShowAdvertButton() => adsBuyEnergyBtn.SetActive(EnergyAdvert.InMenu.IsOnOffer);

    private void ShowDailyEnergy()
    {
        var isWaiting = Save.hasFirstIAPBoost && HasClaimedToday;
        elementFirstIAP.SetActive(Save.firstIAPActive);
        btnUnlockFirstIAP.SetActive(!Save.hasFirstIAPBoost);
        btnClaimFirstIAP.SetActive(Save.hasFirstIAPBoost && !isWaiting);
        textCountDownFirstIAP.SetActive(isWaiting);
        if (!isWaiting) return;

        var midnight = Utils.GetNextDayUnixTime(TimeManager.UnixTimeNow);
        textCountDownFirstIAP.Run(() => midnight - TimeManager.UnixTimeNow, ShowDailyEnergy);
    }
}
