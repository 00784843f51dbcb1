/*
 * Checks the timers for levels, tasks, sessions and total play against a clock that the tests move
 * by hand. Each LogIn and Minimise also runs 0.3 seconds of frames, which the expected whole
 * seconds round away.
 */
namespace Kelto.Tests;

public sealed class TrackerTests : IDisposable
{
    private readonly Client client = new();

    public void Dispose() => client.Dispose();

    [Fact]
    public void Timings_skip_the_background_and_run_on_after_a_restart()
    {
        KeltoLevelDuration.StartLevel("1");
        KeltoTaskQuestDuration.StartTask("a");
        SingleDurationWatcher.StartWatch("unsaved");
        client.Advance(10);
        KeltoLevelDuration.StartLevel("2");
        KeltoTaskQuestDuration.StartTask("b");
        client.Minimise(500);
        client.Advance(5);

        client.Restart();
        client.Advance(3);

        // Starting level 2 ended the timing of level 1, hence 0. Level 2 ran 0.3 + 5 + 3 seconds,
        // given as 8, and ending it again gives 0.
        Assert.Equal([0, 8, 0], [KeltoLevelDuration.EndLevel("1"), KeltoLevelDuration.EndLevel("2"), KeltoLevelDuration.EndLevel("2")]);
        // Task a keeps running beside b, so it has the first ten seconds too.
        Assert.Equal([18, 8], [KeltoTaskQuestDuration.GetTaskDuration("a"), KeltoTaskQuestDuration.EndTask("b")]);
        // The single watch is not saved, so the restart loses it.
        Assert.Equal((18, 0), (client.Core.GetTotalTimePlay(), SingleDurationWatcher.StopWatch("unsaved")));
    }

    [Fact]
    public void A_task_is_timed_until_it_is_done()
    {
        client.LogIn();
        // Four seconds follow each status, so the first done reports 8 and ends the timing. The
        // second finds nothing running and reports 0.
        foreach (var status in new[] { TaskQuestStatus.start, TaskQuestStatus.candone, TaskQuestStatus.done, TaskQuestStatus.done })
        {
            KeltoAnalytics.TaskQuestLog("1", "q", 1, status, "", "", "");
            client.Advance(4);
        }
        client.Minimise(1);
        Assert.Equal(["0", "4", "8", "0"], client.Journal.Events.Select(logged => logged["duration"]));
    }

    [Fact]
    public void Only_a_pause_marked_as_play_counts()
    {
        client.Core.OnApplicationPause();
        client.Core.OnApplicationResume();
        // The mark was taken back before this pause, so its hundred seconds do not count.
        client.Minimise(100);

        client.Core.OnApplicationPause();
        client.Minimise(30);
        client.Core.OnApplicationResume();

        // Reading the session time also resets it, so the second reading is 0.
        Assert.Equal([30, 30, 0], [client.Core.GetTotalTimePlay(), KeltoSessionTime.GetDuration(), KeltoSessionTime.GetDuration()]);
    }

    [Fact]
    public void Each_session_is_reported_once_and_only_the_first_as_the_first()
    {
        client.LogIn().Advance(7);
        client.Minimise(60);
        client.Advance(2);
        client.Launch.Quit();

        Assert.Equal(
            ["duration=7&isFirstSessionTime=True", "duration=2&isFirstSessionTime=False"],
            client.Journal.To("/api/analytic/log/sessiontime").Select(entry => entry.Url.Split('?')[1]));
        Assert.Equal("", client.Operator.Property("scene"));
    }

    [Fact]
    public void A_damaged_saved_timing_is_logged_and_ignored()
    {
        client.Launch.Quit();
        // Written after the quit, so that nothing saved on the way out can replace it.
        Preferences.SetString("kelto_task_duration", "{oops");
        KeltoTaskQuestDuration.StartTask("a");
        KeltoTaskQuestDuration.GetInstance().OnLoadGame();

        // The task started in memory must outlive the failed load.
        Assert.True(KeltoTaskQuestDuration.GetInstance().Exist("a"));
        Assert.Single(client.Lines, line => line.StartsWith("KeltoDuration From Cache: "));
    }
}
