/*
 * Stores the farm limit, maximum energy and level at the time of the draw, along with the previous
 * advert count. The controller calls Record while drawing a set; quest targets and unlock checks
 * then read the stored values. Without a stored value, the three player figures fall back to the
 * present ones.
 */
namespace Tidewick.Game.Quests;

/// <summary>Where the player stood when the day's quests were drawn, so that targets do not grow during the day.</summary>
internal static class DayStart
{
    private const string AdsTodayKey = "ads_watched_today";
    private const string AdsYesterdayKey = "ads_watched_yesterday";
    private const string FarmsKey = "farm_start_day";
    private const string MaxEnergyKey = "max_energy_start_day";
    private const string LevelKey = "level_start_day";

    public static int AdsYesterday => Preferences.GetInt(AdsYesterdayKey);
    public static int Farms => Preferences.GetInt(FarmsKey, FarmsNow);
    public static int MaxEnergy => Preferences.GetInt(MaxEnergyKey, DataWrapperInfo.MaxEnergy);
    public static int Level => Preferences.GetInt(LevelKey, DataWrapperInfo.Level);

    private static int FarmsNow => ConfigWrapperLevel.GetLevelData(DataWrapperInfo.Level)?.maxFarm ?? 0;

    public static void Record()
    {
        // Copy first, then zero: 7 adverts today become 7 for yesterday and 0 for today. A second
        // call on the same day would replace the 7 with the newer count.
        Preferences.SetInt(AdsYesterdayKey, Preferences.GetInt(AdsTodayKey));
        Preferences.SetInt(AdsTodayKey, 0);
        Preferences.SetInt(FarmsKey, FarmsNow);
        Preferences.SetInt(MaxEnergyKey, DataWrapperInfo.MaxEnergy);
        Preferences.SetInt(LevelKey, DataWrapperInfo.Level);
    }
}
