/*
 * Builds the quest screens of the gallery by playing a test game up to the moment to be shown and
 * returning it. Each public method launches or fetches a running game, puts quest or pass state in
 * place, clicks through the interface and advances the clock so that the result has time to
 * appear. The pass screens share two helpers: Visit unlocks an island, sails there and opens its
 * quests, and OpenPass adds progress on island 3.
 */
namespace Tidewick.Tools;

/// <summary>The quest bar, and the panels of the daily quests, the passes and the decoration quests.</summary>
public static class QuestScreens
{
    [GalleryScreen]
    public static TestGame Bar()
    {
        var game = TestGame.LaunchPastOpening();
        game.OpenQuests("q1_02", "q2_11", "q3_09", "q5_03", "qs_hoanthanhdao100");
        QuestElement.eventRewardsData.Add("liveops_explore", new EventReward("ss_997", 0.5f, 10));
        game.Give("m_05", 1);
        game.Click(game.QuestRow("q1_02"));
        game.Advance(0.5);
        return game;
    }

    [GalleryScreen]
    public static TestGame Icons()
    {
        var game = SamplePass.Launch();
        game.SkipToLevel(15);
        game.OpenQuests("q1_01", "q2_11");
        QuestPanel.Instance.ForceCompleteQuest("q1_01");
        game.Advance(0.7);
        return game;
    }

    [GalleryScreen]
    public static TestGame Daily()
    {
        var game = TestGame.LaunchPastOpening();
        game.SkipToLevel(11);
        // Sets progress before the panel opens: indexes 0 and 1 get 999 and the others 1. The
        // claim below presses elements[0], so it relies on a finished quest being listed first.
        foreach (var (index, entry) in DataWrapperQuest.GetActiveDailyQuests().Index()) entry.progress = index < 2 ? 999 : 1;
        game.Click("Daily");
        game.Click(game.Popup<DailyQuestPanel>().elements[0].btnClaim);
        game.Advance(4);
        game.Click(DailyQuestPanel.Instance.btnReward);
        game.Advance(0.3);
        return game;
    }

    [GalleryScreen]
    public static TestGame Decoration()
    {
        var game = TestGame.LaunchPastOpening();
        game.Give("t_12", 3);
        game.OpenDecorQuests();
        game.Advance(4);
        return game;
    }

    [GalleryScreen]
    public static TestGame PassTasks() => OpenPass().Game;

    [GalleryScreen]
    public static TestGame PassRewards()
    {
        var (game, panel) = OpenPass();
        game.Click(panel.elements[0].btnClaim);
        game.Click("Rewards");
        game.Advance(3);
        game.Click(panel.rewardElements[1].premiumGroup);
        game.Advance(1);
        return game;
    }

    [GalleryScreen]
    public static TestGame PassBegun()
    {
        var game = Visit(100);
        game.Click(Stage.Find<SideQuestIcon>()!);
        game.Advance(0.5);
        game.Click("Rewards");
        game.Advance(1);
        return game;
    }

    [GalleryScreen]
    public static TestGame PassOfAnotherIsland()
    {
        var game = Visit(5).SailTo(DataController.HomeIsland);
        var pass = SideQuestPass.Of(5)!;
        // The pass is bought and its state written while the player is back on the home island,
        // before the icon is clicked, so the panel opens on the finished state of island 5's pass.
        DataWrapperIAP.BuyIAP(pass.Data.premiumPackName);
        (pass.State.currentMilestone, pass.State.rewardReceived) = (6, [0, 1, 2, 3, 4, 1000, 1001, 1002, 1003, 1004]);
        game.Click(Stage.Find<SideQuestIcon>()!);
        game.Advance(0.5);
        game.Click("Rewards");
        game.Advance(1.5);
        return game;
    }

    [GalleryScreen]
    public static TestGame PassHelp()
    {
        var (game, panel) = OpenPass();
        game.Click(panel.btnTutorial);
        game.Advance(1.5);
        return game;
    }

    [GalleryScreen]
    public static TestGame PassEnded()
    {
        var (game, _) = OpenPass();
        DataWrapperIAP.BuyIAP("side_quest_pass_3");
        // Moves the game's clock five days on, after the purchase, so the pass is bought while it
        // still runs. The Advance that follows lets the game react to the jump.
        TimeManager.alterTime += 5 * Utils.SecondsPerDay;
        game.Advance(2);
        return game;
    }

    /// <summary>
    /// Sends the mining message for r_301 twenty times, then advances. The panel is looked up on
    /// the stage, not opened by a click here, so a null would only show in callers that use it;
    /// PassTasks and PassEnded ignore it.
    /// </summary>
    private static (TestGame Game, SideQuestPanel Panel) OpenPass()
    {
        var game = Visit(3);
        game.Give("m_302", 12);
        for (int felled = 0; felled < 20; felled++) MessageManager.Send(VekMessageType.OnMiningResource, "r_301");
        game.Advance(5);
        return (game, Stage.Find<SideQuestPanel>()!);
    }

    /// <summary>
    /// The island is unlocked before sailing, and OpenQuests gets no ids here, unlike in Bar and
    /// Icons.
    /// </summary>
    private static TestGame Visit(int mapId)
    {
        var game = TestGame.LaunchPastOpening();
        game.UnlockIsland(mapId);
        game.SailTo(mapId).OpenQuests();
        return game;
    }
}
