/*
 * Turns seconds into a skip price.
 */
namespace Tidewick.Game.MapObjects;

// TODO: replace with the real class.
public static class GemSkip
{
    public static bool IsFree(int seconds) => seconds <= 30;

    /// <summary>
    /// Rounds up to whole steps of 300 seconds: 31 and 300 both cost 1, 301 costs 2.
    /// </summary>
    public static int Price(int seconds) => IsFree(seconds) ? 0 : (seconds + 299) / 300;

    public static string Format(int seconds) => Utils.FormatTimeSecond(seconds);

    public static void ShowSkipPrice(this KitButton button, int seconds) => button.Price = Price(seconds);

    public static bool TryPay(int seconds, string source) => false;
}
