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
}
