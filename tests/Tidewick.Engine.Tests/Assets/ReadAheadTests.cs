/*
 * Checks that ReadAhead parses a text on another thread after Begin, and that Take hands that
 * result over or parses on the calling thread instead. Each parser notes its thread in the result,
 * which tells the two cases apart.
 */
namespace Tidewick.Engine.Tests;

public sealed class ReadAheadTests : EngineTest
{
    private const string Key = "Map_1/Island";

    private int testThread;
    /// <summary>
    /// Released only by parses off the test's thread, so a test can wait until the one begun ahead
    /// has run.
    /// </summary>
    private readonly SemaphoreSlim attemptedAhead = new(0);
    private int attempts;

    [Fact]
    public void A_parse_begun_ahead_is_handed_over_once_and_only_for_the_text_it_read()
    {
        testThread = Environment.CurrentManagedThreadId;
        var text = Assets.Text(Key)!;
        ReadAhead.Begin(Key, Parse);
        AwaitAttempt();
        var ahead = ReadAhead.Take(Key, text, Parse);
        var again = ReadAhead.Take(Key, text, Parse);

        ReadAhead.Begin(Key, Parse);
        AwaitAttempt();
        // The text changes after the parse, so its result is stale and Take must parse the new
        // one.
        Assets.OverrideText(Key, "{}");
        var overridden = ReadAhead.Take(Key, "{}", Parse);

        Assert.NotEqual(testThread, ahead.Thread);
        Assert.Equal((testThread, text), (again.Thread, again.Text));
        Assert.Equal((testThread, "{}"), (overridden.Thread, overridden.Text));
        // Two parses ran ahead, and two ran in Take: for the repeated call and for the overridden
        // text.
        Assert.Equal(4, attempts);
    }

    [Fact]
    public void A_parser_that_needs_the_launch_is_run_again_inside_it()
    {
        testThread = Environment.CurrentManagedThreadId;
        ReadAhead.Begin(Key, NeedsTheLaunch);
        AwaitAttempt();

        Assert.Equal(testThread, ReadAhead.Take(Key, Assets.Text(Key)!, NeedsTheLaunch).Thread);
        Assert.Equal(2, attempts);
    }

    private Parsed Parse(string text)
    {
        Attempt();
        return new Parsed(text, Environment.CurrentManagedThreadId);
    }

    private Parsed NeedsTheLaunch(string text)
    {
        // Counting comes before the launch is touched, so an attempt that then fails is still
        // seen.
        Attempt();
        return new Parsed(text, Launch.Current == Launch ? Environment.CurrentManagedThreadId : -1);
    }

    private void Attempt()
    {
        Interlocked.Increment(ref attempts);
        if (Environment.CurrentManagedThreadId != testThread) attemptedAhead.Release();
    }

    private void AwaitAttempt() => Assert.True(attemptedAhead.Wait(TimeSpan.FromSeconds(10)));

    private sealed record Parsed(string Text, int Thread);
}
