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
        game.Click(panel.elements[1].btnClaim);
        game.Click("Rewards");
        game.Advance(3);
        game.Click(panel.rewardElements[1].premiumGroup);
        game.Advance(1);
        return game;
    }

    [GalleryScreen]
    public static TestGame PassOfAnotherIsland()
    {
        var game = SamplePass.Launch(mapId: 3);
        DataWrapperIAP.BuyIAP(SamplePass.Pack);
        DataWrapperQuest.GetSideQuestByMap(3)!.currentMilestone = 4;
        DataWrapperQuest.GetSideQuestByMap(3)!.rewardReceived = [0, 1, 2, 1000, 1001, 1002];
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
        DataWrapperIAP.BuyIAP(SamplePass.Pack);
        TimeManager.alterTime += 3 * Utils.SecondsPerDay;
        game.Advance(2);
        return game;
    }

    private static (TestGame Game, SideQuestPanel Panel) OpenPass()
    {
        var game = SamplePass.Launch();
        game.Give("m_01", 5);
        game.Advance(3);
        return (game, Stage.Find<SideQuestPanel>()!);
    }
}
