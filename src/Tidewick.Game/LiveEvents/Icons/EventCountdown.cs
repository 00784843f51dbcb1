namespace Tidewick.Game.LiveEvents;

/// <summary>Shows how long an event has left.</summary>
public static class EventCountdown
{
    /// <summary>Counts down in the given colour, and in red for the last fifth of the event.</summary>
    public static void Follow(this Countdown clock, ILiveopsEvent liveEvent, string colourHex, string timeIsUp = "0d00h")
    {
        int length = liveEvent.Duration * Utils.SecondsPerMinute;
        clock.Format = left => left > 0 ? Utils.FormatTimeToDisplay(left, length, colourHex) : $"<color=#E42923>{timeIsUp}</color>";
        clock.Run(() => liveEvent.SecondsLeft);
    }
}
