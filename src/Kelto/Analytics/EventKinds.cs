namespace Kelto.Analytics;

/// <summary>Whether an event leaves at once or waits for a full batch.</summary>
public enum EventType { SendNow, SendBatch }

/// <summary>What happened to a level. Sent by name.</summary>
public enum LevelTrackingStatus { start, win, lose, quit }

/// <summary>What happened to a task. Sent by name.</summary>
public enum TaskQuestStatus { start, candone, done }

/// <summary>Which way a resource moved.</summary>
public enum FlowType { earn = 1, spend }

/// <summary>The formats of adverts.</summary>
public enum AdType { interstitial = 1, videoReward, banner, interstitialReward, native, appOpenAd, collapsibleBanner, MREC, offerWall }

/// <summary>What happened to an advert.</summary>
public enum AdActionType { show = 1, click, view }

/// <summary>Who served an advert. Sent by name.</summary>
public enum AdPlatform { Ironsource = 1, Applovin, GoogleMobileAds }
