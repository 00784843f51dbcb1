namespace Tidewick.Game.Framework;

// Unix time and countdown texts.
public static partial class Utils
{
    public const int SecondsPerMinute = 60;
    public const int SecondsPerHour = 3600;
    public const int SecondsPerDay = 86400;

    /// <summary>A time stamp so long past that its wait is over; unlike 0, it does not read as never.</summary>
    public const int LongAgo = 1;

    private const int MinutesPerHour = 60;
    private const int HoursPerDay = 24;
    private const float UrgentShare = 0.2f;
    private const string UrgentColorHex = "E42923";

    /// <summary>What is left of the game clock's UTC day.</summary>
    public static int SecondsToMidnight => GetNextDayUnixTime(TimeManager.UnixTimeNow) - TimeManager.UnixTimeNow;

    /// <summary>Seconds since 1970, reading the calendar value as UTC whatever its kind.</summary>
    public static double ConvertToUnixTime(DateTime time) => (time - DateTime.UnixEpoch).TotalSeconds;

    public static DateTime ConvertFromUnixTime(double timeStamp) => DateTime.UnixEpoch.AddSeconds(timeStamp);

    /// <summary>Whether the time lies on the game clock's UTC date.</summary>
    public static bool IsToday(double unixTime) => ConvertFromUnixTime(unixTime).Date == ConvertFromUnixTime(TimeManager.UnixTimeNow).Date;

    /// <summary>The first UTC midnight after the given time.</summary>
    public static int GetNextDayUnixTime(int unixTimeNow) => (int)ConvertToUnixTime(ConvertFromUnixTime(unixTimeNow).Date.AddDays(1));

    public static int GetDays(float totalSeconds) => (int)(totalSeconds / SecondsPerDay);

    public static int GetHours(float totalSeconds) => (int)(totalSeconds / SecondsPerHour);

    public static int GetHoursInDay(float totalSeconds) => GetHours(totalSeconds) % HoursPerDay;

    public static int GetMinutes(float totalSeconds) => (int)(totalSeconds / SecondsPerMinute) % MinutesPerHour;

    public static int GetSeconds(float totalSeconds) => (int)(totalSeconds % SecondsPerMinute);

    /// <summary>Minutes as "1h 30m 00s" or "59m 00s".</summary>
    public static string FormatTime(int timeMinute) => FormatTimeSecond(timeMinute * SecondsPerMinute);

    /// <summary>Seconds as "1h 00m 00s" or "59m 59s".</summary>
    public static string FormatTimeSecond(int timeSecond)
    {
        var time = TimeSpan.FromSeconds(timeSecond);
        int hours = timeSecond / SecondsPerHour;
        return hours != 0 ? $"{hours}h {time.Minutes:00}m {time.Seconds:00}s" : $"{time.Minutes:00}m {time.Seconds:00}s";
    }

    /// <summary>Seconds as "1d 00h 00m" or "23h 59m 59s".</summary>
    public static string FormatTimeDay(int timeDay)
    {
        var time = TimeSpan.FromSeconds(timeDay);
        return time.Days != 0
            ? $"{time.Days}d {time.Hours:00}h {time.Minutes:00}m"
            : $"{time.Hours:00}h {time.Minutes:00}m {time.Seconds:00}s";
    }

    /// <summary>Less than a day as "23h 59m 59s". A whole day reads as zero.</summary>
    public static string FormatTimeOfDay(int seconds) => FormatTimeDay(seconds % SecondsPerDay);

    public static string FormatTimeSingle(int timeDay) => FormatTimeDay(timeDay);

    public static void FormatTimeToDisplay(int timeLeftInSecond, Label label, int totalTime, string defaultColorHex) =>
        label.Text = FormatTimeToDisplay(timeLeftInSecond, totalTime, defaultColorHex);

    /// <summary>A short countdown that turns red for the last fifth of <paramref name="totalTime"/>.</summary>
    public static string FormatTimeToDisplay(int timeLeftInSecond, int totalTime, string defaultColorHex)
    {
        var time = TimeSpan.FromSeconds(timeLeftInSecond);
        string colour = (float)timeLeftInSecond / totalTime < UrgentShare ? UrgentColorHex : defaultColorHex;
        string text = time.Days != 0 ? FormatTimeDay(timeLeftInSecond)
            : time.Hours > 0 ? $"{time.Hours}h {time.Minutes:00}m"
            : $"{time.Minutes:00}m {time.Seconds:00}s";
        return $"<color=#{colour}>{text}</color>";
    }
}
