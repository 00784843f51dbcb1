/*
 * Reads a decoded query value by name, the query without its question mark, or scheme, host and
 * path without the port.
 */
using System.Web;

namespace Kelto.Extension;

/// <summary>Takes addresses apart.</summary>
public static class UriExtension
{
    public static string? GetQueryParamValue(this Uri uri, string name) => HttpUtility.ParseQueryString(uri.Query)[name];

    public static string GetQuery(this Uri uri) => uri.Query is ['?', .. var query] ? query : "";

    public static string GetBaseUrl(this Uri uri) => $"{uri.Scheme}://{uri.Host}{uri.AbsolutePath}";
}
