namespace Tidewick.Game.Framework;

/// <summary>What differs from one deployment to the next: hosts, links and keys. The defaults play with no set-up.</summary>
public sealed record GameSettings
{
    private static readonly GameSettings Defaults = new();

    /// <summary>The settings the host provided, else the defaults.</summary>
    public static GameSettings Current => Launch.FindService<GameSettings>() ?? Defaults;

    /// <summary>The backend's base address. Left empty, the host starts the local backend and fills it in.</summary>
    public string BackendUrl { get; init; } = "";

    public string BackendAppId { get; init; } = "tidewick";

    /// <summary>Where to ask for the time, when that is not the backend.</summary>
    public string? ServerTimeUrl { get; init; }

    /// <summary>Seven lower-case letters. Changing it makes existing saves unreadable.</summary>
    public string ScramblerKey { get; init; } = "seaglow";

    public string ProductTitle { get; init; } = "Tidewick";
    public string PrivacyPolicyUrl { get; init; } = "https://tidewick.example/privacy";
    public string TermsOfServiceUrl { get; init; } = "https://tidewick.example/terms";
    public string StorePageUrl { get; init; } = "https://tidewick.example/store";
    public string FeedbackAddress { get; init; } = "feedback@tidewick.example";

    public string MediationKey { get; init; } = "local-mediation-key_".PadRight(86, '0');
    public string MediationVersion { get; init; } = "1.0.0";
    public string RewardedAdUnit { get; init; } = "local-rewarded";
    public string InterstitialAdUnit { get; init; } = "local-interstitial";
    public string AdNetworkAppId { get; init; } = "local-ad-network";

    public string GoogleClientId { get; init; } = "local-client-id";
    public string AttributionKey { get; init; } = "local-attribution-key";
    public string AttributionAppId { get; init; } = "game.tidewick";

    public string SampleNetworkKey { get; init; } = "sample-network-key";

    public string SampleGiftCode { get; init; } = "WELCOME";

    public string SampleEventId { get; init; } = "explorers-cup";
}
