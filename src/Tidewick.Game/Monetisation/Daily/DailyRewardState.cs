/*
 * Keeps the campaign's progress in Preferences. Begin stores the start and unlocks day 0,
 * CountToday moves the newest day on by one, and Claim marks a day and raises the count. End
 * removes the start, the newest day and the count and sets the complete flag; the marks of claimed
 * days stay until ForgetClaims deletes them.
 */
namespace Tidewick.Game.Monetisation;

/// <summary>The seven-day campaign as this device remembers it. Days are counted from 0.</summary>
public static class DailyRewardState
{
    public const int Days = 7;
    public const int PetDay = Days - 1;

    private const string StartKey = "start_daily_reward";
    private const string CountedAtKey = "timeStamp_daily_reward";
    private const string NewestDayKey = "day_can_get";
    private const string ClaimCountKey = "count_day_got";
    private const string CompleteKey = "complete_daily_reward";

    public static bool IsRunning => Preferences.HasKey(StartKey);

    public static bool IsOver => Preferences.GetInt(CompleteKey) == 1;

    public static int NewestDay => Math.Min(Preferences.GetInt(NewestDayKey), PetDay);

    public static int ClaimCount => Preferences.GetInt(ClaimCountKey);

    public static int StartTime => Preferences.GetInt(StartKey, TimeManager.UnixTimeNow);

    public static bool IsClaimed(int day) => Preferences.GetInt(KeyOf(day)) == 1;

    /// <summary>
    /// Unclaimed earlier days stay open: with NewestDay 2 and day 1 claimed, days 0 and 2 can be
    /// claimed and day 3 cannot.
    /// </summary>
    public static bool IsClaimable(int day) => day <= NewestDay && !IsClaimed(day);

    public static bool HasClaimable => Enumerable.Range(0, Days).Any(IsClaimable);

    public static void Begin()
    {
        Preferences.SetInt(StartKey, TimeManager.UnixTimeNow);
        Unlock(0);
    }

    /// <summary>Unlocks one more day, however many have passed. False when today has been counted already.</summary>
    public static bool CountToday()
    {
        if (!IsRunning || Utils.IsToday(Preferences.GetInt(CountedAtKey))) return false;

        // Three days away after day 2 still unlock only day 3. From day 6 on the result stays 6,
        // yet the day is stamped and true is returned.
        Unlock(Math.Min(NewestDay + 1, PetDay));
        return true;
    }

    /// <summary>
    /// Each call raises the count, so the caller rules out a claimed day first, as OnClickReward
    /// does.
    /// </summary>
    public static void Claim(int day)
    {
        Preferences.SetInt(KeyOf(day), 1);
        Preferences.SetInt(ClaimCountKey, ClaimCount + 1);
    }

    public static void End()
    {
        Array.ForEach([StartKey, NewestDayKey, ClaimCountKey], Preferences.DeleteKey);
        Preferences.SetInt(CompleteKey, 1);
    }

    public static void ForgetClaims()
    {
        for (var day = 0; day < Days; day++) Preferences.DeleteKey(KeyOf(day));
    }

    private static string KeyOf(int day) => $"daily_reward_day{day}";

    private static void Unlock(int day)
    {
        Preferences.SetInt(NewestDayKey, day);
        // Begin stamps the time through here too, so CountToday returns false for the rest of the
        // first day.
        Preferences.SetInt(CountedAtKey, TimeManager.UnixTimeNow);
    }
}
