/*
 * Tests the prize events, in which an activity earns points, a claim on the panel spends them on
 * the next prize, and earned prizes left unclaimed are paid at the end. Launch starts one of two
 * events with a small configuration of 11 coins for 100 points and 7 gems for 200. Points come
 * from play or straight from AddPoint, and stock is compared before and after so that double
 * payment shows. TakeRewards closes the reward panel and also serves ExplorationTests.
 */
namespace Tidewick.Game.Tests.LiveEvents;

public class PrizeEventTests
{
    private const string Coins = Constants.ID.COIN_ID;
    private const string Gems = Constants.ID.GEM_ID;
    private const int Minutes = 120;

    private static LiveopsCraftingController Crafting => LiveopsCraftingController.Instance;

    private static LiveopsCraftingIconController Icon => LiveopsCraftingIconController.Instance;

    private static PrizePanel Panel => Stage.Find<PrizePanel>()!;

    [Fact]
    public void A_collected_tool_earns_what_its_badge_says_and_a_claim_spends_the_points()
    {
        using var game = Launch("liveops_craft", rate: 1);
        game.Click(Panel.MainFrame.CloseButton!);
        // At rate 1 this tool is worth 2.3 points, which is rounded up to 3. The badge and the
        // points really earned must agree on that.
        ConfigWrapperItem.GetAllToolData().Single(tool => tool.id == "t_01").gemPerOne = 2.3f;
        game.Restore("b_04");
        game.StartJobs(secondsAgo: 600, "t_01");
        var workshop = game.OpenPanel<CraftingUI>("b_04");
        Assert.Equal("x3", workshop.toolElements.Single(row => row.ID == "t_01").Node.Find<LiveopsCraftingPoint>()!.textQuantity.Text);
        game.Click("Ready");
        Assert.Equal(("3/100", false), IconState());

        // 3 and 147 make 150, saved across the restart. Claiming spends 100 of them, so 50 count
        // towards the next prize at 200.
        Crafting.AddPoint(147);
        game.Restart();
        Assert.Equal(("150/100", true), IconState());
        int coins = game.Stock(Coins);
        game.Click(Icon.Badge.Button);
        game.Advance(0.5);
        game.Click(Panel.btnClaim);
        // Calls the handler directly, as a second tap would before the panel has caught up. It
        // must not pay or spend again.
        Panel.OnClickClaim();
        TakeRewards(game);

        Assert.Equal(("50/200", false), IconState());
        Assert.Equal((coins + 11, false), (game.Stock(Coins), Panel.btnClaim.IsLive));
    }

    [Theory]
    [InlineData("panel open")]
    [InlineData("panel closed")]
    [InlineData("panel closing")]
    [InlineData("game closed")]
    [InlineData("quit on the end view")]
    public void Prizes_that_were_earned_and_not_claimed_are_paid_once_at_the_end(string situation)
    {
        using var game = Launch("liveops_craft", rate: 1);
        var before = (Coins: game.Stock(Coins), Gems: game.Stock(Gems));
        // 300 points cover both prizes, 100 for the first and 200 for the second, and neither is
        // claimed.
        Crafting.AddPoint(300);
        // Closing differs from closed only in the second that is waited below: without it, time
        // runs out while the panel is still on its way out.
        if (situation is "panel closed" or "panel closing") Panel.OnClickClose();
        if (situation == "panel closed") game.Advance(1);

        if (situation == "game closed") game.Restart(away: TimeSpan.FromMinutes(Minutes));
        else game.SkipMinutes(Minutes);
        Assert.Contains(Translations.Find("liveops_end_title"), game.ShownTexts);
        // In the last situation the end view is left unanswered, so the prizes have to arrive
        // through the restart alone.
        if (situation != "quit on the end view")
        {
            game.Click(Panel.popupComplete.Button);
            TakeRewards(game);
            Assert.Null(Stage.Find<PrizePanel>(includeHidden: true));
        }
        game.Restart();

        Assert.Equal((before.Coins + 11, before.Gems + 7), (game.Stock(Coins), game.Stock(Gems)));
        Assert.False(Icon.IsLive);
    }

    [Fact]
    public void A_prize_reached_after_a_claim_is_paid_alone_at_the_end_and_the_next_run_follows_the_rest()
    {
        using var game = Launch("liveops_craft", rate: 1);
        var before = (Coins: game.Stock(Coins), Gems: game.Stock(Gems));
        Crafting.AddPoint(150);
        game.Click(Panel.btnClaim);
        TakeRewards(game);
        Assert.Equal("50/200", Icon.textProgress.Text);
        Panel.OnClickClose();
        game.Advance(1);

        // The 50 left after the claim and these 150 reach the second prize exactly. The first was
        // already paid, so the end may add only the 7 gems.
        Crafting.AddPoint(150);
        game.SkipMinutes(Minutes);
        Assert.Contains(Translations.Find("liveops_end_title"), game.ShownTexts);
        game.Click(Panel.popupComplete.Button);
        TakeRewards(game);
        Assert.Equal((before.Coins + 11, before.Gems + 7), (game.Stock(Coins), game.Stock(Gems)));

        // One minute before the rest is over nothing runs; two minutes later the next run has
        // begun.
        game.SkipMinutes(TestGame.EventRestMinutes - 1);
        Assert.False(Crafting.IsActive);
        game.SkipMinutes(2);
        Assert.True(Crafting.IsActive);

        // Lets 40 seconds pass in half-second frames, so that the collected reports are sent
        // before the journal is read.
        game.Advance(40, frameSeconds: 0.5);
        var reports = game.Services.Backend.Journal.Events.Where(logged => logged["counterType"] == "user_liveops_crafting").ToList();
        // The run ended by time with its last prize unclaimed, so it reports an end and its points
        // but no completion.
        Assert.Equal((0, 1, 1), (
            reports.Count(report => report["complete"] is not null),
            reports.Count(report => report["end"] is not null),
            reports.Count(report => report["point"] is not null)));
    }

