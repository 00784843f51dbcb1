/*
 * Checks the lighthouse panel: its first visit, its locked recipes, the milestone track and the
 * rewards for milestones and unlocks. Each game starts with its own reward table, at level 20 and
 * with the lighthouse restored. CollectWick gives the wick tool a point value, plants a job that
 * is long finished and collects it through the panel, which moves the track and raises a
 * RewardPanel. Several tests restart the game with that popup still open, to show that the payment
 * does not hang on closing it.
 */
namespace Tidewick.Game.Tests.Production;

public sealed class LighthouseTests : IDisposable
{
    private const string Lighthouse = Constants.ID.LIGHTHOUSE_ID;
    private const string Wick = "t_lh1";
    private const string Prize = "m_27";

    /// <summary>
    /// The amounts are chosen so that stock tells which rewards were paid: 1 is the first box, 11
    /// the first two boxes, and 4 the first unlock.
    /// </summary>
    private const string Table = """
        {"milestones": [{"point": 10, "rewards": [{"id": "m_27", "count": "1"}]}, {"point": 30, "rewards": [{"id": "m_27", "count": "10"}]},
                        {"point": 60, "rewards": [{"id": "m_27", "count": "50"}]}],
         "unlocks": [{"rewards": [{"id": "m_27", "count": "4"}]}, {"rewards": [{"id": "m_27", "count": "5"}]}]}
        """;

    /// <summary>
    /// The override is set before boot so that the game reads this table when it loads its
    /// configuration. As a field initializer this runs before the constructor body, which needs a
    /// running game.
    /// </summary>
    private readonly TestGame game = TestGame.Launch(new TestSetup
    {
        BeforeBoot = game => game.Services.Cloud.RemoteConfig.Overrides["ConfigLighthouseReward"] = Table,
    });

    public LighthouseTests()
    {
        DataWrapperInfo.Level = 20;
        game.Restore(Lighthouse);
    }

    private static LighthouseCraftingUI Panel => LighthouseCraftingUI.Instance;

    /// <summary>
    /// True means locked. The list covers the recipe buttons now in the panel, so its length also
    /// shows how many are on offer.
    /// </summary>
    private static bool[] Locks => [.. Panel.Node.FindAll<LighthouseToolUI>().Select(button => button.lockIcon.IsLive)];

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_first_visit_explains_itself_and_offers_one_recipe_beside_a_locked_one()
    {
        game.GiveMaterials("t_lh2");
        game.OpenPanel<LighthouseCraftingUI>(Lighthouse);
        game.Click("Light it up!");
        Assert.Equal([false, true], Locks);

        game.Drag(Panel.toolElements[1], Panel.slot[0]);
        game.DoubleClick(Panel.toolElements[1]);
        Assert.Contains("Make and collect tool number 1 to unlock this recipe.", game.ShownTexts);
        // Neither the drag nor the double tap may start the locked recipe. A new CraftingLane is
        // asked, so the answer does not come from what the panel shows.
        Assert.Empty(new CraftingLane(Lighthouse).Jobs);

        game.Click(Panel.toolElements[0]);
        game.Click(Panel.toolDetail.materialUI[0].btnFind);
        game.Advance(1.5);
        Assert.Equal((false, false), (LighthouseCraftingUI.IsShowing, Panel.popupToolInfo.Node.IsActive));

        // Init runs a second opening directly: the panel comes up, but the first visit's
        // explanation does not return.
        Panel.Init();
        Assert.Equal((false, true), (Panel.tutPopup.IsLive, Panel.Frame.IsLive));
    }

    [Fact]
    public void The_track_sets_a_box_every_175_from_143_on_and_ends_143_past_the_last_spacing()
    {
        game.OpenPanel<LighthouseCraftingUI>(Lighthouse);
        var boxes = Panel.track.milestoneElements;
        var content = boxes[0].Node.Parent!.Box;
        // Screen pixels per content unit. Dividing by it turns on-screen distances back into
        // layout units, whatever size the window has.
        var scale = content.OnScreen.Width / content.Size.X;

        // Three milestones give 3 * 175 + 143 = 668. The centres lie at 143, 318 and 493, which
        // leaves 175 after the last box.
        Assert.Equal(3 * 175 + 143, content.Size.X);
        Assert.Equal([143f, 318f, 493f], boxes.Select(box => MathF.Round((box.Node.Box.OnScreen.Center.X - content.OnScreen.Min.X) / scale)));
    }

