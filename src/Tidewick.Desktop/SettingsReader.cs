using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Tidewick.Game.Framework;

namespace Tidewick.Desktop;

/// <summary>Reads the settings from settings.json, then variables such as TIDEWICK_BACKEND_URL, then the command line. The last one holds.</summary>
public static class SettingsReader
{
    private const string VariablePrefix = "TIDEWICK_";

    private static readonly JsonSerializerOptions Strict = new()
    {
        PropertyNameCaseInsensitive = true,
        RespectNullableAnnotations = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    public static GameSettings Read(string path, IEnumerable<string> assignments, Func<string, string?> variable)
    {
        try
        {
            var values = ReadFile(path);
            foreach (var setting in typeof(GameSettings).GetProperties().Where(property => property.CanWrite))
                if (variable(VariablePrefix + JsonNamingPolicy.SnakeCaseUpper.ConvertName(setting.Name)) is { } value) values[setting.Name] = value;
            foreach (var assignment in assignments) Assign(values, assignment);
            return values.Count == 0 ? new GameSettings() : values.Deserialize<GameSettings>(Strict)!;
        }
        catch (Exception failure) when (failure is JsonException or ArgumentException or IOException or UnauthorizedAccessException)
        {
            throw new CannotStartException($"The settings ({path}) cannot be used: {failure.Message}");
        }
    }

    private static JsonObject ReadFile(string path) =>
        JsonNode.Parse(File.Exists(path) ? File.ReadAllText(path) : "{}", new JsonNodeOptions { PropertyNameCaseInsensitive = true }) as JsonObject
        ?? throw new JsonException("they are not a JSON object.");

    private static void Assign(JsonObject values, string assignment)
    {
        if (assignment.Split('=', 2) is not [var name, var value]) throw new CannotStartException($"--set needs name=value, not \"{assignment}\".");
        values[name] = value;
    }
}
