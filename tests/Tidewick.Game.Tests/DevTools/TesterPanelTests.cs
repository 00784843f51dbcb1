/*
 * Drives the tester tools through a launched game: the cheat panel, the auto-play bot, the cheat
 * scene and the frame-rate label. Most tests start from the shared tester setup, press panel
 * buttons by their text with game.Cheat, which can also fill in one field first, and then read the
 * result from the data wrappers, the singletons or the save folder. Where a test calls Restart,
 * the assertions after it read what was saved rather than what was in memory. Each test owns its
 * game through a using declaration, so the game is disposed even when an assertion fails.
 */
namespace Tidewick.Game.Tests.DevTools;

public sealed class TesterPanelTests
{
    /// <summary>
    /// Shared between tests; the tutorial test derives its variant with a "with" expression, which
    /// copies the setup and leaves this one as it is.
    /// </summary>
    private static readonly TestSetup Tester = new() { Tester = true };

    /// <summary>
    /// Evaluated afresh on every use, so it gives the rows as they are at that moment, in panel
    /// order.
    /// </summary>
    private static IEnumerable<string> OpenQuests => QuestPanel.Instance.Rows.Select(row => row.Data.id);

    /// <summary>
    /// The first case is an ordinary player who logs in, the second a tester whose login fails. In
    /// both the cheat button must stay empty and the bot must not be created.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Without_a_testers_login_there_is_neither_panel_nor_bot(bool isTester, bool failsLogin)
    {
        using var game = TestGame.Launch(new TestSetup
        {
            Tester = isTester,
            BeforeBoot = booting =>
            {
                // The failure is registered before boot because the login is part of starting the
                // game; set any later, it would miss the request.
                if (failsLogin) booting.Services.Backend.Operator.Fail("/api/auth/sdk/login");
            },
        });
        game.Advance(3);

        Assert.Equal(!failsLogin, KeltoCore.Instance.IsLoggedIn);
        // Hidden controls are searched too, so a panel that was built but merely not shown would
        // fail the test.
        Assert.Empty(CheatButton.Instance.Node.FindAll<Control>(includeHidden: true));
        Assert.False(AutoPlayController.HasInstance);
    }

    [Fact]
    public void Controls_that_are_put_away_take_no_clicks()
    {
        using var game = TestGame.Launch(Tester);
        var panel = game.OpenTesterPanel();
        // Proves that the field can be clicked while the panel is out; without this the later
        // False could pass for another reason.
        Assert.True(TestGame.CanClick(panel.inputFieldGem));

        game.Click(panel.btnShow!);
        Assert.False(TestGame.CanClick(panel.inputFieldGem));
    }

    [Fact]
    public void Typed_numbers_are_set_and_anything_else_changes_nothing()
    {
        using var game = TestGame.Launch(Tester);
        game.Cheat("Set gems", panel => panel.inputFieldGem, 500);
        // Text that is no number leaves the 500 in place, both on the HUD label and, after the
        // restart below, in the saved balance.
        game.Cheat("Set gems", panel => panel.inputFieldGem, "abc");
        Assert.Contains("500", UIPlay.Instance.Node.FindAll<Label>().Select(label => label.PlainText));

        // The id is typed once and has to stay in its field, since the loop fills in only the
        // count.
        game.Type(game.OpenTesterPanel().inputFieldItemId, "m_01");
        // The smaller second count tells setting from adding: 7 and then 3 must give 3, not 10.
        // The inventory total matches because no other item counts towards it.
        foreach (var count in (int[])[7, 3])
        {
            game.Cheat("Set item", panel => panel.inputFieldItemCount, count);
            Assert.Equal((count, count), (game.Stock("m_01"), DataWrapperItem.InventoryCount));
        }

        game.Restart();
        Assert.Equal(500, DataWrapperItem.Gem);
    }

    [Fact]
    public void An_added_hour_gives_thirty_energy_at_once_and_thirty_by_regeneration_up_to_the_maximum()
    {
        using var game = TestGame.Launch(Tester);
        DataWrapperItem.Energy = 5;
        var panel = game.OpenTesterPanel();

        // From 5, the added hour gives 30 at once (35), and the regeneration for that hour brings
        // 30 more once time moves on (65). The second press ends exactly at the maximum.
        panel.OnClickAddTime(1);
        Assert.Equal(35, DataWrapperItem.Energy);
        game.Advance(1.1);
        Assert.Equal(65, DataWrapperItem.Energy);

        game.Click("+1 h");
        Assert.Equal(DataWrapperInfo.MaxEnergy, DataWrapperItem.Energy);
    }

