/*
 * Lowercase two-letter codes for use as plain text; being const, each is copied into calling
 * assemblies, which must be rebuilt if a value changes.
 */
namespace Kelto;

/// <summary>The languages the backend writes in.</summary>
public static class LanguageCode
{
    public const string en = "en";
    public const string vi = "vi";
    public const string zh = "zh";
    public const string ko = "ko";
    public const string fr = "fr";
    public const string hi = "hi";
    public const string it = "it";
    public const string pt = "pt";
    public const string ru = "ru";
    public const string es = "es";
    public const string th = "th";
}
