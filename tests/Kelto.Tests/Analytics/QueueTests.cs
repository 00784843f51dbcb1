/*
 * Checks when analytics events leave the queue and what they look like on arrival. Events are
 * logged through KeltoAnalytics, sent by the Client's core to a local backend, and read back from
 * its journal. Ten events fill a batch and go at once; fewer wait for a pause, a quit or an urgent
 * event, which is why many tests end with a short Minimise.
 */
namespace Kelto.Tests;

public sealed class QueueTests
{
    private const string Batches = "/api/analytic/log/event";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Events_leave_in_full_batches_and_the_rest_at_a_pause(bool json)
    {
        using var client = new Client(json: json).LogIn();
        Log(25);
        client.Settle();
        // Twenty-five events make two batches of ten, and the last five stay behind until the
        // quit.
        Assert.Equal((2, 20), (client.Journal.To(Batches).Count, client.Journal.Events.Count));

        client.Launch.Quit();

        // Sorted because batches may arrive in any order. Comparing with the whole range shows
        // that no event was lost or sent twice.
        Assert.Equal(Enumerable.Range(0, 25), client.Journal.Events.Select(logged => int.Parse(logged["n"]!)).Order());
    }

    /// <summary>
    /// Loading the scene logs a counter by itself, and the funnel event is urgent too. Both go in
    /// one batch after the login, while the three ticks, too few for a batch, are not among them.
    /// </summary>
    [Fact]
    public void Urgent_events_wait_only_for_the_login()
    {
        using var client = new Client();
        Log(3);
        Stage.LoadNow("MAP_1", _ => { });
        KeltoAnalytics.FunnelLog("FTUE", 1, "start", "", "", "");
        client.LogIn();

        Assert.Single(client.Journal.To(Batches));
        Assert.Equal(["counter_log", "funnel_log"], client.Journal.Events.Select(logged => logged.Name));
        Assert.Equal(("scene_active", "1"), (client.Journal.Events[0]["counterType"], client.Journal.Events[0]["MAP_1"]));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_batch_whose_token_is_refused_arrives_after_the_new_login(bool browser)
    {
        using var client = new Client(new Device { Id = "device", IsBrowser = browser }).LogIn();
        // The client still holds its old token, so the full batch below is refused first. Exactly
        // ten events after a second login mean that the batch was kept and delivered once.
        client.Operator.RevokeTokens();
        Log(10);
        client.Advance(1);
        Assert.Equal((2, 10), (client.Logins, client.Journal.Events.Count));
    }

    [Fact]
    public void Events_stay_queued_after_a_failure_and_while_tracking_is_not_allowed()
    {
        using var client = new Client().LogIn();
        client.Operator.Fail(Batches);
        Log(10);
        client.Settle();
        client.Operator.Mend(Batches);

        // The backend is well again by now, so only this flag holds the events back during the
        // pause.
        client.Core.IsAllowTracking = false;
        client.Minimise(1);
        Assert.Empty(client.Journal.Events);

        client.Core.IsAllowTracking = true;
        client.Minimise(1);
        Assert.Equal(10, client.Journal.Events.Count);
    }

    [Fact]
    public void Typed_events_keep_the_order_of_the_wire()
    {
        using var client = new Client().LogIn();
        client.Launch.Provide<IOpeningNotification>(new OpenedFromReminder());
        client.Core.EventTypes.Clear();
        KeltoAnalytics.LevelLog("2", LevelTrackingStatus.win, 9, "g", "u", "s");
        KeltoAnalytics.LevelLogForMiniGame("dice", "3", LevelTrackingStatus.start, "g", "u", "s", "2");
        KeltoAnalytics.TaskQuestLog("2", "q", 4, TaskQuestStatus.candone, "g", "u", "s");
        KeltoAnalytics.AdImpressionLog("2", AdPlatform.Applovin, "net", AdType.banner, 0.25, "g", "u", "s");
        KeltoAnalytics.AdsLog("2", AdType.videoReward, "shop", "g", "u", AdActionType.view, "s");
        KeltoAnalytics.ResourceLog("2", FlowType.spend, "gem", "1", "boat", 5, "g", "u", "s");
        // Equal names are added up, so a becomes 2 + 3 = 5 in its first place, and the nameless
        // entry is dropped with a complaint.
        KeltoAnalytics.CounterLog([new("a", 2), new("b", 1), new("", 1), new("a", 3)], "type", "g", "s", "u", "2");
        // This event and the next have blank names. They must leave a line in the log and nothing
        // in the journal.
        KeltoAnalytics.LogEvent("   ", []);
        KeltoAnalytics.TaskQuestLog("2", " ", 4, TaskQuestStatus.start, "g", "u", "s");
        new NotificationManager().GetLastNotification();
        // The clock moves only when the test moves it, so this is the very time the notification
        // was looked up. It has to be read before Minimise advances it.
        var now = Time.UtcNow.Ticks;
        client.Minimise(1);

        const string Audience = "group=g subGroup=s userType=u";
        // These two lead each event and are checked here, so that Describe can skip them.
        Assert.All(
            client.Journal.Events, logged => Assert.Equal(["utcTime", "sdkVersion"], logged.Parameters.Take(2).Select(pair => pair.Name)));
        // The expected text pins the order of parameters as well as their values. Some enums
        // travel by name and others by number: adType is banner in one event and 2 in another.
        Assert.Equal(
        [
            $"level_log currentLevel=2 levelStatus=win duration=9 {Audience}",
            $"level_log_for_mini_game gameName=dice mainLevel=2 levelName=3 levelStatus=start duration=0 {Audience}",
            $"task_quest_log targetLevel=2 taskName=q taskPriority=4 status=candone duration=0 {Audience}",
            $"ad_impression_log targetLevel=2 adPlatform=Applovin adSource=net adType=banner value=0.25 {Audience}",
            $"ads_log targetLevel=2 adType=2 adWhere=shop {Audience} actionType=3",
            $"resource_log targetLevel=2 flowType=2 currency=gem source=1 sourceDetail=boat amount=5 {Audience}",
            $"counter_log counterType=type {Audience} mainLevel=2 a=5 b=1",
            $"notification_local_click channelId=daily notificationId=7 data=d title=t pushTime=1000 clickTime={now}",
        ], client.Journal.Events.Select(Describe));
        string[] complaints = ["eventName is null or empty!!", "taskName is null or empty!!", "Parameter name is null or empty!!"];
        Assert.All(complaints, complaint => Assert.Contains(complaint, client.Lines));

        static string Describe(LoggedEvent logged) =>
            logged.Name + string.Concat(logged.Parameters.Skip(2).Select(pair => $" {pair.Name}={pair.Value}"));
    }

    /// <summary>
    /// The first seventy seconds bring no report, even later. Once the interval is 30, the next
    /// seventy bring two, at 30 and 60, and the remaining ten are not reported at the pause.
    /// </summary>
    [Fact]
    public void Play_time_is_reported_only_once_the_backend_asks_for_it()
    {
        using var client = new Client().LogIn();
        client.Advance(70);
        Utilities.Constants.DelaySendTimePlay = 30;
        client.Advance(70);
        client.Minimise(1);
        Assert.Equal(["30", "30"], client.Journal.Events.Select(logged => logged["duration"]));
    }

    /// <summary>
    /// Each event carries its own number, counted from zero, so a test can tell which ones arrived.
    /// </summary>
    private static void Log(int count)
    {
        for (var n = 0; n < count; n++) KeltoAnalytics.LogEvent("tick", [new("n", n)]);
    }

    private sealed class OpenedFromReminder : IOpeningNotification
    {
        /// <summary>
        /// The date is 1000 ticks, which the typed events test expects as pushTime.
        /// </summary>
        public TappedNotification Find() => new(7, "daily", "t", "d", new DateTime(1000));
    }
}
