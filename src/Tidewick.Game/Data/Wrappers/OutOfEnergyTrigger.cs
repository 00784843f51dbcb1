/*
 * Fires the mailbox trigger once energy, level and player class all qualify and neither limit
 * forbids it. The time of the last trigger and the day's count live in the preferences, so both
 * limits also hold after a restart.
 */
namespace Tidewick.Game.Data;

/// <summary>Tells the mailbox that the player is running out of energy: twice a day at most, a quarter of an hour apart.</summary>
internal static class OutOfEnergyTrigger
{
    private const string TimeKey = "kelto_out_of_energy";
    private const string DayKey = "kelto_out_of_energy_date";
    private const string CountKey = "kelto_out_of_energy_count";
    private const int LowEnergy = 10;
    private const int LowestLevel = 5;
    private const int HighestPlayerClass = 4;
    private const int QuietSeconds = 900;
    private const int MostPerDay = 2;

    public static void Check()
    {
        if (DataWrapperItem.Energy > LowEnergy || DataWrapperInfo.Level < LowestLevel) return;
        if (PlayerClassifyController.GetPlayerClassifyLevel() > HighestPlayerClass) return;

        var now = TimeManager.UnixTimeNow;
        var firedToday = CountOn(Utils.ConvertFromUnixTime(now).DayOfYear);
        // Exactly 900 seconds after the last trigger is still too soon; 901 will do.
        if (now - Preferences.GetInt(TimeKey) <= QuietSeconds || firedToday >= MostPerDay) return;

        Preferences.SetInt(TimeKey, now);
        Preferences.SetInt(CountKey, firedToday + 1);
        KeltoMailBox.ActivatedTriggerPoint("out_of_energy", null, null);
    }

    private static int CountOn(int day)
    {
        // The count is reset on reading, by the first check that gets this far on another day, so
        // it has to be read through here.
        if (Preferences.GetInt(DayKey) != day)
        {
            Preferences.SetInt(CountKey, 0);
            Preferences.SetInt(DayKey, day);
        }
        return Preferences.GetInt(CountKey);
    }
}