    [Fact]
    public void A_collected_tool_fills_the_bar_pays_the_first_box_and_unlocks_the_next_recipe()
    {
        CollectWick(points: 12);
        // The panel cannot be closed while the collection is still being shown; the last line of
        // the test checks that it can be closed again.
        Assert.False(TestGame.CanClick(Panel.Frame.CloseButton!));

        var rewards = game.Popup<RewardPanel>();
        // Each milestone owns a third of the bar, whatever its points. 12 points fill the first
        // third and 2 of the 20 points between 10 and 30, so (1 + 0.1) / 3 = 0.3667.
        Assert.Equal((1 + 2 / 20f) / 3, Panel.track.progressBarSlider.Value, precision: 4);
        game.Click(rewards.closeBtn);
        game.Advance(2);
        Assert.Equal((1, 10, 1), (game.Stock(Prize), DataWrapperLighthouse.LastMilestoneRewarded, DataWrapperLighthouse.ItemUnlock));

        game.Click("Continue");
        Assert.Equal([false, false, true], Locks);
        // A reached box shows its own number, the next one the progress towards it, and a later
        // one its number again.
        Assert.Equal(["10", "12/30", "60"], Panel.track.milestoneElements.Select(box => box.pointText.Text));
        Assert.True(TestGame.CanClick(Panel.Frame.CloseButton!));
    }

    [Fact]
    public void One_box_is_paid_for_each_collection_and_quitting_over_it_neither_loses_nor_repeats_it()
    {
        // 35 points pass both 10 and 30, yet this collection pays only the box at 10.
        CollectWick(points: 35);
        game.Popup<RewardPanel>();
        game.Restart();
        Assert.Equal((1, 10), (game.Stock(Prize), DataWrapperLighthouse.LastMilestoneRewarded));

        game.StartJobs(secondsAgo: 1000, Wick);
        game.Aim(game.Restore(Lighthouse));
        game.Click(game.MapObject(Lighthouse).Get<CraftingBuilding>()!.listHarvest[0].panelComplete);
        game.Click(game.Popup<RewardPanel>().closeBtn);
        // The second wick, taken from the bubble on the map, pays the box at 30: 1 + 10 = 11.
        // ItemUnlock stays at 1, as the same tool was collected again.
        Assert.Equal((11, 30, 1), (game.Stock(Prize), DataWrapperLighthouse.LastMilestoneRewarded, DataWrapperLighthouse.ItemUnlock));
    }

    [Fact]
    public void A_saved_track_from_another_table_does_not_stall_the_boxes()
    {
        // Of these saved points only 10 is also in the test's table, and it sits last, so a track
        // that trusted saved positions would not find the first box.
        DataController.Instance.gameData.lighthouseState.milestones = [1, 2, 3, 4, 5, 10];
        CollectWick(points: 12);
        game.Click(game.Popup<RewardPanel>().closeBtn);
        Assert.Equal(1, game.Stock(Prize));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_unlock_reward_is_claimed_once_even_when_the_game_is_quit_over_it(bool quits)
    {
        Open();
        // Nothing has been collected yet, so the first unlock reward is open to claim from the
        // start.
        Assert.True(Panel.btnUnlockedReward.Node.Find("Dot")!.IsShown);
        game.Click(Panel.btnUnlockedReward);
        game.Advance(0.4);
        game.Click("Claim");
        var rewards = game.Popup<RewardPanel>();
        // The two cases differ only here: one closes the reward popup before the restart and the
        // other quits over it. Both must end with the same 4 in stock.
        if (!quits) game.Click(rewards.closeBtn);

        game.Restart();
        Panel.Init();
        Assert.Equal([0], DataWrapperLighthouse.GetUnlockRewardList());
        Assert.Equal((4, false), (game.Stock(Prize), Panel.btnUnlockedReward.Node.Find("Dot")!.IsShown));
    }

    /// <summary>
    /// Needs the first visit's explanation to be up, as it closes the panel's tutorial popup to get
    /// at the panel itself.
    /// </summary>
    private void Open() => game.Click(game.OpenPanel<LighthouseCraftingUI>(Lighthouse).tutPopup.CloseButton!);

    private void CollectWick(int points)
    {
        // The points must be in place before "Ready" is clicked, because collecting is what adds
        // them to the track.
        ConfigWrapperItem.GetToolData(Wick)!.point = points;
        game.StartJobs(secondsAgo: 1000, Wick);
        Open();
        game.Click("Ready");
    }
}
