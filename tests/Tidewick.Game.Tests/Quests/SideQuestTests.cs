/*
 * Plays a timed pass of side tasks through its icon and panel: tasks count messages, finished ones
 * are claimed for points, points reach milestones, and milestones give a normal and a premium
 * reward. Each test launches its own sample pass, and icon, panel and state are looked up afresh
 * on each use, so they stay right across restarts. The tests also cover expiry, the cooldown for
 * opening by itself, the introduction, and a pass that belongs to another island.
 */
using Tidewick.Game.Tests.World;

namespace Tidewick.Game.Tests.Quests;

public sealed class SideQuestTests
{
    /// <summary>
    /// Hidden icons are included because the icon is switched off once the pass has ended, and the
    /// tests still read it then. Single fails if there is none or more than one.
    /// </summary>
    private static SideQuestIcon Icon => Stage.FindAll<SideQuestIcon>(includeHidden: true).Single();

    private static SideQuestPanel Panel => Icon.panel;

    /// <summary>
    /// Found by the icon's map id on each read, so after a restart it gives the state then in use.
    /// </summary>
    private static SideQuestState State => DataWrapperQuest.GetSideQuestByMap(Icon.mapId)!;

    [Fact]
    public void The_first_finished_task_opens_the_panel_and_its_points_reach_a_milestone()
    {
        using var game = SamplePass.Launch();
        Assert.Equal("<color=#000000>2d23h</color>", Icon.textCountDown.Text);
        game.Give("m_01", 2);
        Assert.Equal(6, Stage.FindAll<ItemProp>().Count());
        Assert.False(Panel.IsOpen);
        // Six items in all against a goal of 5: the text stops at 5/5. The finished task moves to
        // the front of the list and the panel opens with a hint to claim.
        game.Give("m_01", 4);
        game.Advance(0.5);
        var wood = Panel.elements[1];
        Assert.Equal((0, "5/5", true), (wood.Node.SiblingIndex, wood.textProgress.Text, Panel.claimHint.IsShowing));

        game.Click(wood.btnClaim);
        // Caught in the middle of the slider's movement. The claimed task has already gone to the
        // last of the five places.
        game.Advance(0.4);
        Assert.InRange(Panel.sliderProgress.Value, 0.1f, 0.9f);
        Assert.Equal((4, false, false), (wood.Node.SiblingIndex, Panel.claimHint.IsShowing, Panel.notiTask.IsLive));
        game.Advance(2.5);
        // The count starts over with each milestone: 5 points are left towards the next one, which
        // needs 40.
        Assert.Equal(("5/40", "3"), (Panel.textProgress.Text, Panel.textMilestone.Text));

        game.Click("Rewards");
        game.Click(Panel.rewardElements[1].normalGroup);
        // The second click on the same reward must grant nothing more, so the stock below is 50
        // and not 100. The next step is not reached yet and only tells that it needs 40.
        game.Click(Panel.rewardElements[1].normalGroup);
        game.Click(Panel.rewardElements[2].normalGroup);
        Assert.Contains("40", Panel.textInfo.Text);
        // Before the pass is bought the premium side explains itself and gives nothing. After the
        // purchase the same click pays 20.
        game.Click(Panel.rewardElements[1].premiumGroup);
        Assert.Equal(GameUtils.GetTranslateText("unlock_premium"), Panel.textInfo.Text);
        Assert.Equal((50, 0), (game.Stock("ss_003"), game.Stock("ss_001")));

        game.Buy(Panel.btnBuyPack);
        game.Advance(1);
        game.Click(Panel.rewardElements[1].premiumGroup);
        Assert.Equal((20, false), (game.Stock("ss_001"), Panel.btnBuyPack.IsLive));

        game.Restart();
        MessageManager.Send(VekMessageType.OnStartCrafting, "t_01", 4);
        // Claims survive the restart in one list: 1 is the normal side of step 1 and 1001 its
        // premium side. The task finished now marks the icon but does not open the panel, as the
        // first one did.
        Assert.Equal([1, 1001], State.rewardReceived);
        Assert.Equal((false, true), (Panel.IsOpen, Icon.noti.IsLive));
    }

