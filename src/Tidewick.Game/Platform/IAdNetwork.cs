namespace Tidewick.Game.Platform;

/// <summary>The advert mediation service. Its events arrive on the main thread, never inside the call that caused them.</summary>
public interface IAdNetwork
{
    void Initialize(string sdkKey, IAdListener listener);

    void Load(AdUnit unit);

    bool IsReady(AdUnit unit);

    void Show(AdUnit unit, string placement);
}

/// <summary>Hears what the advert network has to say.</summary>
public interface IAdListener
{
    void OnInitialized();

    void OnAdEvent(AdUnit unit, AdEvent happened);

    void OnRevenuePaid(AdImpression? impression);
}

/// <summary>A place in the game that adverts are loaded for, one at a time.</summary>
public readonly record struct AdUnit(string Id, bool IsRewarded);

/// <summary>The life of an advert.</summary>
public enum AdEvent
{
    Loaded,
    LoadFailed,
    Displayed,
    DisplayFailed,
    Clicked,
    RewardReceived,
    Hidden,
}
