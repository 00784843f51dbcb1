/*
 * Puts the advert corner's button on the HUD and keeps the day's advert count in Preferences. On
 * registration it reads the required level, and only a player below it makes the button hide and
 * listen for level-ups. AdsRelaxPanel reads WatchedToday when it refreshes and writes it back
 * after each advert.
 */
namespace Tidewick.Game.Monetisation;

/// <summary>The HUD's button to the advert corner, whose ladder starts again each UTC day.</summary>
public sealed class AdsRelaxController : Singleton<AdsRelaxController>, IMessageHandle
{
    private const string OpenedKey = "ads_relax";
    private const string CountKey = "ads_relax_count";

    private int levelRequired;

    public static int WatchedToday { get => Preferences.GetInt(CountKey); set => Preferences.SetInt(CountKey, value); }

    public Button btnAdsRelax { get; private set; } = null!;

    public Shape iconStatus { get; } = Kit.Dot();

    private static bool WasOpenedToday => Utils.IsToday(Preferences.GetInt(OpenedKey));

    public void OnClickBtnAdsRelax()
    {
        // Only the first opening of a day writes the stamp, and it clears the count before the
        // panel reads it.
        if (!WasOpenedToday)
        {
            WatchedToday = 0;
            Preferences.SetInt(OpenedKey, TimeManager.UnixTimeNow);
        }

        AdsRelaxPanel.Instance.Show();
        iconStatus.SetActive(false);
    }

    public void Handle(Message message) => this.SetActive(DataWrapperInfo.Level >= levelRequired);

    protected override IElement Build() => btnAdsRelax = Kit.HudIcon("Offers/advert_corner_icon", OnClickBtnAdsRelax).Holding(iconStatus);

    protected override void OnRegistration()
    {
        levelRequired = FirebaseServiceController.GetAdsRelaxConfig().level;
        iconStatus.SetActive(!WasOpenedToday);
        if (!WasOpenedToday) WatchedToday = 0;
        if (DataWrapperInfo.Level >= levelRequired) return;

        this.SubscribeUntilDestroyed(VekMessageType.OnLevelUp);
        this.SetActive(false);
    }
}
