/*
 * Checks the records behind timed offers: events, the liveops lines that schedule them, the deep
 * sea sale and the lighthouse track. Each test starts a game, sets up a state, calls the wrapper
 * that owns it and reads the state back.
 */
namespace Tidewick.Game.Tests.Data;

public sealed class OfferRecordTests : DataTest
{
    [Fact]
    public void An_event_milestone_is_claimed_once_and_only_when_reached()
    {
        Start();
        DataWrapperEvent.StartEvent(new EventState { triggerPoint = "race", score = 30 });

        // The second claim of index 0 changes nothing, and 31 is refused because the event's score
        // is 30.
        foreach (var (score, index) in new[] { (30, 0), (30, 0), (31, 1) }) DataWrapperEvent.ClaimEventMileStone("race", score, index);

        Assert.Equal([0], DataWrapperEvent.GetEventState("race")!.rewardsClaimed);
    }

    [Theory]
    [InlineData(600, 1800)]
    [InlineData(-600, 1200)]
    public void An_event_that_ends_early_lets_the_next_start_that_much_sooner(int secondsLeft, int nextStartsIn)
    {
        Start();
        var line = DataWrapperLiveops.GetLineData(77);
        (line.currentEventId, line.endTime, line.restartTime) = ("a", Now + secondsLeft, Now + secondsLeft + 1800);

        DataWrapperLiveops.EndEvent(77);

        // The restart moves by the time cut off: with 600 seconds left it was 2400 away and
        // becomes 1800. An event already over keeps its 1200.
        Assert.Equal(("", 1, nextStartsIn), (line.currentEventId, line.currentEventIndex, line.restartTime - Now));
    }

    [Fact]
    public void A_started_sale_and_a_lighthouse_track_keep_their_terms_when_the_tables_change()
    {
        StartKeptGame();
        DataWrapperSaleDeepSea.InitSale();
        var terms = (DataWrapperSaleDeepSea.GetSaleTotalPack(), DataWrapperSaleDeepSea.GetSaleInitTimeStamp());
        Remote["ConfigSaleDeepSea"] = """{"rewardsData":[{}]}""";
        Remote["ConfigLighthouseReward"] = """{"milestones":[{"point":10},{"point":30},{"point":60},{"point":90}]}""";

        Start(away: TimeSpan.FromHours(1));
        // An hour has passed, so a sale set up anew here would carry a different time stamp.
        DataWrapperSaleDeepSea.InitSale();
        DataWrapperLighthouse.LighthousePoint = DataWrapperLighthouse.LastMilestoneRewarded = 90;

        Assert.Equal(terms, (DataWrapperSaleDeepSea.GetSaleTotalPack(), DataWrapperSaleDeepSea.GetSaleInitTimeStamp()));
        Assert.Equal((3, 99), (DataWrapperLighthouse.GetCurrentMilestoneIndex(), DataWrapperLighthouse.GetNextMilestoneIndex()));
    }
}
