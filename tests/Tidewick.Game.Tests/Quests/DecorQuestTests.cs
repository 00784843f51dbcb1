/*
 * Checks the decor quests: claiming a step adds experience to the bar, and a full bar raises the
 * level, lifts building b_130 and brings a gift. The game is launched past its opening, and
 * game.OpenDecorQuests gets the panel open the first time; Close and Reopen then go through the
 * window's button and the icon. Icon, Panel and Saved are looked up at each use, so they stay
 * valid after a restart. Some tests write level and experience straight into Saved to stand just
 * short of a level-up.
 */
using Tidewick.Game.Tests.World;

namespace Tidewick.Game.Tests.Quests;

public sealed class DecorQuestTests : IDisposable
{
    private readonly TestGame game = TestGame.LaunchPastOpening();

    private static DecorQuestController Icon => Stage.Find<DecorQuestController>(includeHidden: true)!;

    private static DecorQuestPanel Panel => DecorQuestPanel.Instance;

    private static DecorQuestState Saved => DataWrapperInfo.CurrentMap.decorQuestState;

    /// <summary>
    /// The gift the tests count in stock: the first reward of level 1 other than ss_000. First
    /// throws if there is none.
    /// </summary>
    private static CountObject FirstGift => ConfigWrapperQuest.GetDQLevelDataByLevel(1)!.rewards.First(reward => reward.id != "ss_000");

    public void Dispose() => game.Dispose();

    [Fact]
    public void Claims_fill_the_bar_raise_the_building_and_open_its_crafting()
    {
        game.OpenDecorQuests();
        Assert.Equal(("Level 0", false), (Panel.textLevel.Text, Panel.btnActivate.Interactable));
        Close();
        game.Give("t_12", 5);
        game.Advance(0.3);
        Assert.True(Icon.noti.IsLive);

        var glass = Reopen().elements["dc_glass"];
        Assert.True(Panel.claimHint.IsShowing);
        var built = new Ear(VekMessageType.OnBuildHouse);
        game.Click(glass.btnClaim);
        // Comes too soon after the first claim to count. A step brings 15 experience, so the bar
        // reads 15/30 and not 30/30, and the row now stands at its second step.
        game.Click(glass.btnClaim);
        game.Advance(1.2);
        Assert.Equal(("15/30", 2, false), (Panel.textProgress.Text, glass.starHolder.Count, Panel.claimHint.IsShowing));

        // The second step brings another 15 and fills the bar exactly, so level 1 starts at 0 of
        // 90.
        game.Click(glass.btnClaim);
        game.Advance(4);
        Assert.Equal(("Level 1", "0/90"), (Panel.textLevel.Text, Panel.textProgress.Text));
        Assert.Equal((1, 1), (DataWrapperBuilding.GetBuildingLevel("b_130"), built.Count));
        Assert.Contains("dc_soup", Panel.elements.Keys);
        Assert.False(Icon.noti.IsLive);
        int held = game.Stock(FirstGift.id);
        game.ClickAt(Screen.Size / 2);
        Assert.Equal(held + FirstGift.countObscured, game.Stock(FirstGift.id));

        game.Click(Panel.btnActivate);
        game.Popup<CraftingUI>();
    }

    [Fact]
    public void The_bar_fills_its_row_from_the_experience_icon_to_the_gift()
    {
        game.OpenDecorQuests();
        var row = Panel.panelProgress;
        // Three parts, for example, have two gaps between them. Parts and gaps together must be as
        // wide as the row, to within half a unit.
        var gaps = row.Get<LinearLayout>()!.Gap * (row.Children.Count - 1);

        Assert.Equal(row.Box.Size.X, row.Children.Sum(part => part.Box.Size.X) + gaps, 0.5f);
    }

