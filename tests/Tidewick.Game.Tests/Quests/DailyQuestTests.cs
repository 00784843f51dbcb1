/*
 * Follows the daily quests from the draw at level 5 through progress and claims to the gift box
 * and the change of day. SkipToLevel brings the player to where a set is drawn, and Today gives
 * the saved entries themselves, so tests write progress or ids into them and the game acts on it.
 * OpenPanel clicks the tile on the HUD and returns the panel whose rows are claimed. A restart or
 * a shifted clock then shows what is kept and what is drawn anew.
 */
namespace Tidewick.Game.Tests.Quests;

public sealed class DailyQuestTests : IDisposable
{
    private readonly TestGame game = TestGame.LaunchPastOpening();

    private static List<DailyQuestElementState> Today => DataWrapperQuest.GetActiveDailyQuests();

    private static DailyQuestButton Tile => Stage.Find<DailyQuestButton>(includeHidden: true)!;

    /// <summary>
    /// A bomb may be held in stock or in storage, so both are added up and the total does not
    /// depend on where a gift lands.
    /// </summary>
    private (int Gems, int Coins, int Bombs) Purse =>
        (game.Stock("ss_001"), game.Stock("ss_003"), game.Stock("bomb_1") + DataWrapperStorage.GetObjectInStorage("bomb_1").countObscured);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Five_quests_come_at_level_five_and_claiming_them_all_opens_the_box_once()
    {
        game.SkipToLevel(4);
        Assert.False(Tile.IsLive);
        Assert.Empty(Today);
        game.SkipToLevel(5);
        Assert.True(Tile.noti.IsLive);
        var panel = OpenPanel();
        Assert.False(Tile.noti.IsLive);
        Assert.Equal([5, 1, 2, 3, 4], panel.elements.Select(row => row.dataSO.groupId));
        Assert.Equal("0/5", panel.textProgress.Text);
        // The seconds are left open because the game's clock runs on while the panel is being
        // opened.
        Assert.Matches(@"^14:59:\d\d$", panel.textCountDown.Text);
        game.Click(panel.btnReward);
        game.Step(2);
        Assert.Equal(["8", "30", "1"], panel.popupGiftInfo.Node.FindAll<ItemCell>().Select(cell => cell.Figure.Text));

        game.Click(panel.Frame.CloseButton!);
        game.Advance(0.5);
        foreach (var entry in Today) Definition(entry.id).Progressing(9999);
        Assert.True(Tile.noti.IsLive);
        var first = OpenPanel().elements[0];
        int held = game.Stock(first.data.reward.id);
        game.Click(first.btnClaim);
        // The claimed row drops to the last of the five places on screen, but panel.elements keeps
        // its order, so Skip(1) below still means the four unclaimed rows.
        Assert.Equal(("1/5", 4), (panel.textProgress.Text, first.Node.SiblingIndex));
        Assert.Equal(held + first.data.reward.countObscured, game.Stock(first.data.reward.id));

        foreach (var row in panel.elements.Skip(1)) game.Click(row.btnClaim);
        // Taken after the last claim and before the box is clicked, so the comparison at the end
        // sees only the box: 8 gems, 30 coins and a bomb, the figures shown in the gift preview.
        // Paying again after the restart would double them.
        var (gems, coins, bombs) = Purse;
        game.Advance(3.2);
        game.ClickAt(Screen.Size / 2);
        game.Restart();
        Assert.True(OpenPanel().boxOpened.IsLive);
        game.Minimise(TimeSpan.Zero);
        Assert.Equal((gems + 8, coins + 30, bombs + 1), Purse);
    }

    [Fact]
    public void Every_definition_has_its_words_picture_target_and_reward()
    {
        game.SkipToLevel(11);
        OpenPanel().Test();

        Assert.All(DailyQuestPanel.Instance.elements, row => Assert.True(
            row is { icon.Sprite: not null, iconReward.Sprite: not null, data.requirement: > 0 }
            && GameUtils.ContainTranslateText($"des_{row.data.id}"), row.data.id));
    }

    /// <summary>
    /// The payload differs by message. An item and a count may add the count, even when it comes as
    /// text ("2"); an item that does not fit, or a payload without one, adds nothing. Three trade
    /// orders add 3, but an advert adds 1 whatever number comes with it.
    /// </summary>
    [Theory]
    [InlineData("dq_03", VekMessageType.OnReceiveItem, 4, "m_01", 4)]
    [InlineData("dq_03", VekMessageType.OnReceiveItem, 0, "m_02", 4)]
    [InlineData("dq_03", VekMessageType.OnReceiveItem, 0)]
    [InlineData("dq_06", VekMessageType.OnStartCrafting, 2, "t_05", "2")]
    [InlineData("dq_06", VekMessageType.OnStartCrafting, 0, "p_01", 2)]
    [InlineData("dq_10", VekMessageType.OnConsumeItem, 1, "t_31")]
    [InlineData("dq_10", VekMessageType.OnConsumeItem, 0, "t_01", 1)]
    [InlineData("dq_11", VekMessageType.OnCompleteTradeOrder, 3, 3)]
    [InlineData("dq_12", VekMessageType.OnCompleteQuest, 1, "q0_00")]
    [InlineData("dq_31", VekMessageType.OnWatchAds, 1, 5)]
    public void Each_kind_counts_by_its_own_rule(string id, VekMessageType type, int counted, params object[] data)
    {
        // Makes all kinds active at once, so a case does not depend on its quest having been
        // drawn.
        DailyQuestController.Instance.DrawAll();
        MessageManager.Send(type, data);
        Assert.Equal(counted, DailyQuestController.GetDailyQuestProgress(id)!.progress);
    }

