using System.Text.RegularExpressions;

namespace Tidewick.Tools;

/// <summary>Every language that the game offers has each of the first language's texts, with the same placeholders, and no others.</summary>
public sealed partial class LanguagesCheck : ICheck
{
    public IEnumerable<string> Problems() =>
        from locale in Translations.Locales.Skip(1)
        from problem in ProblemsOf(locale)
        select $"content/text/{locale.Code}: {problem}";

    // A language without a table would still be offered, and would show every text in the first language.
    private static IEnumerable<string> ProblemsOf(Locale locale) => Assets.Text($"Text/{locale.Code}") is null
        ? ["there are no texts"]
        : Compare(Translations.Table(Translations.Locales[0]), Translations.Table(locale));

    private static IEnumerable<string> Compare(IReadOnlyDictionary<string, string> original, IReadOnlyDictionary<string, string> translated)
    {
        foreach (var (key, text) in original)
        {
            if (!translated.TryGetValue(key, out var translation) || translation.Length == 0 && text.Length > 0)
                yield return $"there is no text \"{key}\"";
            else if (PlaceholdersOf(translation) != PlaceholdersOf(text))
                yield return $"\"{key}\" has the placeholders [{PlaceholdersOf(translation)}] and not [{PlaceholdersOf(text)}]";
        }

        foreach (var key in translated.Keys.Except(original.Keys)) yield return $"\"{key}\" translates nothing";
    }

    private static string PlaceholdersOf(string text) =>
        string.Join(' ', Placeholder().Matches(text).Select(match => match.Value).Distinct().Order(StringComparer.Ordinal));

    // A stray brace counts too: it would fail when the text is filled in.
    [GeneratedRegex(@"\{[^{}]*\}|[{}]")]
    private static partial Regex Placeholder();
}
