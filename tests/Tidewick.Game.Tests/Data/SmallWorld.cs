/*
 * Swaps the game's map configuration and side-quest texts for tables of a few rows, so that a test
 * can work out its expected numbers by hand. Install blanks the texts already there and then lays
 * Tables over them through Assets.OverrideText. The rows refer to one another by id across tables,
 * so renaming or dropping one can change what another means.
 */
namespace Tidewick.Game.Tests.Data;

/// <summary>Tables small enough to reason about, in place of the shipped ones.</summary>
internal static class SmallWorld
{
    /// <summary>
    /// Works on the overrides held by Assets, so it has to run before the code under test reads its
    /// tables.
    /// </summary>
    public static void Install()
    {
        // The keys are copied to a list first, so the loop does not walk TextKeys while
        // overriding. A shared key such as "Config/ConfigLevels" does not match "/Configs/Config",
        // so shared tables that Tables does not name are left as they were.
        foreach (var key in Assets.TextKeys.Where(key => key.Contains("/Configs/Config") || key.StartsWith("SideQuest/")).ToList())
            Assets.OverrideText(key, null);
        // This must follow the blanking: "Map_1/Configs/ConfigMaterials" matches the filter above
        // and would be wiped if it were laid down first.
        foreach (var (key, json) in Tables) Assets.OverrideText(key, json);
    }

    /// <summary>
    /// Built anew at each read. Levels 1 to 7 each need 100 exp, with maxFarm 2 up to level 3 and 3
    /// from level 4.
    /// </summary>
    private static (string Key, string Json)[] Tables =>
    [
        ("Config/ConfigMapDatas", """[{"mapId":1},{"mapId":2},{"mapId":3}]"""),
        ("Config/ConfigLevels", RecordJson.ToJson(
            Enumerable.Range(1, 7).Select(level => new LevelData { level = level, expNeed = 100, maxFarm = level < 4 ? 2 : 3 }).ToArray())),
        ("Map_1/Configs/ConfigMaterials", """[{"id":"m_01","mapId":1},{"id":"m_10","mapId":1}]"""),
        ("Map_2/Configs/ConfigMaterials", """[{"id":"m_200","mapId":2}]"""),
        ("Map_1/Configs/ConfigTools", """
            [{"id":"t_01","mapId":1,"unlockLevel":1,"craftTime":10,"gemPerOne":2,"requirements":[{"id":"m_01","count":"2"}]},
             {"id":"t_02","mapId":1,"unlockLevel":6,"craftTime":1,"gemPerOne":3},
             {"id":"t_30","mapId":1,"unlockLevel":6,"energy":10},
             {"id":"t_lh1","mapId":2,"unlockLevel":1}]
            """),
        ("Config/ConfigBoosterTime", """[{"id":"bs_01","craftTime":5}]"""),
        ("Map_1/Configs/ConfigBuildings", """
            [{"id":"b_02","level":1,"baseEnergy":50},{"id":"b_02","level":2,"baseEnergy":80},{"id":"b_15","level":1,"baseEnergy":20},
             {"id":"b_03","level":1,"storage":250},{"id":"b_10","level":1,"maxFood":2},
             {"id":"b_04","level":1,"canCraft":["t_01","t_02"]},{"id":"b_130","level":1,"canCraft":["bs_01"]}]
            """),
        ("Map_1/Configs/ConfigQuests", """
            [{"id":"q0_00","mapId":1,"requirement":{"id":"t_02","count":"99"}},
             {"id":"q1_01","mapId":1,"unlockLevel":1,"exp":5,"rewards":[{"id":"ss_001","count":"3"},{"id":"d_01","count":"1"}]},
             {"id":"q1_late","mapId":1,"unlockLevel":6},
             {"id":"q1_02","mapId":1,"unlockLevel":1,"previous":["","q1_01"]},
             {"id":"q1_top","mapId":1,"unlockLevel":7}]
            """),
        ("Map_2/Configs/ConfigQuests", """[{"id":"q_2_01","mapId":2,"unlockLevel":1}]"""),
        ("SideQuest/side_quest_3", """{"mapId":3,"lifeTime":48,"quests":[{"id":"sq_1"}]}"""),
        ("Config/ConfigDecorQuests", """
            [{"id":"lead","mapId":1,"steps":[{},{},{}]},
             {"id":"waits","mapId":1,"steps":[{"previous":[{"questId":"lead","step":1}]},{"previous":[{"questId":"absent","step":1}]},{}]},
             {"id":"later","mapId":1,"previous":[{"questId":"lead","step":1}],"steps":[{"requirement":{"id":"b_131","count":"1"}}]}]
            """),
        ("Config/ConfigOrders", """
            [{"id":"o1","level":1,"requirement":{"id":"m_01","count":"1"}},{"id":"o2","level":1,"requirement":{"id":"t_02","count":"1"}},
             {"id":"o3","level":2,"requirement":{"id":"m_01","count":"2"}},{"id":"o4","level":2,"requirement":{"id":"m_10","count":"2"}},
             {"id":"first","level":5,"requirement":{"id":"ss_003","count":"1"}}]
            """),
        ("Config/ConfigLighthouseReward", """{"milestones":[{"point":10},{"point":30},{"point":60}]}"""),
    ];
}