    [Fact]
    public void Targets_are_fixed_at_the_draw_and_doubled_for_those_who_paid_on_an_earlier_day()
    {
        game.SkipToLevel(10);
        // Reaching level 20 must leave the set drawn at level 10 alone, so the first target is
        // still that of level 10.
        game.SkipToLevel(20);
        Assert.Equal([ConfigWrapperLevel.GetLevelData(10)!.maxFarm, 336, 140, 1], Targets("dq_01", "dq_07", "dq_15", "dq_16"));

        DataWrapperIAP.BuyIAP("any");
        PlayerPrefController.FirstIAPTimestamp = TimeManager.UnixTimeNow;
        Assert.Equal([1], Targets("dq_16"));
        // Puts the first purchase a day back. On the day of purchase dq_16 still asks for 1, from
        // the next day for 2, while dq_15 stays at 140: not all targets are doubled.
        PlayerPrefController.FirstIAPTimestamp -= Utils.SecondsPerDay;
        Assert.Equal([2, 140, 2], Targets("dq_16", "dq_15", "dq_12"));

        static int[] Targets(params string[] ids) => [.. ids.Select(id => Definition(id).GetRequirementCount())];
    }

    [Fact]
    public void Without_a_fifth_group_a_quest_may_come_twice_and_then_pays_once_and_counts_twice()
    {
        DataWrapperIAP.BuyIAP("any");
        // With this quest done and a purchase made, no fifth group is left to draw from. Five
        // quests then come from four groups, so at least one group gives two.
        DataWrapperQuest.CompleteDailyQuest("dq_33");
        game.SkipToLevel(5);
        Assert.Equal(5, Today.Count(entry => Definition(entry.id) is { groupId: < 5, unlockLevel: <= 5 }));

        // Forces the same quest into two places instead of waiting for chance. One claim must
        // close both rows, giving 2/5, yet be recorded as a single completion.
        Today[4].id = Today[0].id;
        Today[0].progress = 9999;
        var panel = OpenPanel();
        game.Click(panel.elements[4].btnClaim);
        Assert.Equal(("2/5", 1), (panel.textProgress.Text, DataWrapperQuest.GetDailyQuestCompleteCount(Today[0].id)));
        Assert.False(panel.elements[0].btnClaim.IsLive);
    }

    [Fact]
    public void Midnight_draws_one_new_set_into_the_open_panel_however_often_the_save_was_replaced()
    {
        game.SkipToLevel(6);
        // Replacing the save twice must not leave the controller listening twice, or midnight
        // would be handled more than once.
        MessageManager.Send(VekMessageType.OnReplaceData);
        Today.ForEach(entry => entry.progress = 9999);
        MessageManager.Send(VekMessageType.OnReplaceData);
        game.SkipToLevel(7);
        var panel = OpenPanel();
        game.Click(panel.elements[0].btnClaim);
        // A marker for the change of day: the 4 must move to yesterday's counter and stay there,
        // which a second change of day could overwrite.
        Preferences.SetInt("ads_watched_today", 4);

        TimeManager.alterTime += Utils.SecondsPerDay;
        game.Advance(1.5);

        Assert.Equal(4, Preferences.GetInt("ads_watched_yesterday"));
        Assert.Equal("0/5", panel.textProgress.Text);
        Assert.All(panel.elements, row => Assert.True(row.btnFind.IsLive));
        Assert.True(Tile.noti.IsLive);
    }

    [Fact]
    public void A_restart_keeps_the_set_unless_the_day_has_changed_or_a_quest_is_unknown()
    {
        game.SkipToLevel(5);
        Today[0].progress = 1;
        game.Restart();
        Assert.Equal(1, Today[0].progress);

        // One unknown id makes the whole set be drawn again, so the progress of entry 0 is lost
        // although that entry was sound.
        Today[1].id = "dq_gone";
        game.Restart();
        Assert.Equal(0, Today[0].progress);

        Today[0].progress = 1;
        game.Restart(away: TimeSpan.FromDays(1));
        Assert.Equal((5, 0), (Today.Count, Today[0].progress));
    }

    private static DailyQuestSOBase Definition(string id) => DailyQuestController.Instance.GetDailyQuestSO(id)!;

    private DailyQuestPanel OpenPanel()
    {
        game.Click(Tile.icon);
        return game.Popup<DailyQuestPanel>();
    }
}
