/*
 * Checks how values from the remote store take the place of the built-in tables, and when the
 * built-in ones stand. Tests fill Remote and then call Start, which boots the game again so that
 * the tables are read anew. Single values are the exception, as they follow the store without a
 * restart.
 */
namespace Tidewick.Game.Tests.Data;

public sealed class ConfigTests : DataTest
{
    [Theory]
    [InlineData("""[{"level":1,"expNeed":7},{"level":1,"expNeed":8}]""", false, 7)]
    [InlineData("""[{"level":1,"expNeed":7}]""", true, 100)]
    [InlineData("""[{"level":1,""", false, 100)]
    [InlineData("[]", false, null)]
    public void A_remote_table_is_used_when_it_was_fetched_and_can_be_read(string served, bool fetchFails, int? expNeed)
    {
        Remote["ConfigLevels"] = served;
        Game.Services.Cloud.RemoteConfig.FetchFails = fetchFails;

        Start();

        // Level 99 is in none of the served tables. The first case falls back to level 1 and takes
        // the earlier of its two rows, 7. An empty list can be read, so it does replace the
        // built-in table and leaves no row to give.
        Assert.Equal(expNeed, ConfigWrapperLevel.GetLevelData(99)?.expNeed);
    }

    [Fact]
    public void An_override_replaces_whole_rows_but_not_what_was_derived_from_them()
    {
        Remote["map_config_2"] = """
            {"tools":[{"id":"t_01","energy":5},{"id":"t_new"}],"buildings":[{"id":"b_02","level":2,"exp":9},{"id":"b_02","level":3}]}
            """;
        Remote["remote_quest_data"] = """[{"id":"q1_01","mapId":2,"exp":77},{"id":"q_unknown"}]""";

        Start();

        // The new row for t_01 names no craft time, so that drops to 0 instead of keeping its
        // built-in value.
        Assert.Equal((0, false), (ConfigWrapperItem.GetAllToolData()[0].craftTime, ConfigWrapperItem.IsFood("t_01")));
        // A tool with a new id can be looked up but does not join the list, which was derived
        // earlier.
        Assert.DoesNotContain(ConfigWrapperItem.GetToolData("t_new")!, ConfigWrapperItem.GetAllToolData());
        // Level 2 has the new exp and still counts as the highest, although the override adds a
        // level 3.
        Assert.Equal(9, ConfigWrapperBuilding.GetMaxBuildingData("b_02")!.exp);
        Assert.Equal(0, ConfigWrapperBuilding.GetAllDataOfBuilding("b_02")[1].exp);
        // The quest has its new exp but is still listed under map 1, although the row now says map
        // 2.
        Assert.Equal(77, ConfigWrapperQuest.GetAllQuestByMap(1)[1].exp);
        Assert.Null(ConfigWrapperQuest.GetQuestData("q_unknown"));
    }

    [Theory]
    [InlineData("{broken")]
    [InlineData("null")]
    public void Remote_values_that_cannot_be_read_give_way_to_the_built_in_ones(string served)
    {
        // Gathers one value or more behind each key into a single text, so that two boots can be
        // compared at once.
        static string Values() => string.Join('\n',
            RecordJson.ToJson(FirebaseServiceController.GetDailyRewardConfig()),
            RecordJson.ToJson(FirebaseServiceController.GetDeepSeaConfig()),
            RecordJson.ToJson(FirebaseServiceController.GetAdsRelaxConfig()),
            FirebaseServiceController.GetAdsReward("reduce_time").intValue,
            FirebaseServiceController.GetGeneralValue("cooldown_sale"), FirebaseServiceController.ConvertRateConfig()[0],
            FirebaseServiceController.GetIAPConfigData(), FirebaseServiceController.GetSickleUnlockLevel(),
            ConfigWrapperQuest.GetSideQuestData(3)!.lifeTime, ConfigWrapperQuest.CountQuestByMap(1));
        // The first boot has no overrides and gives the values to compare with. "{broken" then
        // fails to parse, while "null" parses but holds nothing.
        Start();
        var builtIn = Values();
        string[] keys =
        [
            "map_config_1", "remote_quest_data", "side_quest_3", "daily_reward", "ConfigSaleDeepSea", "ads_relax0", "ads_reward",
            "general_value", "rate_configs", "iap_packs", "sickle_unlock",
        ];
        foreach (var key in keys) Remote[key] = served;

        Start();

        Assert.Equal(builtIn, Values());
    }

    [Fact]
    public void Single_values_follow_the_remote_store_unless_in_test_mode()
    {
        static (string, bool, bool, string?) Values() => (
            FirebaseServiceController.QuestSuggestLogin(), FirebaseServiceController.ShouldEnableEvent(),
            FirebaseServiceController.ShouldEnergyAdsAlwaysShow(), FirebaseServiceController.GetGeneralValue("extra"));
        Start();
        Remote["should_suggest_login"] = "0";
        Remote["should_enable_event"] = "yes";
        Remote["general_value"] = """{"extra":12}""";
        // A "yes" does not count as true, a number comes back as text, and the switch that is not
        // set is off.
        Assert.Equal(("", false, false, "12"), Values());

        FirebaseServiceController.Instance.isTestMode = true;
        // Test mode passes over the store, so the values set above no longer show.
        Assert.Equal(("q12_03", true, true, null), Values());
    }
}
