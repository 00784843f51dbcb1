using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using System.Text;

namespace Tidewick.Game.Framework;

/// <summary>Small helpers with no state of their own.</summary>
public static partial class Utils
{
    // There is no W: that keeps the alphabet at 64 characters.
    private const string NonceAlphabet = "0123456789ABCDEFGHIJKLMNOPQRSTUVXYZabcdefghijklmnopqrstuvwxyz-._";
    private const int LargestRoman = 3999;

    private static readonly (int Value, string Letters)[] RomanDigits =
    [
        (1000, "M"), (900, "CM"), (500, "D"), (400, "CD"), (100, "C"), (90, "XC"), (50, "L"), (40, "XL"),
        (10, "X"), (9, "IX"), (5, "V"), (4, "IV"), (1, "I"),
    ];

    private static string KEY => GameSettings.Current.ScramblerKey;

    /// <summary>Scrambles a text; a second call gives it back. Safe on any thread.</summary>
    public static string XOROperator(string input) => XOROperator(input, KEY);

    /// <summary>The same with the key given, for a thread outside the launch.</summary>
    public static string XOROperator(string input, string key) =>
        string.Create(input.Length, (input, key), static (output, state) =>
        {
            for (int i = 0; i < output.Length; i++) output[i] = (char)(state.input[i] ^ state.key[i % state.key.Length]);
        });

    /// <summary>Shuffles the list in place.</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        for (int n = list.Count; n >= 2; n--)
        {
            int k = Rng.Range(0, n);
            (list[k], list[n - 1]) = (list[n - 1], list[k]);
        }
    }

    /// <summary>A nonce for signing in, from a cryptographically strong source.</summary>
    public static string GenerateRandomString(int length) =>
        length > 0
            ? RandomNumberGenerator.GetString(NonceAlphabet, length)
            : throw new ArgumentException("Expected nonce to have positive length");

    public static string GenerateSHA256NonceFromRawNonce(string rawNonce) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(rawNonce)));

    /// <summary>
    /// The member with exactly this name; numbers and other spellings are refused. A name the enumeration lacks is thrown
    /// as not implemented on purpose: a table that names a member the code does not have yet is exactly that.
    /// </summary>
    public static T ConvertStringToEnum<T>(string stringValue) where T : struct, Enum =>
        Enum.IsDefined(typeof(T), stringValue)
            ? Enum.Parse<T>(stringValue)
            : throw new NotImplementedException($"{stringValue} is not defined in {typeof(T).Name}");

    public static string ToRoman(int number)
    {
        if (number is < 0 or > LargestRoman) throw new ArgumentOutOfRangeException(null, "Insert value betwheen 1 and 3999");

        var numeral = new StringBuilder();
        foreach (var (value, letters) in RomanDigits)
        {
            for (; number >= value; number -= value) numeral.Append(letters);
        }
        return numeral.ToString();
    }

    public static string GetMethodName(Action action) => action.Method.Name;

    /// <summary>The name of the iterator method that made the routine.</summary>
    public static string GetRoutineName(IEnumerator routine)
    {
        string typeName = routine.GetType().Name;
        return typeName[(typeName.IndexOf('<') + 1)..typeName.IndexOf('>')].Trim();
    }

    /// <summary>Logs the bytes one instance of the object's type takes, without what it refers to.</summary>
    public static void LogSize(string name, object obj)
    {
        var type = obj.GetType();
        long before = GC.GetAllocatedBytesForCurrentThread();
        RuntimeHelpers.GetUninitializedObject(type);
        Log.Info($"Size of {name} is {GC.GetAllocatedBytesForCurrentThread() - before} bytes");
    }
}
