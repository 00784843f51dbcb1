using System.Globalization;
using Microsoft.AspNetCore.Http;

namespace Tidewick.Backend.Http;

/// <summary>One request as a route sees it. Asking for something that is missing or malformed refuses the request.</summary>
internal sealed class Call(HttpRequest request, JsonNode? body, long player, DateTime now)
{
    /// <summary>The holder of the bearer token; 0 on routes that need none.</summary>
    public long Player => player;

    public DateTime Now => now;

    /// <summary>The body as JSON, whichever encoding it came in.</summary>
    public JsonNode? Body => body;

    public JsonObject Members => body as JsonObject ?? throw Refusal.Malformed("The body must be an object");

    public string Origin => $"http://{request.HttpContext.Connection.LocalIpAddress}:{request.HttpContext.Connection.LocalPort}";

    // The server decodes everything in a path but the slash.
    public string Segment(string name) => $"{request.RouteValues[name]}".Replace("%2F", "/", StringComparison.OrdinalIgnoreCase);

    public string Query(string name) => request.Query[name].ToString();

    public string[] QueryList(string name) => Query(name).Split(',', StringSplitOptions.RemoveEmptyEntries);

    public int QueryNumber(string name) => int.TryParse(Query(name), CultureInfo.InvariantCulture, out int number)
        ? number
        : throw Refusal.Malformed($"{name} must be a whole number");

    public T Member<T>(string name) => Members[name] is JsonValue member && member.TryGetValue(out T? value)
        ? value
        : throw Refusal.Malformed($"{name} is missing or of the wrong type");
}
