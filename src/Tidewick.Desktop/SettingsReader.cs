/*
 * Three sources are merged into one JSON object, each overwriting what the one before it left
 * under the same name, and the result is checked and deserialised into GameSettings. The writable
 * properties of GameSettings decide both which variables are looked up and which names are
 * accepted. What fails on the way is reworded by Reason and leaves Read as a CannotStartException
 * in two languages.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Tidewick.Game.Framework;

namespace Tidewick.Desktop;

/// <summary>Reads settings.json, then variables such as TIDEWICK_BACKEND_URL, then the command line. The last one holds.</summary>
public static class SettingsReader
{
    private const string VariablePrefix = "TIDEWICK_";

    /// <summary>
    /// Lets BackendUrl from a variable replace backendUrl from the file, where a case-sensitive
    /// object would hold both.
    /// </summary>
    private static readonly JsonNodeOptions AnyCase = new() { PropertyNameCaseInsensitive = true };

    /// <summary>
    /// Variables and assignments arrive as strings, so numbers must be readable from strings. A
    /// null for a property that is not nullable fails here instead of reaching the game.
    /// </summary>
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
            // BackendUrl becomes BACKEND_URL and is looked up as TIDEWICK_BACKEND_URL; only a null
            // answer leaves the earlier value in place.
            foreach (var name in Names)
                if (variable(VariablePrefix + JsonNamingPolicy.SnakeCaseUpper.ConvertName(name)) is { } value) values[name] = value;
            foreach (var assignment in assignments) Assign(values, assignment);
            // With nothing set anywhere, the defaults of GameSettings stand and no check is run.
            return values.Count == 0 ? new GameSettings() : Validate(values);
        }
        catch (Exception failure) when (failure is JsonException or ArgumentException or IOException or UnauthorizedAccessException)
        {
            var (reason, inVietnamese) = Reason(failure);
            throw new CannotStartException(
                $"The settings ({path}) cannot be used: {reason}", $"Không dùng được các thiết lập ({path}): {inVietnamese}");
        }
    }

    // The parser's own words run to several sentences and name types; the player needs the place and what is wrong there.
    private static (string Reason, string InVietnamese) Reason(Exception failure) => failure switch
    {
        Unusable said => (said.Message, said.InVietnamese),
        JsonException { Path: ['$', '.', .. var name] } =>
            ($"\"{name}\" must be a text in double quotes.", $"\"{name}\" phải là một đoạn chữ trong ngoặc kép."),
        JsonException { LineNumber: { } line } =>
            ($"they are not valid JSON (line {line + 1}).", $"tệp không phải JSON hợp lệ (dòng {line + 1})."),
        _ => (failure.Message, failure.Message),
    };

    /// <summary>
    /// A missing file counts as an empty object. An array or a bare null is valid JSON but fails
    /// the cast, and is refused.
    /// </summary>
    private static JsonObject ReadFile(string path) =>
        JsonNode.Parse(File.Exists(path) ? File.ReadAllText(path) : "{}", AnyCase) as JsonObject
        ?? throw new Unusable("they are not a JSON object.", "tệp không phải một đối tượng JSON.");

    private static GameSettings Validate(JsonObject values)
    {
        // Deserialising skips unknown names by default, so without this check a misspelt setting
        // would be lost in silence.
        if (values.Select(value => value.Key).Except(Names, StringComparer.OrdinalIgnoreCase).FirstOrDefault() is { } unknown)
            throw new Unusable($"there is no setting named \"{unknown}\".", $"không có thiết lập nào tên \"{unknown}\".");

        var settings = values.Deserialize<GameSettings>(Strict)!;
        // An empty address is accepted; the check is only for one that was given.
        if (settings.BackendUrl.Length > 0 && !WebRequest.IsWebAddress(settings.BackendUrl))
            throw new Unusable("\"backendUrl\" is not an http or https address.", "\"backendUrl\" không phải địa chỉ http hay https.");
        return settings;
    }

    private static void Assign(JsonObject values, string assignment)
    {
        // Splits at the first equals sign only: "name=a=b" sets name to "a=b", "name=" sets an
        // empty text, and "name" alone is refused.
        if (assignment.Split('=', 2) is not [var name, var value])
            throw new CannotStartException($"--set needs name=value, not \"{assignment}\".", $"--set cần dạng tên=giá trị, không phải \"{assignment}\".");
        values[name] = value;
    }

    /// <summary>What is wrong with the settings, in both languages.</summary>
    private sealed class Unusable(string reason, string inVietnamese) : JsonException(reason)
    {
        public string InVietnamese { get; } = inVietnamese;
    }
}
