namespace Tidewick.Game.Monetisation;

// TODO: replace with the real class.
public static class DailyRewardController
{
    public static DailyRewardConfig? Data => null;
}
