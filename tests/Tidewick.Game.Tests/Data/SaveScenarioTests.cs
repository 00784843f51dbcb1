/*
 * Plays through TestGame from a launch past the opening, then restarts, quits or sails and
 * compares what the player would find. Restart ends one session and begins the next, so values
 * needed for comparison are taken before it. Checks go through the wrappers, the shown interface
 * text and the files in DataFolder.
 */
namespace Tidewick.Game.Tests.Data;

/// <summary>The save as the whole game uses it, with the shipped tables.</summary>
public sealed class SaveScenarioTests : IDisposable
{
    private const string Filler = Constants.ID.QUEST_RANDOM_ID;

    private readonly TestGame game = TestGame.LaunchPastOpening();

    /// <summary>
    /// Grouped so that the three limits can be compared in one step before and after a journey.
    /// </summary>
    private static (int, int, int) Capacities => (DataWrapperInfo.MaxEnergy, DataWrapperInfo.MaxFood, DataWrapperInfo.MaxInventory);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_new_player_starts_at_home_and_is_saved_unreadably_once_the_first_steps_are_done()
    {
        Assert.Contains(game.Log, line => line.Text == "Init New Data");
        Assert.Equal((1, 70), (DataWrapperInfo.Level, DataWrapperItem.Energy));
        Assert.True(DataWrapperBridge.GetBridgeState("br_1_0")!.isUnlocked);
        Assert.Matches(@"^Player\d{10,11}$", PlayerPrefController.PlayerName);

        game.Advance(20, frameSeconds: 0.1);

        Assert.All(["data.dat", "MAP_1.dat"], file =>
        {
            // These are the first nine bytes of the frame's header; the next check makes sure the
            // JSON inside cannot be read as plain text.
            Assert.StartsWith("0001000000FFFFFFFF", Convert.ToHexString(File.ReadAllBytes(DataFolder.PathOf(file))));
            Assert.DoesNotContain("\"id\":", File.ReadAllText(DataFolder.PathOf(file)));
        });
    }

    [Fact]
    public void Closing_the_window_at_once_keeps_a_harvest_and_a_damaged_save_still_lets_the_game_start()
    {
        var palm = game.ReachableMineral("r_032");
        // Noted before the harvest, because afterwards the spot can only be looked up by its cell.
        var cell = palm.CurrentCellPos;
        game.Harvest(palm);
        game.Restart();
        // The harvest brought 3 and cost 10 of the 70 energy, and no time was given for a regular
        // save before the restart.
        Assert.Equal((3, 60), (game.Stock("m_06"), DataWrapperItem.Energy));
        Assert.NotEqual("r_032", MapManager.Instance.GetMineral(cell)?.id);

        var path = DataFolder.PathOf("data.dat");
        // Quitting comes first, since a running game would save over the shortened file on its way
        // out.
        game.Quit();
        File.WriteAllBytes(path, File.ReadAllBytes(path)[..100]);
        game.Restart();

        Assert.Equal((0, 70), (game.Stock("m_06"), DataWrapperItem.Energy));
        // The island's own file was not touched, but it starts afresh together with the damaged
        // main save, so the palm stands again.
        Assert.Equal("r_032", MapManager.Instance.GetMineral(cell)?.id);
        Assert.Equal(100, new FileInfo(path + ".damaged").Length);
    }

    [Fact]
    public void Energy_comes_back_for_the_time_away_and_the_unfinished_period_carries_over()
    {
        game.Restore(Constants.ID.MAIN_HOUSE_ID);
        DataWrapperBuilding.CalculateMaxEnergy();
        DataWrapperItem.Energy = 5;
        DataController.SaveData();
        var spentAt = TimeManager.UnixTimeNow;

        game.Restart(away: TimeSpan.FromSeconds(1000));
        // 1000 seconds hold 8 periods of 120, so 5 becomes 13, and 40 seconds are left over.
        Assert.Equal("13/70", UIPlay.Instance.textEnergy.Text);

        game.WaitUntil(() => DataWrapperItem.Energy == 14, seconds: 90);
        // The ninth point is due 9 * 120 = 1080 seconds after the spending. Had the 40 seconds
        // been lost at the restart, it would come at about 1120.
        Assert.InRange(TimeManager.UnixTimeNow - spentAt, 1080, 1081);
    }

    [Fact]
    public void The_last_quest_at_home_is_followed_by_a_request_for_tools_that_survives_a_restart()
    {
        var last = ConfigWrapperMap.GetMapDataById(DataController.HomeIsland)!.finalQuest;
        // The random quest is left out because it is what should follow, and the last quest
        // because the test completes it itself.
        foreach (var quest in ConfigWrapperQuest.GetAllQuest().Where(quest => quest.id is not Filler && quest.id != last))
            game.MarkQuestCompleted(quest.id);
        game.SkipToLevel(ConfigWrapperQuest.GetQuestData(last)!.unlockLevel);
        game.OpenQuests(last);

        QuestPanel.Instance.ForceCompleteQuest(last);
        // Read before the restart, so that the row shown afterwards can be compared with the same
        // tool and amount.
        var (tool, count) = game.QuestRow(Filler).Data.requirement;
        game.Restart();

        Assert.Equal((true, true), (tool.StartsWith("t_"), count is >= 1 and <= 5));
        Assert.Equal($"{tool} x{count}", game.QuestRow(Filler).Data.requirement.ToString());
    }

    [Fact]
    public void A_journey_there_and_back_leaves_home_and_its_capacities_as_they_were()
    {
        game.Restore(Constants.ID.MAIN_HOUSE_ID, level: 2);
        game.Restore(Constants.ID.TABLE_ID, level: 2);
        game.UnlockIsland(2);
        game.Harvest(game.ReachableMineral("r_032"));
        // The baseline is taken from a game loaded from disk, so both sides of the comparison have
        // been through a load.
        game.Restart();
        game.Advance(5);
        var before = (Capacities, RecordJson.ToJson(DataWrapperInfo.CurrentMap));

        game.SailTo(2);
        // The limits come from buildings at home and have to hold while another island is the
        // current one.
        Assert.Equal(before.Capacities, Capacities);
        game.SailTo(DataController.HomeIsland);

        Assert.True(File.Exists(DataFolder.PathOf("MAP_2.dat")));
        Assert.Equal(before, (Capacities, RecordJson.ToJson(DataWrapperInfo.CurrentMap)));
    }

    /// <summary>
    /// The second table breaks off in the middle of a name, so the shipped value of 15 stays in
    /// use.
    /// </summary>
    [Theory]
    [InlineData("""[{"level": 1, "expNeed": 77}, {"level": 2, "expNeed": 99}]""", "0/77")]
    [InlineData("""[{"level": 1, "expN""", "0/15")]
    public void A_served_level_table_counts_from_the_next_start_unless_it_is_broken(string served, string shown)
    {
        game.Services.Cloud.RemoteConfig.Overrides["ConfigLevels"] = served;
        // The served table is already set, but the running game keeps the one it started with.
        Assert.Equal(15, ConfigWrapperLevel.GetLevelData(1)!.expNeed);

        game.Restart();

        Assert.Equal(shown, UIPlay.Instance.textExp.Text);
    }
}
