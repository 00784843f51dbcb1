namespace Kelto.Models;

/// <summary>The shapes an in-house advert comes in.</summary>
public enum KeltoAdsType { Icon = 1, Banner, Square, AdFullPortrait, AdFullLandscape, VideoAdPortrait, VideoAdLandscape }

/// <summary>Who is asked for an advert first: the maker, or the mediation networks.</summary>
public enum AdSourceType { InHouse, OutHouse }

/// <summary>One campaign that the advertising service has chosen.</summary>
public sealed class Campaign : ISerializableObject
{
    public string id = "";
    public List<AdsItem> ads = [];
    public string pknId = "";
}

/// <summary>A list of campaigns.</summary>
public sealed class AdsResponse : ISerializableObject
{
    public Campaign[] result = [];
}
