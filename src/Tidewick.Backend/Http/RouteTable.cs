using Microsoft.AspNetCore.Http;

namespace Tidewick.Backend.Http;

/// <summary>
/// Finds the route of a request by its method and path. A pattern is a fixed path, or a fixed path and then one named segment,
/// and a fixed path wins over a named segment. Paths compare without regard to case or a trailing slash. What nothing matches
/// goes to the fallback. It is all built as the routes are mapped, so the first request finds it ready.
/// </summary>
internal sealed class RouteTable
{
    private const char Slash = '/';
    private const string Open = "/{";

    private readonly Dictionary<string, RequestDelegate> fixedPaths = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, (string Name, RequestDelegate Route)> named = new(StringComparer.OrdinalIgnoreCase);
    private RequestDelegate fallback = static context =>
    {
        context.Response.StatusCode = StatusCodes.Status404NotFound;
        return Task.CompletedTask;
    };

    public void Add(string method, string pattern, RequestDelegate route)
    {
        if (pattern.IndexOf(Open, StringComparison.Ordinal) is var open and >= 0)
        {
            if (!pattern.EndsWith('}') || pattern.IndexOf(Slash, open + 1) >= 0)
                throw new ArgumentException($"Only the last segment may be named: {pattern}", nameof(pattern));
            named.Add(Key(method, pattern[..open]), (pattern[(open + Open.Length)..^1], route));
        }
        else fixedPaths.Add(Key(method, pattern.TrimEnd(Slash)), route);
    }

    public void Fallback(RequestDelegate route) => fallback = route;

    public Task Serve(HttpContext context)
    {
        var request = context.Request;
        var path = (request.Path.Value ?? "").TrimEnd(Slash);
        if (fixedPaths.TryGetValue(Key(request.Method, path), out var route)) return route(context);

        var last = path.LastIndexOf(Slash);
        if (last >= 0 && last < path.Length - 1 && named.TryGetValue(Key(request.Method, path[..last]), out var match))
        {
            request.RouteValues[match.Name] = path[(last + 1)..];
            return match.Route(context);
        }

        return fallback(context);
    }

    private static string Key(string method, string path) => $"{method.ToUpperInvariant()} {path}";
}
