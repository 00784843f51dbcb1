/*
 * Follows the exploration event, in which points move a figure along a map and chests at the
 * milestones pay rewards. The field initialiser launches a game with a two-chest configuration,
 * and the constructor then leaves the map so that a test starts on the island. xUnit makes a new
 * instance for each test case, so no progress is shared, and Dispose ends the game. Tests add
 * points, usually with OpenWith, take the rewards with TakeRewards from PrizeEventTests, and count
 * the chests by the stock they paid.
 */
using static Tidewick.Game.Tests.LiveEvents.PrizeEventTests;

namespace Tidewick.Game.Tests.LiveEvents;

public sealed class ExplorationTests : IDisposable
{
    private const int Minutes = 120;

    /// <summary>
    /// The first chest costs 100 points and the second 150 more, so 250 points finish the event.
    /// Each chest pays a different item, which lets ChestsPaid tell them apart.
    /// </summary>
    private readonly TestGame game = TestGame.LaunchEvent(LiveopsExploreController.EVENT_ID, $$"""
        {"eventId": "liveops_explore", "rate": 0.7, "duration": {{Minutes}}, "milestones": [
          {"index": 0, "point": 100, "rewards": [{"id": "s_001", "count": 1}]},
          {"index": 1, "point": 150, "rewards": [{"id": "s_002", "count": 1}]}]}
        """);

    public ExplorationTests() => GoHome();

    private static LiveopsExploreController Explore => LiveopsExploreController.Instance;

    private static LiveopsExploreIconController Icon => LiveopsExploreIconController.Instance;

    private static LiveopsExploreUI Map => Stage.Find<LiveopsExploreUI>()!;

    private (int First, int Last) ChestsPaid => (game.Stock("s_001"), game.Stock("s_002"));

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Experience is multiplied by the rate of 0.7, so 30 gives 21. For 4 the product is only 2.8,
    /// and the quest earns 10 instead.
    /// </summary>
    [Theory]
    [InlineData(30, 21)]
    [InlineData(4, 10)]
    public void A_quest_earns_points_for_its_experience(int exp, int points)
    {
        ConfigWrapperQuest.GetQuestData("q2_02")!.exp = exp;
        game.OpenQuests("q2_02");

        QuestPanel.Instance.ForceCompleteQuest("q2_02");
        game.Step(3);

        Assert.Equal(($"{points}/100", points), (Icon.textProgress.Text, Explore.Data!.currentPoint));
    }

    [Fact]
    public void A_quest_still_earns_points_where_the_icon_is_missing()
    {
        ConfigWrapperQuest.GetQuestData("q2_02")!.exp = 30;
        game.OpenQuests("q2_02");
        // Destroyed after the quests are open and before the reward is given, so the points must
        // reach the data without an icon to show them.
        Icon.Node.Destroy();

        QuestPanel.Instance.ForceCompleteQuest("q2_02");
        game.Step(3);

        Assert.Equal(21, Explore.Data!.currentPoint);
    }

    [Fact]
    public void The_figure_walks_as_far_as_the_points_reach_and_stays_there()
    {
        // 180 points pay for the first chest and leave 80 of the 150 for the second.
        OpenWith(180);
        Assert.Equal((0, 0), ChestsPaid);
        TakeRewards(game);
        game.Advance(3);
        var place = Map.player.LocalPosition;
        Assert.Equal(("80/150", "2", (1, 0)), (Map.textProgress.Text, Map.textMilestone.Text, ChestsPaid));
        Assert.Equal(Map.progressElements[1].dots[3].Node.LocalPosition, place);

        game.Restart();
        // Adding nothing merely opens the map, which must put the figure back where it stood and
        // keep the first chest ticked.
        OpenWith(0);

        Assert.Equal((place, "2", true), (Map.player.LocalPosition, Icon.textMilestone.Text, Map.treasures[0].tick.IsLive));
    }

    [Fact]
    public void A_chest_one_step_away_is_opened()
    {
        // 99 points leave the figure just short of the chest. The last point gives it almost no
        // way to walk, and arriving must still open the chest.
        OpenWith(99);
        game.Advance(3);
        GoHome();

        OpenWith(1);
        TakeRewards(game);

        Assert.Equal((1, 0), ChestsPaid);
    }

    [Theory]
    [InlineData("taken")]
    [InlineData("quit")]
    [InlineData("time runs out")]
    public void The_last_chest_is_paid_once(string outcome)
    {
        OpenWith(250);
        TakeRewards(game);
        // Makes sure the second chest's panel is open before the outcomes part, so that quitting
        // or running out of time happens with the last reward on screen but not yet taken.
        game.Popup<RewardPanel>();

        if (outcome == "time runs out") game.SkipMinutes(Minutes);
        if (outcome != "quit")
        {
            TakeRewards(game);
            // Taking the last chest in time ends on the completion title, while running out of
            // time with its panel open ends on the other one. The payment is the same.
            Assert.Contains(Translations.Find(outcome == "taken" ? "liveops_complete_title" : "liveops_end_title"), game.ShownTexts);
            game.Click(Map.popupComplete.Button);
            game.Advance(1);
        }
        game.Restart();

        Assert.Equal(((1, 1), false), (ChestsPaid, Explore.IsActive));
        Assert.Empty(QuestElement.eventRewardsData.eventRewards);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Chests_within_reach_are_paid_at_the_end(bool isWalking)
    {
        // 249 points cover the first chest and fall one short of the second. They are added either
        // with the map open, so that time runs out during the walk, or with it closed, so that
        // nothing has been shown yet.
        if (isWalking) OpenWith(249);
        else Explore.AddPoint(249);

        game.SkipMinutes(Minutes);
        game.Advance(3);
        Assert.Equal(isWalking, Map.popupMain.IsShown);
        game.Click(Map.popupComplete.Button);
        TakeRewards(game);

        // Multi-touch has to be on again once the map is gone.
        Assert.Equal(((1, 0), true), (ChestsPaid, Input.MultiTouchEnabled));
    }

    private void OpenWith(int points)
    {
        // The points go in before the map opens, so the figure has its way to walk when it
        // appears.
        Explore.AddPoint(points);
        game.Click(Icon.Badge.Button);
    }

    private void GoHome()
    {
        game.Click(Map.btnHome);
        game.Advance(0.5);
    }
}
