/*
 * Reads and writes the player's backend record through Service. Writes pass a filter and go to a
 * UserWrites, which keeps them until the player is logged in and online; reads go straight to
 * Service and answer through callbacks. Properties, custom data and referrers use the library's
 * domain, invitations the game's. A received link can be searched for its referrer parameter or
 * reported by SendDeepLink.
 */
using System.Web;

namespace Kelto.Users;

/// <summary>The player's record on the backend: properties, custom data and invitations.</summary>
public static class KeltoUser
{
    private static readonly PerLaunch<UserWrites> Writes = new(() => new UserWrites());
    /// <summary>
    /// True once SendDeepLink has passed a link on.
    /// </summary>
    private static readonly PerLaunch<bool> sendDeepLink = new();

    /// <summary>Offline or before login, the values wait and are sent as soon as they can be.</summary>
    public static void SetUserProperties(Dictionary<string, object?> parameters) =>
        Writes.Value.Add(UserWrites.Properties, parameters.Where(IsNamed).Where(FitsInABoardRow));

    public static void SetUserProperties(Property[] properties)
    {
        var parameters = new Dictionary<string, object?>();
        // The enum member's own name is the key, so renaming a member changes what is sent.
        // Assigning by index lets a repeated property keep its last value, where Add would throw.
        foreach (var property in properties) parameters[$"{property.name}"] = property.value;
        SetUserProperties(parameters);
    }

    /// <inheritdoc cref="SetUserProperties(Dictionary{string, object?})"/>
    public static void SetCustomData(Dictionary<string, object?> parameters) =>
        Writes.Value.Add(UserWrites.CustomData, parameters.Where(IsNamed));

    /// <summary>Gives the JSON of these properties, or of all.</summary>
    public static void GetProperties(PropertyPreset[]? fields, Action<string>? onSuccess, ErrorCallback? errorCallBack = null) =>
        Service.Get(LibraryUrl($"/api/user/properties?fields={string.Join(',', fields ?? [])}"), onSuccess, errorCallBack);

    public static void GetProperties(Action<UserProperties>? onSuccess, ErrorCallback? errorCallBack = null) => GetProperties(
        fields: null,
        answer =>
        {
            // An empty answer counts as a failure, so the error callback can receive
            // StatusCode.Answered although a reply came.
            if (answer == "") errorCallBack?.Invoke(StatusCode.Answered, "Not Found Data");
            else Service.Read(() => GeneralJson.Read<UserProperties>(answer), onSuccess, errorCallBack);
        },
        errorCallBack);

    /// <summary>
    /// Keys are escaped before joining, so a comma inside one is not taken for a separator: "a,b"
    /// and "c" give "a%2Cb,c".
    /// </summary>
    public static void GetCustomData(IEnumerable<string> keys, Action<string>? onSuccess, ErrorCallback? errorCallBack = null) =>
        Service.Get(
            LibraryUrl($"/api/user/get/custom/data?keys={string.Join(',', keys.Select(Uri.EscapeDataString))}"), onSuccess, errorCallBack);

    /// <summary>
    /// Upper-casing is invariant, so the code comes out the same under every device language.
    /// </summary>
    public static void GetInviteCode(Action<string>? onComplete) =>
        Service.Get(GameUrl("/api/user/inviteCode"), code => onComplete?.Invoke(code.ToUpperInvariant()));

    public static void GetInviteCount(Action<int>? onComplete) => Service.Get(GameUrl("/api/user/inviteCount"), answer =>
    {
        // A reply that is no whole number is dropped without a callback.
        if (int.TryParse(answer, out var count)) onComplete?.Invoke(count);
    });

    public static void GetInviteLink(Action<string>? onComplete) => Service.Get(GameUrl("/api/user/inviteLink"), onComplete);

    /// <summary>
    /// Encodes the equals sign too, so the pair can travel as one query value: "AB12" gives
    /// "inviteCode%3dAB12".
    /// </summary>
    public static string GetInviteReferrerCode(string inviteCode) => HttpUtility.UrlEncode($"inviteCode={inviteCode}");

    public static void GetInviteReferrerCode(Action<string>? onComplete) =>
        GetInviteCode(code => onComplete?.Invoke(GetInviteReferrerCode(code)));

    /// <summary>The referrer that a received link carries; empty when it has none or is no link.</summary>
    public static string GetReferrer(string? link) => HttpUtility.UrlDecode(Parse(link)?.GetQueryParamValue("referrer") ?? "");

    public static void LogInstallReferrer(string? referrer)
    {
        if (!string.IsNullOrEmpty(referrer)) Service.Get(LibraryUrl("/api/user/log/referrer?referrer={0}").Fill(referrer));
    }

    /// <summary>Reports the link that opened the game, once a run.</summary>
    public static void SendDeepLink(string? deepLink)
    {
        // Each of these exits leaves the flag unset, so a call made before login, or with a text
        // that is no absolute link, can be repeated later.
        if (sendDeepLink.Value || KeltoMonoBehaviour.GetInstance() is not { IsLoggedIn: true } || Parse(deepLink) is not { } link) return;
        LogInstallReferrer(link.GetQuery());
        // Set as soon as the query is handed over, without regard to how the request ends.
        sendDeepLink.Value = true;
    }

    private static string LibraryUrl(string path) => DomainHelper.FormatUrl(DomainHelper.domainKelto, path);

    private static string GameUrl(string path) => DomainHelper.FormatUrl(DomainHelper.domainGame, path);

    /// <summary>
    /// Null for a null text or one that is not absolute, such as "open?x=1".
    /// </summary>
    private static Uri? Parse(string? link) => Uri.TryCreate(link, UriKind.Absolute, out var uri) ? uri : null;

    /// <summary>
    /// Drops and logs the one bad pair, so the others in the same call still go. A dictionary key
    /// cannot be null, which leaves the empty text to test for.
    /// </summary>
    private static bool IsNamed(KeyValuePair<string, object?> pair)
    {
        if (pair.Key != "") return true;
        Log.Error("Property name is null or empty!!");
        return false;
    }

    // Names and avatars travel in rows whose fields are joined by bars.
    private static bool FitsInABoardRow(KeyValuePair<string, object?> pair)
    {
        // A name of "A|B" is dropped, while the same text under another key passes. A null value
        // formats as an empty text and passes.
        if (pair.Key is not (nameof(PropertyPreset.name) or nameof(PropertyPreset.avatar)) || !$"{pair.Value}".Contains('|')) return true;
        Log.Error($"Invalid character in {pair.Value}");
        return false;
    }
}
