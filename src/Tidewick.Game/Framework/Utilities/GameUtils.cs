namespace Tidewick.Game.Framework;

/// <summary>The game's own toolbox: translated texts, quest wording, panel animations and currency analytics.</summary>
public static partial class GameUtils
{
    /// <summary>The text in the player's language with <paramref name="aug"/> in its placeholders; the key when there is none.</summary>
    public static string GetTranslateText(string key, params object?[] aug) => Translations.Find(key, aug) ?? key;

    public static bool ContainTranslateText(string key, params object?[] aug) => Translations.Find(key, aug) is not null;

    /// <summary>Answers through the callback, at once, and says so when a text is missing instead of giving the key.</summary>
    public static void GetTranslateTextAsync(string key, Action<string> completed) => GetTranslateTextAsync(key, [], completed);

    public static void GetTranslateTextAsync(string key, object?[] aug, Action<string> completed) =>
        completed(Translations.Find(key, aug) ?? $"No translation found for '{key}' in string_table_collection");

    /// <summary>The wording of a quest's goal. Mind that the templates do not agree on the order of name and amount.</summary>
    public static string GetQuestName(int questType, string requirement, int quantity)
    {
        if (requirement.Length < 2) return "";

        string name = GetTranslateText($"name_{requirement}");
        return (questType, kind: requirement[..(requirement.IndexOf('_') + 1)]) switch
        {
            (0, "b_") => GetTranslateText("name_quest_harvest_energy", name, quantity),
            (0, _) => GetTranslateText("name_quest_harvest", quantity, name),
            (1, _) => GetTranslateText("name_quest_collect", quantity, name),
            (2, "a_") => GetTranslateText("name_quest_build_animal", name),
            (2, _) => GetTranslateText("name_quest_build", name, quantity),
            (3, "a_") => GetTranslateText("name_quest_feed_animal", name, quantity),
            (3, "p_") => GetTranslateText("name_quest_plant", quantity, name),
            (3, "os_") => GetTranslateText("name_quest_order", quantity, name),
            (3, _) => GetTranslateText("name_quest_create", quantity, name),
            (4, _) => GetTranslateText("name_quest_use", quantity, name),
            _ => "",
        };
    }
}