    [Fact]
    public void Before_its_story_quest_the_icon_refuses_and_a_panel_opened_early_fills_up_later()
    {
        game.SkipToLevel(14);
        Assert.False(Icon.IsLive);
        game.SkipToLevel(15);
        game.Click(Icon);
        Assert.Equal("Not yet! Follow your quests first.\nOpens with a later quest: “Gather crystals”", Notify.Instance.conten.Text);
        // Opens the panel past the icon's refusal. It is empty now, and must still get its four
        // quests once they open, rather than keep what it was first shown with.
        Panel.Show();
        Assert.Empty(Panel.elements);
        Panel.OnClickClose();

        Assert.Equal(4, game.OpenDecorQuests().elements.Count);
        game.Restart();
        game.Advance(1);
        Assert.False(DecorQuestPanel.IsShowing);

        // Switching the icon off and on must leave it listening exactly once: one item then counts
        // as 1, not as 0 or 2.
        Icon.SetActive(false);
        Icon.SetActive(true);
        game.Give("t_12", 1);
        Assert.Equal(1, DataWrapperQuest.GetDecorQuestState("dc_glass")!.progress);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 0)]
    [InlineData(false, 1)]
    public void Leaving_in_the_middle_of_a_level_up_loses_neither_experience_nor_gift(bool closesFirst, double seconds)
    {
        game.Give("t_12", 2);
        game.OpenDecorQuests();
        int held = game.Stock(FirstGift.id);
        // 25 plus the 15 of one claim makes 40: level 1 takes 30 and 10 remain. That must be in
        // the save whether the panel is closed first, the game is left at once, or it is left a
        // second into the show.
        Saved.currentExp = 25;

        game.Click(Panel.elements["dc_glass"].btnClaim);
        game.Advance(seconds);
        if (closesFirst) Close();
        game.Restart();

        Assert.Equal((1, 10, 1), (Saved.level, Saved.currentExp, DataWrapperBuilding.GetBuildingLevel("b_130")));
        // The gift was never clicked away, so it has to arrive without that click, and just once.
        Assert.Equal(held + FirstGift.countObscured, game.Stock(FirstGift.id));
    }

    [Fact]
    public void A_claimed_step_that_waits_for_another_opens_with_that_very_claim()
    {
        // Makes the first step of dc_glass wait for the first step of dc_gears. Claiming it shows
        // a tick but stays on step 1; the claim in dc_gears then moves it on to step 2, where the
        // two items already gathered count as 2/5.
        ConfigWrapperQuest.GetDecorQuestData("dc_glass")!.steps[0].previous = [new() { questId = "dc_gears", step = 1 }];
        game.Give("t_12", 2);
        DataWrapperQuest.GetAchievement(AchievementType.StartCrafting, "t_17").count = 2;
        var glass = game.OpenDecorQuests().elements["dc_glass"];

        game.Click(glass.btnClaim);
        Assert.Equal((1, true), (glass.State.currentStep, glass.tick.IsLive));
        game.Click(Panel.elements["dc_gears"].btnClaim);
        game.Advance(0.3);
        Assert.Equal((2, "2/5"), (glass.State.currentStep, glass.textProgress.Text));
    }

    [Fact]
    public void The_last_level_has_no_gift_and_no_bar_and_closing_then_starts_the_closing_dialog_once_its_rewards_are_home()
    {
        // The list holds the dialogs that have been played, and one that is in it is not shown
        // again.
        DataWrapperTutorialDialog.GetAllDialogs().Remove("ds_hoanthanhhangdong");
        game.Give("t_12", 2);
        game.OpenDecorQuests();
        (Saved.level, Saved.currentExp) = (2, 149);

        game.Click(Panel.elements["dc_glass"].btnClaim);
        game.Advance(2);
        Assert.Equal(("Level 3", false, false), (Panel.textLevel.Text, Panel.popupGift.IsLive, Panel.panelProgress.IsShown));
        Close();
        // Closing the panel is not enough: the dialog waits while reward icons are still flying,
        // and starts once the last has landed.
        Assert.Equal("", DialogController.Instance.CurrentDialogId);
        game.WaitUntil(() => !ItemProp.AreAnyOnTheirWay);
        game.Advance(0.3);
        Assert.Equal("ds_hoanthanhhangdong", DialogController.Instance.CurrentDialogId);
    }

    private void Close()
    {
        game.Click(Panel.Node.Find<WindowFrame>()!.CloseButton!);
        game.Advance(0.3);
    }

    private DecorQuestPanel Reopen()
    {
        game.Click(Icon);
        return game.Popup<DecorQuestPanel>();
    }
}
