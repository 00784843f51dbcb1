using System.Text.Json;
using Tidewick.Game.Data;
using Tidewick.Local;

namespace Tidewick.Desktop;

/// <summary>Why the game cannot start, in one sentence for the player, in English and in Vietnamese.</summary>
public sealed class CannotStartException(string reason, string inVietnamese) : Exception(reason)
{
    public string InVietnamese { get; } = inVietnamese;

    /// <summary>The sentence in the language that the player chose in the game, when its preferences can be read.</summary>
    public string InLanguageOf(GameFolder folder) =>
        ChosenLanguage(folder) == Translations.Locales.Single(locale => locale.Code == "vi").Name ? InVietnamese : Message;

    private static string? ChosenLanguage(GameFolder folder)
    {
        try
        {
            using var stored = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder.Save, Preferences.FileName)));
            return stored.RootElement.GetProperty("Strings").GetProperty(PlayerPrefController.LanguageKey).GetString();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or JsonException or KeyNotFoundException
            or InvalidOperationException)
        {
            return null;
        }
    }
}
