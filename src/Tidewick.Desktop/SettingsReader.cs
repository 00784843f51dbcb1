using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Tidewick.Game.Framework;

namespace Tidewick.Desktop;

/// <summary>Reads settings.json, then variables such as TIDEWICK_BACKEND_URL, then the command line. The last one holds.</summary>
public static class SettingsReader
{
    private const string VariablePrefix = "TIDEWICK_";

    private static readonly JsonNodeOptions AnyCase = new() { PropertyNameCaseInsensitive = true };

    private static readonly JsonSerializerOptions Strict = new()
    {
        PropertyNameCaseInsensitive = true,
        RespectNullableAnnotations = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
    };

    private static IEnumerable<string> Names =>
        typeof(GameSettings).GetProperties().Where(property => property.CanWrite).Select(property => property.Name);

    public static GameSettings Read(string path, IEnumerable<string> assignments, Func<string, string?> variable)
    {
        try
        {
            var values = ReadFile(path);
            foreach (var name in Names)
                if (variable(VariablePrefix + JsonNamingPolicy.SnakeCaseUpper.ConvertName(name)) is { } value) values[name] = value;
            foreach (var assignment in assignments) Assign(values, assignment);
            return values.Count == 0 ? new GameSettings() : Validate(values);
        }
        catch (Exception failure) when (failure is JsonException or ArgumentException or IOException or UnauthorizedAccessException)
        {
            throw new CannotStartException($"The settings ({path}) cannot be used: {Reason(failure)}");
        }
    }

    // The parser's own words run to several sentences and name types; the player needs the place and what is wrong there.
    private static string Reason(Exception failure) => failure switch
    {
        JsonException { Path: ['$', '.', .. var name] } => $"\"{name}\" must be a text in double quotes.",
        JsonException { LineNumber: { } line } => $"they are not valid JSON (line {line + 1}).",
        _ => failure.Message,
    };

    private static JsonObject ReadFile(string path) =>
        JsonNode.Parse(File.Exists(path) ? File.ReadAllText(path) : "{}", AnyCase) as JsonObject
        ?? throw new JsonException("they are not a JSON object.");

    private static GameSettings Validate(JsonObject values)
    {
        if (values.Select(value => value.Key).Except(Names, StringComparer.OrdinalIgnoreCase).FirstOrDefault() is { } unknown)
            throw new JsonException($"there is no setting named \"{unknown}\".");

        var settings = values.Deserialize<GameSettings>(Strict)!;
        if (settings.BackendUrl.Length > 0 && !WebRequest.IsWebAddress(settings.BackendUrl))
            throw new JsonException("\"backendUrl\" is not an http or https address.");
        return settings;
    }

    private static void Assign(JsonObject values, string assignment)
    {
        if (assignment.Split('=', 2) is not [var name, var value])
            throw new CannotStartException($"--set needs name=value, not \"{assignment}\".");
        values[name] = value;
    }
}