    [Fact]
    public void A_new_player_can_skip_the_tutorials_and_jump_forward_and_back()
    {
        using var game = TestGame.Launch(Tester with { Guidance = Guidance.Tutorials });
        game.WaitUntil(() => TutorialController.IsRunning);
        game.Cheat("Skip tutorials");
        Assert.False(TutorialController.IsRunning);

        // Jumping lands at the start of the level, with no experience, and brings up the level-up
        // window.
        game.Cheat("Jump", panel => panel.inputFieldQuestLevel, 5);
        Assert.True(LevelupUI.IsShowing);
        Assert.Equal((5, 0), (DataWrapperInfo.Level, DataWrapperInfo.Exp));
        // The story goes on at level 6, so the filler is all there is.
        Assert.Equal([Constants.ID.QUEST_RANDOM_ID], OpenQuests);

        game.Restart();
        // A level out of range is ignored, so the level is still the 5 that came back from the
        // save.
        game.Cheat("Jump", panel => panel.inputFieldQuestLevel, 999);
        Assert.Equal(5, DataWrapperInfo.Level);
        // Jumping back reopens the quests that belong to the lower level, and the filler quest
        // must not be left marked as completed.
        game.Cheat("Jump", panel => panel.inputFieldQuestLevel, 4);
        Assert.Equal(["q3_01", "q3_02"], OpenQuests);
        game.Cheat("Jump", panel => panel.inputFieldQuestLevel, 3);
        Assert.Equal(["q2_01"], OpenQuests);
        Assert.False(DataWrapperQuest.IsQuestCompleted(Constants.ID.QUEST_RANDOM_ID));
    }

    [Fact]
    public void The_bots_loan_is_taken_back_when_it_is_switched_off_and_after_a_quit()
    {
        using var game = TestGame.Launch(Tester);
        (DataWrapperItem.Gem, DataWrapperItem.Energy) = (500, DataWrapperInfo.MaxEnergy);
        // Taken before the bot starts: this is what must be there again after switching it off and
        // after a restart.
        var real = Funds();

        game.Cheat("Auto-play");
        Assert.Equal((99999, 99999, 10000), Funds());
        Assert.True(CheatButton.Instance.autoSlider.Node.IsActive);
        game.Cheat("Auto-play");
        // The text reports 0 gems and 0 energy spent during the run, so the full real amounts are
        // due back.
        Assert.Contains("Da tieu 0 gem va 0 energy trong qua trinh auto", game.ShownTexts);
        Assert.Equal(real, Funds());

        game.Cheat("Auto-play");
        // Saving while the loan is active makes the restart face a save written in that state; the
        // real amounts must still come back.
        DataController.SaveData();
        game.Restart();
        Assert.Equal(real, Funds());

        // Once the loan is settled, a further restart must not restore the old 500 over a newer
        // balance.
        game.Cheat("Set gems", panel => panel.inputFieldGem, 8);
        game.Restart();
        Assert.Equal(8, DataWrapperItem.Gem);

        static (int, int, int) Funds() => (DataWrapperItem.Gem, DataWrapperItem.Energy, DataWrapperInfo.MaxInventory);
    }

    [Fact]
    public void Clouds_and_the_main_interface_can_be_switched_off_and_on()
    {
        using var game = TestGame.Launch(Tester);
        var cloud = Stage.Find<Cloud>()!.Node.Find<Renderer>()!;
        // Both buttons are toggles: the first pass hides, the second brings everything back.
        foreach (var isHidden in (bool[])[true, false])
        {
            game.Cheat("Cloud");
            game.Cheat("Main UI");
            game.Advance(0.2);
            Assert.Equal(isHidden, Camera.Main!.Hides?.Invoke(cloud) == true);
            // The mineral has to stay visible in both passes, so the switch affects the cloud and
            // not the whole map. NotEqual also accepts null, which is what an unset Hides yields.
            Assert.NotEqual(true, Camera.Main.Hides?.Invoke(game.ReachableMineral("r_020").Figure.Picture));
            Assert.Equal(isHidden ? 0 : 1, UIHolder.Instance.canvasGroup.Alpha);
        }
    }

