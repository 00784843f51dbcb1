using System.Globalization;

namespace Kelto.Core;

/// <summary>The host of each service role, and the addresses built on them.</summary>
public static class DomainHelper
{
    private const string DefaultOrigin = "http://127.0.0.1:7420";

    private static readonly PerLaunch<Hosts> Own = new(() => new Hosts(DefaultOrigin));

    // Named as the configuration names them, in the order they are taken from it.
    private enum Role { game, keltoProd, keltoDev, sso, ads, keltoAnalytic, keltoSessionTime }

    public static string domainSSO => Own.Value.Active[Role.sso];
    public static string domainKelto => Own.Value.Active[Role.keltoProd];
    public static string domainGame => Own.Value.Active[Role.game];
    public static string domainAds => Own.Value.Active[Role.ads];
    public static string domainAnalytic => Own.Value.Active[Role.keltoAnalytic];
    public static string domainSessionTime => Own.Value.Active[Role.keltoSessionTime];
    public static string domainKeltoConfig => Own.Value.Config;

    private static bool SendsMessagePack => KeltoMonoBehaviour.GetInstance()?.GetRequestContentType() == RequestContentType.MessagePack;

    /// <summary>Names the deployment: one origin serves every role until its configuration says otherwise.</summary>
    public static void UseOrigin(string origin) => Own.Value = new Hosts(origin.TrimEnd('/'));

    public static void SetDomain(Environment environment)
    {
        if (!Enum.IsDefined(environment)) return;
        var hosts = Own.Value;
        hosts.Active = environment == Environment.Production ? new(hosts.Base) : Everywhere(hosts.Base[Role.keltoDev]);
    }

    /// <summary>Takes effect when an environment is next selected. Throws at the first role that is missing.</summary>
    public static void SetDomain(Dictionary<string, string> domains)
    {
        foreach (var role in Enum.GetValues<Role>()) Own.Value.Base[role] = domains[$"{role}"];
    }

    public static string GetConfigUrl() => FormatUrl(domainKeltoConfig, "/api/config");

    public static string GetLoginUrl() => FormatUrl(domainSSO, SendsMessagePack ? "/api/auth/sdk/login" : "/api/auth/login");

    public static string GetLogEventUrl() =>
        FormatUrl(domainAnalytic, SendsMessagePack ? "/api/analytic/log/event/batch" : "/api/analytic/log/eventbatch");

    public static string FormatUrl(string domain, string apiPath) => domain + apiPath;

    /// <summary>Fills the placeholders of an address, each value percent-encoded.</summary>
    internal static string Fill(this string template, params object?[] values) => string.Format(template, [.. values.Select(Escape)]);

    private static string Escape(object? value) => Uri.EscapeDataString(Convert.ToString(value, CultureInfo.InvariantCulture) ?? "");

    private static Dictionary<Role, string> Everywhere(string host) => Enum.GetValues<Role>().ToDictionary(role => role, _ => host);

    private sealed class Hosts(string origin)
    {
        public string Config => origin;
        public Dictionary<Role, string> Base { get; } = Everywhere(origin);
        public Dictionary<Role, string> Active { get; set; } = Everywhere(origin);
    }
}
