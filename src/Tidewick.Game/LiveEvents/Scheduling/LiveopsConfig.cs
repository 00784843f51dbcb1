namespace Tidewick.Game.LiveEvents;

/// <summary>What the configuration of every scheduled event holds.</summary>
public abstract class LiveopsConfig
{
    public string eventId = "";

    /// <summary>In minutes.</summary>
    public int duration;
}
