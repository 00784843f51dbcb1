using Tidewick.Desktop;

namespace Tidewick.Game.Tests.Desktop;

public sealed class ServerClockTests
{
    private const double HourMs = 3_600_000;
    private readonly ServerClock clock = new();

    // The server answers at its time `answered` as the game's clock reads 1 s; a frame looks at the events at 1.016 s, and the next,
    // after a slow one, hears two presses: each was made when its time says, across the wrap of the server's clock too, but never
    // before the look at 1.016 s, which read all that had come by then, nor after it was heard, whichever way that clock jumped.
    // A press without a time of its own was made as it was heard, not when the one just before it was.
    [Theory]
    [InlineData(1000.0, 1300.0, 1350.0, 1300.0, 1350.0)]
    [InlineData(uint.MaxValue - 99.0, 200.0, 250.0, 1300.0, 1350.0)]
    [InlineData(1000.0, 1300.0 - HourMs, 1350.0 - HourMs, 1016.0, 1016.0)]
    [InlineData(1000.0, 1300.0 + HourMs, 1350.0 + HourMs, 1716.5, 1716.6)]
    [InlineData(1000.0, 1300.0, null, 1300.0, 1716.6)]
    public void A_press_is_made_when_the_server_says_within_what_the_frames_allow(
        double answered, double? first, double? second, double firstMade, double secondMade)
    {
        clock.HearAnswer(Ns(1000), Server(answered));
        clock.Look(Ns(1016));
        clock.Look(Ns(1716));
        clock.Hear(Ns(1716.5), first is { } one ? Server(one) : null, isPress: true);
        clock.Hear(Ns(1716.6), second is { } other ? Server(other) : null, isPress: true);

        Assert.Equal((Ns(firstMade), Ns(secondMade)), (clock.MadeAt(Ns(1716.51)), clock.MadeAt(Ns(1716.61))));
    }

    // After the server's clock jumped back an hour, its next answer ties the clocks anew, and the presses after it are made when
    // their times say again: they are not held at the earliest they could be for as long as the old tie would take to run out.
    [Fact]
    public void The_servers_next_answer_puts_its_presses_right_after_its_clock_jumped_back()
    {
        clock.HearAnswer(Ns(1000), Server(HourMs + 1000));
        clock.HearAnswer(Ns(2000), Server(2000));
        clock.Look(Ns(2016));
        clock.Look(Ns(2716));
        clock.Hear(Ns(2716.5), Server(2300), isPress: true);

        Assert.Equal(Ns(2300), clock.MadeAt(Ns(2716.51)));
    }

    private static ulong Ns(double milliseconds) => (ulong)Math.Round(milliseconds * 1e6);

    private static uint Server(double milliseconds) => (uint)((long)milliseconds & uint.MaxValue);
}
