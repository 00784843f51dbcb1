namespace Tidewick.Game.LiveEvents;

/// <summary>Shows how long an event has left.</summary>
public static class EventCountdown
{
    private const string TimeIsUp = "<color=#E42923>0d00h</color>";

    /// <summary>Counts down in the given colour, and in red for the last fifth of the event.</summary>
    public static void Follow(this Countdown clock, ILiveopsEvent liveEvent, string colourHex)
    {
        int length = liveEvent.Duration * Utils.SecondsPerMinute;
        clock.Format = left => left > 0 ? Utils.FormatTimeToDisplay(left, length, colourHex) : TimeIsUp;
        clock.Run(() => liveEvent.SecondsLeft);
    }
}
