using System.Text.Json;

namespace Tidewick.Game.Data;

/// <summary>Reads configuration texts that may come from outside, where a bad one must not stop the game.</summary>
internal static class ConfigText
{
    /// <summary>The record in a text; null when there is no text, and null with an error logged when it cannot be read.</summary>
    public static T? Parse<T>(string? text, string name) where T : class => Read(text, name, RecordJson.FromJson<T>);

    /// <summary>The text itself, once it has proved to be a JSON object or array.</summary>
    public static string RequireJson(string text)
    {
        using var document = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = true });
        var isTable = document.RootElement.ValueKind is JsonValueKind.Object or JsonValueKind.Array;
        return isTable ? text : throw new JsonException("Expected an object or an array.");
    }

    public static T? Read<T>(string? text, string name, Func<string, T?> parse) where T : class
    {
        if (string.IsNullOrEmpty(text)) return null;
        try
        {
            return parse(text);
        }
        catch (JsonException error)
        {
            Log.Error($"The configuration value {name} cannot be read: {error.Message}");
            return null;
        }
    }
}
