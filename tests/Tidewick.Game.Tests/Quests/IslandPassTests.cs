/*
 * Plays side quest passes through their icon and panel, from a claimed task to a pass that has run
 * out. Three tests begin with FinishFirstTask, which leaves the player on Amberfall with one task
 * done; the last prepares another island for a first arrival. xUnit builds a new instance for each
 * test, so no test sees another's game.
 */
namespace Tidewick.Game.Tests.Quests;

/// <summary>The passes that the game ships, played on their own islands.</summary>
public sealed class IslandPassTests : IDisposable
{
    private const int Amberfall = 3;

    private readonly TestGame game = TestGame.LaunchPastOpening();

    /// <summary>
    /// Hidden icons count too, so a test can still reach the icon to see that it is no longer live.
    /// Single throws unless there is exactly one.
    /// </summary>
    private static SideQuestIcon Icon => Stage.FindAll<SideQuestIcon>(includeHidden: true).Single();

    private static SideQuestPanel Panel => Icon.panel;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_task_is_finished_and_claimed_and_both_sides_of_its_milestone_are_collected()
    {
        FinishFirstTask();
        Assert.Equal((true, false), (Panel.IsOpen, Panel.btnGo.IsLive));
        game.Click(Panel.elements[0].btnClaim);
        game.Advance(0.4);
        Assert.InRange(Panel.sliderProgress.Value, 0.1f, 0.9f);
        game.Advance(2);

        // Read after the task's claim, so that the 80 and 10 below come only from what is
        // collected from here on.
        var (coins, gems) = (game.Stock(Constants.ID.COIN_ID), game.Stock(Constants.ID.GEM_ID));
        game.Click("Rewards");
        game.Click(Panel.rewardElements[1].normalGroup);
        // Before the pack is bought, this click only brings up the text about unlocking; the same
        // click after the purchase collects.
        game.Click(Panel.rewardElements[0].premiumGroup);
        Assert.Equal(GameUtils.GetTranslateText("unlock_premium"), Panel.textInfo.Text);
        game.Buy(Panel.btnBuyPack);
        game.Advance(1);
        game.Click(Panel.rewardElements[0].premiumGroup);
        game.Restart();

        Assert.Equal((coins + 80, gems + 10), (game.Stock(Constants.ID.COIN_ID), game.Stock(Constants.ID.GEM_ID)));
    }

    [Fact]
    public void Go_sails_from_home_to_the_pass_and_loses_nothing_on_either_island()
    {
        FinishFirstTask();
        game.Restart();
        game.Advance(1);
        game.Harvest(game.ReachableMineral("r_020"));
        game.Click(Icon);
        game.Advance(0.5);
        game.Click(Panel.btnGo);
        game.WaitForIsland(Amberfall).Advance(1);

        game.Give("m_302", 2);
        // The first task stays at the 20 it reached before the restart, while the two items just
        // given count towards the second.
        Assert.Equal(20, Panel.elements[0].State.progress);
        Assert.InRange(Panel.elements[1].State.progress, 2, int.MaxValue);
        Assert.Equal(1, DataWrapperQuest.GetQuestState("q_3_01")!.progress);
        game.Restart();
        Assert.Equal("1/2", game.QuestRow("q1_01").textProgress.PlainText);
    }

    [Fact]
    public void A_pass_that_ran_out_is_settled_at_home()
    {
        FinishFirstTask();
        int coins = game.Stock(Constants.ID.COIN_ID);
        // The reward was never claimed, so the game has to offer it by itself on the return.
        game.Restart(away: TimeSpan.FromHours(121));
        game.Advance(1.5);

        Assert.Equal(["x15", "x80"], Icon.rewardPanel!.Node.FindAll<RewardElement>().Select(cell => cell.textQuantity.Text));
        game.Click("Collect");
        Assert.Equal((coins + 80, false), (game.Stock(Constants.ID.COIN_ID), Icon.IsLive));
    }

    [Fact]
    public void On_a_first_arrival_the_story_speaks_and_then_the_pass_which_opens_last()
    {
        const int roguesRest = 5;
        string[] dialogs = [ConfigWrapperQuest.GetQuestData("q_5_01")!.dialogId, "d_side_quest_5"];
        // With their ids off the list, both dialogs can speak again; the array also holds the
        // order expected of them.
        DataWrapperTutorialDialog.GetAllDialogs().RemoveAll(dialogs.Contains);
        game.UnlockIsland(roguesRest);
        game.SetSail(roguesRest);
        // Zeroed before the arrival, so that no earlier showing holds the panel back. The key ends
        // in the island's number and must change with it.
        Preferences.SetInt("auto_show_sideQuest_5_timeStamp", 0);
        game.WaitForIsland(roguesRest);

        foreach (string dialog in dialogs)
        {
            game.WaitUntil(() => DialogController.Instance.IsSpeaking);
            game.Advance(3);
            Assert.Equal((dialog, false), (DialogController.Instance.CurrentDialogId, Panel.IsOpen));
            game.Click(DialogController.Instance.SkipButton);
        }
        game.Advance(4);
        Assert.True(Panel.IsOpen);
    }

    private void FinishFirstTask()
    {
        game.UnlockIsland(Amberfall);
        game.SailTo(Amberfall).Advance(1);
        // One short of 20, so that a single harvest finishes the task.
        SideQuestPass.Of(Amberfall)!.State.quests[0].progress = 19;
        game.Harvest(game.ReachableMineral("r_301"));
    }
}
