namespace Tidewick.Tools;

/// <summary>A small pass of three days whose tasks can be done at home, where no shipped pass runs.</summary>
public static class SamplePass
{
    public const string Pack = "side_quest_pass_3";

    /// <summary>A game in which the pass of that island has just begun.</summary>
    /// <param name="opensByItself">False puts the pass's automatic openings off.</param>
    public static TestGame Launch(int mapId = 1, bool opensByItself = false, Action<TestGame>? beforeBoot = null)
    {
        var game = TestGame.Launch(new TestSetup { BeforeBoot = beforeBoot + (_ => Install(mapId)) });
        DataWrapperQuest.InitSideQuest(mapId);
        if (!opensByItself) PutOffOpening(mapId);
        DataController.SaveData();
        game.Restart();
        return game;
    }

    public static string Table(int mapId) => RecordJson.ToJson(new SideQuestMapData
    {
        mapId = mapId,
        lifeTime = 72,
        premiumPackName = Pack,
        milestones =
        [
            Milestone(0, Prize("ss_003", 20), Prize("ss_001", 10)),
            Milestone(10, Prize("ss_003", 50), Prize("ss_001", 20)),
            Milestone(40, Prize("bomb_1", 1), Prize("d_45", 1)),
            Milestone(5, new SideQuestRewardData(), Prize("ss_001", 30)),
            Milestone(20, Prize("pb_01", 1), new() { id = "bomb_3", quantity = 2, hasDescription = true, hasSpecialBackground = true }),
        ],
        quests =
        [
            Task("sq_grass", AchievementType.MiningResource, "r_020", 3, points: 10),
            Task("sq_wood", AchievementType.ReceiveItem, "m_01", 5, points: 15),
            Task("sq_grill", AchievementType.BuildHouse, "b_09", 2, points: 20),
            Task("sq_rope", AchievementType.StartCrafting, "t_01", 4, points: 30),
            Task("sq_stone", AchievementType.ConsumeItem, "m_02", 6, points: 60),
        ],
    });

    public static void PutOffOpening(int mapId) => Preferences.SetInt($"auto_show_sideQuest_{mapId}_timeStamp", int.MaxValue);

    // Only the tables of island 3 and beyond are read, and each is filed under the island that it names.
    private static void Install(int mapId)
    {
        Assets.OverrideText("SideQuest/side_quest_3", Table(mapId));
        Assets.OverrideText($"SideQuest/side_quest_{mapId}", Table(mapId));
    }

    private static SideQuestRewardData Prize(string id, int quantity) => new() { id = id, quantity = quantity };

    private static SideQuestMilestoneData Milestone(int point, SideQuestRewardData normal, SideQuestRewardData premium) =>
        new() { point = point, rewardNormal = normal, rewardPremium = premium };

    private static QuestData Task(string id, AchievementType type, string target, int count, int points) =>
        new() { id = id, type = (int)type, requirement = new CountObject(target, count), rewards = [new CountObject("sq_point", points)] };
}
