namespace Tidewick.Desktop;

/// <summary>
/// Puts the times a display server stamps on its pointer events, in milliseconds of its own clock, onto the window library's clock
/// in nanoseconds, and tells when each press or release that the library reads was made.
/// </summary>
public sealed class ServerClock
{
    private const long NanosecondsPerMillisecond = 1_000_000;

    // An event is read within this of being heard; a later one is another event's.
    private const ulong ReadWithinNs = 5_000_000;

    private readonly (ulong Heard, ulong Made)[] presses = new (ulong, ulong)[32];
    private int latest = -1;
    private (ulong Heard, uint Time)? tie;
    private ulong lastLook;
    private ulong earliest;

    /// <summary>
    /// Notes that the server's events are about to be read. All that had come by then is read at once, so whatever is heard after
    /// the next look was made after this one, whatever its time says.
    /// </summary>
    public void Look(ulong now) => (earliest, lastLook) = (lastLook, now);

    /// <summary>
    /// Hears the server's answer to the game's own question, read as soon as it came: it ties the clocks anew, which puts them
    /// right again whenever the server's clock has jumped.
    /// </summary>
    public void HearAnswer(ulong heard, uint time) => tie = (heard, time);

    /// <summary>Hears a pointer event, with the server's time of it unless it has none or whoever sent it chose it.</summary>
    public void Hear(ulong heard, uint? time, bool isPress)
    {
        var made = time is { } stamp ? Made(heard, stamp) : heard;
        if (!isPress) return;
        latest = (latest + 1) % presses.Length;
        presses[latest] = (heard, made);
    }

    /// <summary>When the press or release that the library stamped <paramref name="readAt"/> was made, on the library's clock.</summary>
    public ulong MadeAt(ulong readAt)
    {
        for (var back = 0; back < presses.Length && latest >= 0; back++)
        {
            var (heard, made) = presses[(latest - back + presses.Length) % presses.Length];
            if (heard <= readAt) return readAt - heard <= ReadWithinNs ? made : readAt;
        }

        return readAt;
    }

    // An event that came sooner after it was made than the tie allows ties the clocks closer. One the tie puts before it could have
    // come, as after the server's clock jumped back, was made no sooner than that.
    private ulong Made(ulong heard, uint time)
    {
        var expected = tie is { } at ? (long)at.Heard + (int)(time - at.Time) * NanosecondsPerMillisecond : long.MaxValue;
        if (expected <= (long)heard) return (ulong)Math.Max(expected, (long)earliest);
        tie = (heard, time);
        return heard;
    }
}
