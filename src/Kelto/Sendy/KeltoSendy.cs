/*
 * Sends e-mail list requests through Service, with the address filled in as the last part of the
 * path. Subscribing is a POST, while unsubscribing, deleting and asking for the status are GETs.
 */
namespace Kelto.Sendy;

/// <summary>Where an address stands with the e-mail list.</summary>
public enum SendySubscribedStatus { None, Subscribed, Unsubscribed, Unconfirmed, Bounced, SoftBounced, Complained }

/// <summary>The e-mail list.</summary>
public static class KeltoSendy
{
    public static void Subscribe(
        string email, string? name, Dictionary<string, string>? customFields, Action? onSuccess = null, ErrorCallback? onFail = null)
    {
        // The name goes into the query and is left out when null or empty; the custom fields
        // become the JSON body, which is an empty text when there are none.
        var url = Url("subscribe", email) + (string.IsNullOrEmpty(name) ? "" : "?name={0}".Fill(name));
        Service.PostJson(
            url, customFields is { Count: > 0 } ? GeneralJson.Write(customFields) : "", Service.Command(onSuccess, onFail), onFail);
    }

    public static void UnSubscribe(string email, Action? onSuccess = null, ErrorCallback? onFail = null) =>
        Service.Get(Url("unsubscribe", email), Service.Command(onSuccess, onFail), onFail);

    public static void Delete(string email, Action? onSuccess = null, ErrorCallback? onFail = null) =>
        Service.Get(Url("subscribers/delete", email), Service.Command(onSuccess, onFail), onFail);

    /// <summary>
    /// The reply is a number that is cast to the enum, which counts from None at 0, so "2" gives
    /// Unsubscribed.
    /// </summary>
    public static void CheckSubscribeStatus(string email, Action<SendySubscribedStatus>? onComplete, ErrorCallback? onFail = null) =>
        Service.Get(Url("subscribers/status", email), answer => onComplete?.Invoke((SendySubscribedStatus)int.Parse(answer)), onFail);

    private static string Url(string route, string email) =>
        DomainHelper.FormatUrl(DomainHelper.domainKelto, "/api/sendy/" + route + "/{0}").Fill(email);
}
