using System.Globalization;
using System.Text.Json;

namespace Tidewick.Engine;

/// <summary>A language the game can be played in, named like "English (en)". Its own name is what its speakers call it.</summary>
public sealed record Locale(string Language, string Code, string OwnName)
{
    public string Name => $"{Language} ({Code})";
}

/// <summary>The texts of the chosen language. One that it lacks comes from the first language.</summary>
public static class Translations
{
    private static readonly PerLaunch<State> Own = new(() => new State());

    /// <summary>Raised after another language has been selected.</summary>
    public static event Action Changed { add => Own.Value.Changed += value; remove => Own.Value.Changed -= value; }

    public static IReadOnlyList<Locale> Locales { get; } = [new("English", "en", "English"), new("Vietnamese", "vi", "Tiếng Việt")];

    public static Locale Selected => Own.Value.Selected;

    /// <summary>Counts the changes of language, so that a text made while hidden can tell that it is out of date.</summary>
    public static int Version => Own.Value.Version;

    /// <summary>Switches to the locale of that name; false when there is none.</summary>
    public static bool Select(string name)
    {
        if (Locales.FirstOrDefault(locale => locale.Name == name) is not { } chosen) return false;
        if (chosen == Selected) return true;
        Own.Value.Selected = chosen;
        Own.Value.Version++;
        Log.Guard(Own.Value.Changed);
        return true;
    }

    /// <summary>The text with its placeholders filled, or null for a key that no table holds.</summary>
    public static string? Find(string key, params object?[] arguments)
    {
        var text = Table(Selected).GetValueOrDefault(key) ?? Table(Locales[0]).GetValueOrDefault(key);
        return text is null || arguments.Length == 0 ? text : string.Format(CultureInfo.InvariantCulture, text, arguments);
    }

    public static IReadOnlyDictionary<string, string> Table(Locale locale)
    {
        var tables = Own.Value.Tables;
        return tables.TryGetValue(locale.Code, out var table) ? table : tables[locale.Code] = Read(locale);
    }

    private static Dictionary<string, string> Read(Locale locale) =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(Assets.Text($"Text/{locale.Code}") ?? "{}")!;

    private sealed class State
    {
        public readonly Dictionary<string, Dictionary<string, string>> Tables = [];
        public Locale Selected = Locales[0];
        public int Version;
        public Action? Changed;
    }
}
