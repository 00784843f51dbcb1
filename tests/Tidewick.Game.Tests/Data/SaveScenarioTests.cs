namespace Tidewick.Game.Tests.Data;

/// <summary>The save as the whole game uses it, with the shipped tables.</summary>
public sealed class SaveScenarioTests : IDisposable
{
    private readonly TestGame game = TestGame.Launch(new TestSetup { BeforeBoot = _ => PlayerPrefController.SkipTutorial = true });

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_new_player_starts_at_home_and_is_saved_unreadably_once_the_first_steps_are_done()
    {
        Assert.Contains(game.Log, line => line.Text == "Init New Data");
        Assert.Equal((1, 70), (DataWrapperInfo.Level, DataWrapperItem.Energy));
        Assert.True(DataWrapperBridge.GetBridgeState("br_1_0")!.isUnlocked);
        Assert.Matches(@"^Player\d{10,11}$", PlayerPrefController.PlayerName);

        KeepTheGame();
        game.Advance(20, frameSeconds: 0.1);

        Assert.All(["data.dat", "MAP_1.dat"], file =>
        {
            Assert.StartsWith("0001000000FFFFFFFF", Convert.ToHexString(File.ReadAllBytes(DataFolder.PathOf(file))));
            Assert.DoesNotContain("\"id\":", File.ReadAllText(DataFolder.PathOf(file)));
        });
    }

    [Fact]
    public void Closing_the_window_at_once_keeps_the_last_change_and_a_damaged_save_still_lets_the_game_start()
    {
        KeepTheGame();
        DataWrapperItem.AddItem("m_01", 3);
        DataWrapperItem.Energy -= 4;
        DataController.SaveData();
        game.Restart();
        Assert.Equal((3, 66), (DataWrapperItem.GetItem("m_01"), DataWrapperItem.Energy));

        var path = DataFolder.PathOf("data.dat");
        game.Quit();
        File.WriteAllBytes(path, File.ReadAllBytes(path)[..100]);
        game.Restart();

        Assert.Equal((0, 70), (DataWrapperItem.GetItem("m_01"), DataWrapperItem.Energy));
        Assert.Equal(100, new FileInfo(path + ".damaged").Length);
    }

    [Fact]
    public void The_trade_board_can_be_filled_with_ten_different_orders_from_the_level_of_the_boat()
    {
        DataWrapperInfo.Level = ConfigWrapperQuest.GetQuestData("q6_11")!.unlockLevel;

        DataWrapperOrder.RenewOrderSource("os_1", [4, 3, 2, 1]);

        var orders = DataWrapperOrder.GetAllOrdersOfSource("os_1").DistinctBy(order => order.id).ToList();
        Assert.Equal([1, 1, 1, 1, 2, 2, 2, 3, 3, 4], orders.Select(order => ConfigWrapperOrder.GetOrderData(order.id)!.level));
        Assert.Equal(Enumerable.Range(0, 10), orders.Select(order => order.index));
    }

    private static void KeepTheGame()
    {
        DataWrapperTutorialDialog.CompleteTutorial(DataController.FirstKeptTutorial);
        DataController.SaveData();
    }
}