    [Fact]
    public void Mining_counts_with_or_without_a_cell_and_building_takes_the_level()
    {
        using var game = SamplePass.Launch();
        // Empties the quest bar, so that the flying icons counted below come from the side tasks
        // alone.
        game.OpenQuests();
        MessageManager.Send(VekMessageType.OnMiningResource, "r_020");
        // A message without an id counts nothing. The two that name r_020 make the progress of 2,
        // and of those only the one with a cell has a place from which icons can fly.
        MessageManager.Send(VekMessageType.OnMiningResource);
        Assert.Empty(Stage.FindAll<ItemProp>());
        MessageManager.Send(VekMessageType.OnMiningResource, "r_020", Vector2Int.One);
        Assert.Equal(3, Stage.FindAll<ItemProp>().Count());
        MessageManager.Send(VekMessageType.OnBuildHouse, "b_09", 1);
        // The same level reported twice leaves the progress at 1, because building takes the level
        // reached and does not add up messages.
        MessageManager.Send(VekMessageType.OnBuildHouse, "b_09", 1);

        Assert.Equal([2, 0, 1, 0, 0], State.quests.Select(task => task.progress));
    }

    [Fact]
    public void Surplus_points_stop_at_the_last_milestone_and_the_last_claim_ends_the_pass()
    {
        using var game = SamplePass.Launch();
        State.currentPoint = 200;
        BuyPass();
        // The second round repeats the check after a restart: the surplus must neither move the
        // pass beyond milestone 5 nor show more than 20/20.
        for (int opening = 0; opening < 2; opening++)
        {
            if (opening > 0) game.Restart();
            game.Click(Icon);
            game.Advance(7);
            Assert.Equal((5, "20/20"), (State.currentMilestone, Panel.textProgress.Text));
        }

        game.Click("Rewards");
        // The list is fixed before the first claim, since claiming changes the panel. Sides that
        // are not live hold no prize and are left out.
        var prizes = Panel.rewardElements.SelectMany(step => new[] { step.normalGroup, step.premiumGroup })
            .Where(side => side.IsLive).ToList();
        Assert.Equal(9, prizes.Count);
        foreach (var prize in prizes)
        {
            // Checked before each claim, so the pass has to stay until the ninth prize and end
            // with it.
            Assert.True(Icon.IsLive);
            game.Click(prize);
        }
        Assert.Equal((true, false), (State.completed, Icon.IsLive));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Expiry_credits_finished_tasks_and_grants_what_was_reached_once(bool hasPremium, bool whileAway)
    {
        using var game = SamplePass.Launch();
        if (hasPremium) BuyPass();
        // 25 points pay the milestone of 10 but not that of 40, so the cheap one behind it stays out of reach.
        State.quests[0].progress = 3;
        game.Give("m_01", 5);
        game.Advance(0.5);
        game.Click("Rewards");
        // Claimed by hand before the expiry, so it must not be listed or granted again.
        game.Click(Panel.rewardElements[0].normalGroup);

        // The pass runs out either while the game is closed or while it is running, and both must
        // lead to the same panel.
        if (whileAway) game.Restart(away: TimeSpan.FromDays(3));
        else TimeManager.alterTime += 3 * Utils.SecondsPerDay;
        game.Advance(1.5);

        // The normal side lists the 50 still unclaimed, and with the pass bought the premium 10
        // and 20 join it.
        string[] listed = hasPremium ? ["x50", "x10", "x20"] : ["x50"];
        Assert.Equal(listed, Icon.rewardPanel!.Node.FindAll<RewardElement>().Select(cell => cell.textQuantity.Text));
        Assert.Equal((2, false, false), (State.currentMilestone, Icon.IsLive, Panel.IsOpen));
        game.Click("Collect");
        game.Advance(0.6);
        Assert.False(Icon.rewardPanel.IsLive);
        game.Restart();
        game.Advance(1);
        // The 70 is the 20 claimed by hand plus the 50 collected, and the 30 is 10 plus 20. The
        // restart before this would show up as larger sums if the grant were repeated.
        Assert.Equal((70, hasPremium ? 30 : 0), (game.Stock("ss_003"), game.Stock("ss_001")));
    }

    [Fact]
    public void The_pass_shows_its_rewards_on_arrival_but_not_again_before_the_cooldown()
    {
        using var game = SamplePass.Launch(opensByItself: true);
        game.Advance(4);
        Assert.True(Panel.tabButtons[SideQuestPanel.RewardsTab].IsChosen);
        Assert.Equal(0, Panel.itemsReward.NormalizedPosition);
        game.Click(Panel.btnTutorial);
        game.ClickAt(Screen.Size / 2);
        game.Click(Panel.Frame.CloseButton!);

        // Five hours after the first showing is too soon. The next restart brings the total to 25
        // hours, and the panel opens again. The countdown agrees: 2d23h less 25 hours is 1d22h.
        game.Restart(away: TimeSpan.FromHours(5));
        game.Advance(4);
        Assert.False(Panel.IsOpen);
        game.Restart(away: TimeSpan.FromHours(20));
        game.Advance(4);
        Assert.True(Panel.IsOpen);
        Assert.StartsWith("<color=#E42923>1d22h", Icon.textCountDown.Text);
    }

    [Fact]
    public void The_introduction_counts_as_played_only_once_it_has_been_heard()
    {
        const string intro = "d_side_quest_1";
        // Puts the introduction's id in place of another dialog's before the game boots, so that
        // the island has a dialog to play under it.
        using var game = SamplePass.Launch(beforeBoot: _ =>
            Assets.OverrideText("Dialogs/Map_1", Assets.Text("Dialogs/Map_1")!.Replace("\"d_decor_gazebo\"", $"\"{intro}\"")));
        // Removes the record that the dialog was played and saves, so that the restart loads a
        // player who has not heard it.
        DataWrapperTutorialDialog.GetAllDialogs().RemoveAll(id => id == intro);
        DataController.SaveData();
        game.Restart();

        game.WaitUntil(() => DialogController.Instance.IsSpeaking);
        Assert.False(DataWrapperTutorialDialog.HasDialogPlayed(intro));
        game.FollowGuidanceUntil(() => DataWrapperTutorialDialog.HasDialogPlayed(intro), seconds: 30);
    }

    [Fact]
    public void The_pass_of_another_island_counts_nothing_here_and_its_find_shows_the_way()
    {
        using var game = SamplePass.Launch(mapId: 3, opensByItself: true);
        var progress = new Ear(VekMessageType.OnProgressSideQuest);
        game.Give("m_01", 5);
        game.Advance(4);
        // Five of m_01 finish a task on the pass's own island, but here no progress is reported,
        // and the panel stays shut although it is set to open by itself.
        Assert.Equal((0, false), (progress.Count, Panel.IsOpen));

        game.Click(Icon);
        game.Advance(0.5);
        Assert.True(TestGame.CanClick(Panel.btnGo));
        game.Click(Panel.elements[0].btnFind);
        Assert.Equal((true, false), (MapUIPopup.IsShowing, Panel.IsOpen));
        Assert.Equal("Sail to Amberfall to do this task.", Notify.Instance.conten.Text);
    }

    [Fact]
    public void Go_opens_the_chart_when_the_island_has_to_be_downloaded_first()
    {
        using var game = SamplePass.Launch(mapId: 3);
        game.Click(Icon);
        game.Advance(0.5);
        game.Click(Panel.btnGo);
        game.Advance(3);

        // The current map is still the home island: the chart opens, but the journey has not
        // begun.
        Assert.Equal((true, DataController.HomeIsland), (MapUIPopup.IsShowing, PlayerPrefController.CurrentMap));
    }

    /// <summary>
    /// Records the purchase first and announces it afterwards, so that a listener which looks it up
    /// finds it.
    /// </summary>
    private static void BuyPass()
    {
        DataWrapperIAP.BuyIAP(SamplePass.Pack);
        MessageManager.Send(VekMessageType.OnBuyIAP, SamplePass.Pack);
    }
}
