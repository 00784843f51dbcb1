/*
 * Checks which analytics events the logging controller sends and how they are written. The tests
 * call its Log methods and compare the text lines recorded by the bench's cloud, each an event
 * name followed by key=value pairs. xUnit creates the class anew for each test, so every test has
 * its own bench and controller.
 */
namespace Tidewick.Game.Tests.Framework;

public sealed class AnalyticsTests : IDisposable
{
    private readonly Workbench bench = new();
    private readonly FirebaseServiceController loggers = new();

    public void Dispose() => bench.Dispose();

    [Fact]
    public void Parameters_keep_their_order_and_type_and_only_null_is_skipped()
    {
        // Five calls give three lines: a null argument drops the whole event, while the empty
        // string is kept and yields "_bomb_1". Text is quoted, numbers are not.
        loggers.LogQuest("q1_01", isStart: false);
        loggers.LogQuest(null, isStart: true);
        loggers.LogBomb("bomb_1", null);
        loggers.LogBomb("bomb_1", "");
        loggers.LogIAP("pack", 1.99m);

        Assert.Equal(
        [
            "track_quest level_name=\"q1_01\" questDone=1",
            "track_boom item_name=\"_bomb_1\"",
            "in_app_purchase_custom source=\"pack\" demand=\"default\" decimalvalue=1.99",
        ], bench.Cloud.Analytics.Events);
        // 1.99 × 0.63 = 1.2537, written with all four decimals.
        Assert.Equal("1.2537", AppsFlyerController.GetAppsflyerRevenue(1.99m));
    }

    [Fact]
    public void A_tester_sends_only_the_few_events_that_are_never_skipped()
    {
        FirebaseServiceController.isTester = true;
        // Of the eight calls the first three send nothing for a tester; the other five arrive in
        // call order.
        loggers.LogAdsShow("energy");
        loggers.LogRemoveAdsFull("close", first_show: true);
        loggers.LogSignIn("google");
        loggers.LogLevelStart();
        loggers.LogAdRemoveAdFull("3");
        loggers.LogFirstAdsFull("x");
        loggers.TrackLoginKelto(200, "ok");
        loggers.LogRandom("harvest", "oops");

        Assert.Equal(
            ["level_start", "ad_removeadfull_viewed", "track_first_adfull", "track_kelto_api_login", "random_error_dev"],
            bench.Cloud.Analytics.Events.Select(line => line.Split(' ')[0]));
    }

    [Fact]
    public void The_remove_adverts_offer_is_marked_first_until_the_player_has_answered_it()
    {
        // The first_show argument does not decide the prefix: the two prefixed events pass false
        // and the plain "buy" passes true. "close" adds no line.
        loggers.LogRemoveAdsFull("show_popup", first_show: false);
        loggers.LogRemoveAdsFull("viewadsreward", first_show: false);
        loggers.LogRemoveAdsFull("close", first_show: false);
        loggers.LogRemoveAdsFull("buy", first_show: true);

        Assert.Equal(["first_show_popup", "first_viewadsreward", "buy"], bench.Cloud.Analytics.Events.Select(line => line.Split('"')[1]));
    }

    [Fact]
    public void Only_the_latest_events_are_kept_in_memory()
    {
        // The loop runs one past the limit, logging q0 to q{Kept}, so only q0 drops out and q1
        // becomes the oldest.
        for (var quest = 0; quest <= EventLog.Kept; quest++) loggers.LogQuest($"q{quest}", isStart: true);

        var kept = bench.Cloud.Analytics.Events;
        Assert.Equal(
            (EventLog.Kept, "level_name=\"q1\"", $"level_name=\"q{EventLog.Kept}\""), (kept.Count, kept[0].Split(' ')[1], kept[^1].Split(' ')[1]));
    }
}
