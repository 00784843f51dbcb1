namespace Tidewick.Engine.Tests;

public sealed class ReadAheadTests : EngineTest
{
    private const string Key = "Map_1/Island";

    private readonly SemaphoreSlim attempted = new(0);
    private int attempts;

    [Fact]
    public void A_parse_begun_ahead_is_handed_over_once_and_only_for_the_text_it_read()
    {
        var text = Assets.Text(Key)!;
        ReadAhead.Begin(Key, Parse);
        AwaitAttempt();
        var ahead = ReadAhead.Take(Key, text, Parse);
        var again = ReadAhead.Take(Key, text, Parse);

        ReadAhead.Begin(Key, Parse);
        AwaitAttempt();
        Assets.OverrideText(Key, "{}");
        var overridden = ReadAhead.Take(Key, "{}", Parse);

        Assert.NotEqual(Environment.CurrentManagedThreadId, ahead.Thread);
        Assert.Equal((Environment.CurrentManagedThreadId, text), (again.Thread, again.Text));
        Assert.Equal((Environment.CurrentManagedThreadId, "{}"), (overridden.Thread, overridden.Text));
        Assert.Equal(4, attempts);
    }

    [Fact]
    public void A_parser_that_needs_the_launch_is_run_again_inside_it()
    {
        ReadAhead.Begin(Key, NeedsTheLaunch);
        AwaitAttempt();

        Assert.Equal(Environment.CurrentManagedThreadId, ReadAhead.Take(Key, Assets.Text(Key)!, NeedsTheLaunch).Thread);
        Assert.Equal(2, attempts);
    }

    private Parsed Parse(string text)
    {
        Interlocked.Increment(ref attempts);
        attempted.Release();
        return new Parsed(text, Environment.CurrentManagedThreadId);
    }

    private Parsed NeedsTheLaunch(string text)
    {
        Interlocked.Increment(ref attempts);
        attempted.Release();
        return new Parsed(text, Launch.Current == Launch ? Environment.CurrentManagedThreadId : -1);
    }

    private void AwaitAttempt() => Assert.True(attempted.Wait(TimeSpan.FromSeconds(10)));

    private sealed record Parsed(string Text, int Thread);
}
