namespace Kelto.Models;

/// <summary>The report that an advert was seen or clicked.</summary>
public sealed class ActionAdsData(string campId, int act, int type) : ISerializableObject
{
    public string campId = campId;
    public int act = act;
    public int type = type;

    /// <summary>What the player did.</summary>
    public enum AdsActionType { Show = 1, Click }
}