    [Fact]
    public void Claiming_the_last_prize_ends_the_event_at_once_and_is_reported()
    {
        using var game = Launch("liveops_exp", rate: 0.5f);
        var experience = LiveopsExpController.Instance;
        game.Give(Gems, 30);
        DataWrapperItem.RemoveItem(Gems, 30);
        DataWrapperItem.RemoveItem(Constants.ID.ENERGY_ID, 12);
        // Half of 7 is 3.5, which counts as 4 points. The gems and energy spent before add nothing
        // to the points and are only reported.
        DataWrapperInfo.AddExp(7);
        Assert.Equal("4/100", Panel.textProgress.Text);

        experience.AddPoint(300);
        game.Click(Panel.btnClaim);
        TakeRewards(game);
        game.Click(Panel.btnClaim);
        var row = DataWrapperLiveops.GetLineData(1);
        // Checked before the last reward is taken: the claim itself completes the event, and the
        // rest until the next run is counted from that moment, in seconds.
        Assert.Equal((true, TestGame.EventRestMinutes * 60), (row.isComplete, row.restartTime - row.endTime));
        TakeRewards(game);
        Assert.Contains(Translations.Find("liveops_complete_title"), game.ShownTexts);
        DataWrapperInfo.AddExp(7);
        Assert.Equal("", row.currentEventDataJSON);

        game.Advance(40, frameSeconds: 0.5);
        var reports = game.Services.Backend.Journal.Events.Where(logged => logged["counterType"] == "user_liveops_exp").ToList();
        string[] counters = ["start", "milestone_1", "milestone_2", "complete", "end", "point"];
        // Each report is a request of its own, so they may arrive in any order.
        Assert.All(counters, counter => Assert.Single(reports, report => report[counter] is not null));
        var totals = reports.Single(report => report["point"] is not null);
        // Only the 4 points earned by experience are reported, not the 300 added directly, and the
        // experience gained after the end is missing too.
        Assert.Equal(("4", "30", "12"), (totals["point"], totals["gem_spend"], totals["energy_spend"]));
    }

    [Fact]
    public void Bundled_prizes_say_what_they_hold_and_are_paid_unpacked()
    {
        using var game = TestGame.LaunchEvent("liveops_craft");
        var box = Panel.elements.First(element => element.config.reward.IsToolBox);
        var crate = Panel.elements.First(element => element.config.reward.IsResource);

        game.Click(box.Card);
        Assert.Contains(Translations.Find("des_box_tool_1"), game.ShownTexts);
        game.Click(crate.Card);
        game.Step(3);

        // Opening the crate's description must have closed the box's, so only one of them is
        // showing.
        Assert.Equal(("x1", false, true), (box.textQuantity.Text, Panel.popupBoxToolInfo.IsLive, Panel.popupGiftInfo.IsLive));
        // The contents are drawn at random, so the test bounds their total worth, each tool's cost
        // times its count, instead of naming them.
        Assert.InRange(box.config.RollRewards().Sum(tool => ConfigWrapperItem.GetItemCost(tool.id) * tool.countObscured), 12, 30);
        Assert.Equal(Constants.ID.ENERGY_ID, Assert.Single(crate.config.RollRewards()).id);
    }

    internal static void TakeRewards(TestGame game)
    {
        game.Click(game.Popup<RewardPanel>().closeBtn);
        game.Advance(0.4);
    }

    /// <summary>
    /// Lit means that both signs are on; with just one of them this gives false.
    /// </summary>
    private static (string Text, bool IsLit) IconState() => (Icon.textProgress.Text, Icon.noti.IsLive && Icon.highlightLevelUp.IsLive);

    /// <summary>
    /// The invariant format writes a rate such as 0.5 with a point whatever the machine's culture,
    /// which JSON requires. Three dollar signs leave single braces to the JSON and triple ones to
    /// the values.
    /// </summary>
    private static TestGame Launch(string eventId, float rate) => TestGame.LaunchEvent(eventId, FormattableString.Invariant($$$"""
        {"eventId": "{{{eventId}}}", "rate": {{{rate}}}, "duration": {{{Minutes}}}, "milestones": [
          {"point": 100, "reward": {"id": "{{{Coins}}}", "count": 11}}, {"point": 200, "reward": {"id": "{{{Gems}}}", "count": 7}}]}
        """));
}