    [Fact]
    public void A_pack_name_opens_the_offer_of_its_kind()
    {
        using var game = TestGame.LaunchPastOpening(Tester);
        Open("sale_day_gem_t1");
        var hub = game.Popup<SaleCollectionPanel>();
        // Assert.Single also checks that no other offer panel is open beside the expected one.
        Assert.Same(hub.salePanels[5], Assert.Single(hub.GetActivePanels()));
        hub.OnClickClose();
        game.Advance(2);
        Assert.Empty(hub.GetActivePanels());

        Open("sale_day_energy_t1");
        game.Advance(3);
        Assert.Equal((true, hub.salePanels[4]), (SaleCollectionPanel.IsShowing, Assert.Single(hub.GetActivePanels())));
        hub.OnClickClose();
        game.Advance(2);

        // An unknown number in the name starts no flash sale; the next call shows that a known one
        // does.
        Open("flash_energy_99");
        Assert.False(FlashSale.IsActive);
        Open("flash_energy_1");
        Assert.True(FlashSale.IsActive);
        Open("flash_sale_gem_1");
        Assert.True(FlashSaleGem.IsActive);

        void Open(string pack) => game.Cheat("Open offer", panel => panel.inputFieldOpenIAP, pack);
    }

    [Fact]
    public void Clearing_another_island_lets_it_be_played_afresh_and_clearing_this_one_does_nothing()
    {
        using var game = TestGame.Launch(Tester);
        game.UnlockIsland(2);
        game.SailTo(2);
        // Gives island 2 some progress to lose. The player then sails home, because an island can
        // only be cleared from elsewhere.
        QuestPanel.Instance.ForceCompleteQuest("q_2_01");
        game.SailTo(1);
        game.Restart();
        Assert.True(IsSaved(2));
        // Two neighbours of the save: clearing must remove the damaged copy along with the save,
        // but leave the backup.
        File.Copy(PathOf("MAP_2.dat"), PathOf("MAP_2.dat.damaged"));
        File.Copy(PathOf("MAP_2.dat"), PathOf("MAP_2_backup.dat"));

        game.Cheat("Clear island", panel => panel.inputFieldMapClear, 1);
        game.Cheat("Clear island", panel => panel.inputFieldMapClear, 2);
        game.Restart();
        Assert.Equal((true, false, false, true), (IsSaved(1), IsSaved(2), File.Exists(PathOf("MAP_2.dat.damaged")),
            File.Exists(PathOf("MAP_2_backup.dat"))));
        // The quest completed earlier is open again, so the island really starts from the
        // beginning.
        game.SailTo(2);
        Assert.Contains("q_2_01", OpenQuests);

        bool IsSaved(int island) => File.Exists(PathOf($"MAP_{island}.dat"));
        string PathOf(string name) => Path.Combine(game.Folder.Save, name);
    }

    [Fact]
    public void The_cheat_scene_holds_the_test_components_and_leads_back_home()
    {
        using var game = TestGame.Launch(Tester);
        var folder = Directory.CreateDirectory(DataFolder.PathOf("DataJson")).FullName;
        File.WriteAllText(Path.Combine(folder, "items.json"), "{\"a\":1}");
        game.Cheat("Auto-play");
        game.Cheat("Leave the island");
        game.Advance(2);

        game.Click("Convert the DataJson folder");
        // The converted file is written beside its source with .dat added, and decoding it must
        // return the same text.
        Assert.Equal("{\"a\":1}", SaveFrame.Decode(File.ReadAllBytes(Path.Combine(folder, "items.json.dat"))));
        game.Click("Test popup");
        game.ClickAt(TestGame.MiddleOf(game.Popup<TestPopup>()) / 4);
        game.Advance(0.5);
        game.Click("Back to the home island");
        game.WaitForIsland();
    }

    /// <summary>
    /// Two seconds are run at frames of 1/rate seconds. With a time scale of 0 the label reads 0.00
    /// in red although frames come at 60 a second, so the figure follows scaled time.
    /// </summary>
    [Theory]
    [InlineData(60, 1, "60.00 FPS", 0x00ff00)]
    [InlineData(20, 1, "20.00 FPS", 0xffeb04)]
    [InlineData(5, 1, "5.00 FPS", 0xff0000)]
    [InlineData(60, 0, "0.00 FPS", 0xff0000)]
    public void The_frame_rate_is_shown_in_a_colour_that_says_how_good_it_is(int rate, float timeScale, string text, int colour)
    {
        using var game = TestGame.Blank();
        var label = Kit.Label();
        Stage.Lasting.Add(new FPSDisplay(label));
        Time.Scale = timeScale;
        game.Advance(2, frameSeconds: 1.0 / rate);

        Assert.Equal((text, Color.Hex(colour)), (label.Text, label.Color));
    }
}
