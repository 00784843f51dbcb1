/*
 * Converts between dates, second counts and clock texts, and makes nonces and their hashes. The
 * methods keep no state and can be called in any order.
 */
using System.Security.Cryptography;
using System.Text;

namespace Kelto;

/// <summary>Time conversions and nonces. The library's time stamps count from the year 2000.</summary>
public static class Utils
{
    private const int SecondsPerMinute = 60;
    private const int SecondsPerHour = 3600;
    private const string NonceAlphabet = "0123456789ABCDEFGHIJKLMNOPQRSTUVXYZabcdefghijklmnopqrstuvwxyz-._";

    private static readonly DateTime Epoch = new(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Subtraction ignores the time's kind, so pass UTC: midnight of 2 January 2000 gives 86400.
    /// </summary>
    public static double ConvertToUnixTime(DateTime time) => (time - Epoch).TotalSeconds;

    public static DateTime ConvertFromUnixTime(double timeStamp) => Epoch.AddSeconds(timeStamp);

    public static int GetHours(float totalSeconds) => (int)(totalSeconds / SecondsPerHour);

    /// <summary>
    /// Whole hours are taken off: 3725 seconds are 62 minutes, which gives 2.
    /// </summary>
    public static int GetMinutes(float totalSeconds) => (int)(totalSeconds / SecondsPerMinute % SecondsPerMinute);

    public static int GetSeconds(float totalSeconds) => (int)(totalSeconds % SecondsPerMinute);

    public static string FormatTime(int timeMinute) => FormatTimeSecond(timeMinute * SecondsPerMinute);

    public static string FormatTimeSecond(int timeSecond)
    {
        var (hours, rest) = Math.DivRem(timeSecond, SecondsPerHour);
        var (minutes, seconds) = Math.DivRem(rest, SecondsPerMinute);
        // Hours appear when they are not 0: 125 gives "02:05" and 3725 gives "1:02:05".
        return hours == 0 ? $"{minutes:00}:{seconds:00}" : $"{hours:0}:{minutes:00}:{seconds:00}";
    }

    /// <summary>
    /// The key repeats over the input, and applying it a second time restores the text. It must not
    /// be empty unless the input is, since its length is the divisor.
    /// </summary>
    public static string XOROperator(string input, string key) =>
        string.Concat(input.Select((unit, i) => (char)(unit ^ key[i % key.Length])));

    /// <summary>
    /// Hashes the nonce's UTF-8 bytes and gives 64 lower-case hexadecimal digits.
    /// </summary>
    public static string GenerateSHA256NonceFromRawNonce(string rawNonce) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(rawNonce)));

    /// <summary>
    /// Draws from the cryptographic generator, as a nonce must not be predictable; a length of 0 or
    /// less throws.
    /// </summary>
    public static string GenerateRandomString(int length) =>
        length > 0
            ? RandomNumberGenerator.GetString(NonceAlphabet, length)
            : throw new ArgumentException("Expected nonce to have positive length");
}
