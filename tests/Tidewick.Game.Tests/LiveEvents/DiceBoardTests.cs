/*
 * Plays the dice event through the real interface: energy buys rolls, a roll moves the token round
 * the board, and the step it lands on pays points, goods or energy. Most tests launch a game with
 * the board open, set the saved run through Dice.Data, roll a chosen number and then compare saved
 * data with what the board and icon show. The static properties look up the current instances on
 * each use, so after a restart they give the new board rather than the old one. The last test
 * leaves the interface out and draws numbers straight from DiceOdds.
 */
namespace Tidewick.Game.Tests.LiveEvents;

public sealed class DiceBoardTests
{
    private static LiveopsDiceController Dice => LiveopsDiceController.Instance;
    private static LiveopsDiceMainUI Board => LiveopsDiceMainUI.Instance;
    private static LiveopsDiceIconController Icon => LiveopsDiceIconController.Instance;

    [Fact]
    public void Spent_energy_buys_rolls_and_a_roll_walks_the_token_to_its_reward()
    {
        using var game = TestGame.LaunchDiceBoard();
        game.Click(Board.buttonRoll);
        Assert.True(Board.popupTut.Node.IsShown);
        game.Click(Board.popupTut);
        game.Click(Board.buttonHome);
        game.SetStock("ss_000", 200);
        // Emptying the energy first makes the sum exact: 120 spent at 50 a roll gives 2 rolls and
        // leaves 20 of 50.
        Dice.AddEnergy(-Dice.Data!.energyPoint);

        DataWrapperItem.RemoveItem("ss_000", 120);
        Assert.Equal(("2", "20/50", true), (Icon.textRollCount.Text, Icon.textProgress.Text, Icon.noti.Node.IsShown));

        // With no gold so far, the first roll is steered to the nearest gold step.
        game.OpenDiceBoard();
        game.Click(Board.buttonRoll);
        Assert.False(TestGame.CanClick(Board.buttonHome));
        // Timing starts when the token leaves step 0, so the tumbling of the die is not counted.
        // The 2.4 to 2.7 seconds cover the five steps and the opening of the reward panel.
        game.WaitUntil(() => Board.Track.playerController.Position != Board.Track.steps[0].Node.Position);
        double setOff = Time.Now;
        game.WaitUntil(() => Board.rewardPanel.IsOpen);

        Assert.InRange(Time.Now - setOff, 2.4, 2.7);
        Assert.Equal((5, 1, "1"), (Dice.Data.currentStep, Dice.Data.goldCount, Board.textRollCount.Text));
        AssertTokenOn(5);
    }

    [Fact]
    public void Points_reach_a_milestone_and_input_stays_blocked_until_its_panel_is_open()
    {
        using var game = TestGame.LaunchDiceBoard(rolls: 2);
        // One point short of the first milestone at 30, with step 1 cut down to a single point, so
        // this roll reaches the milestone exactly.
        Dice.Data!.currentPoint = 29;
        Dice.Config!.steps[1].reward.count = 1;
        int coins = game.Stock("ss_003");

        game.RollDieToReward(1);
        game.Click(Board.rewardPanel.closeBtn);
        // The wait ends on whichever comes first. If the roll button became clickable before the
        // milestone panel opened, the wait would stop with that panel still closed and the click
        // on its close button would fail the test.
        game.WaitUntil(() => Board.rewardPanel.IsOpen || TestGame.CanClick(Board.buttonRoll));
        game.Advance(0.4);
        game.Click(Board.rewardPanel.closeBtn);
        game.Advance(0.4);

        Assert.Equal((coins + 100, 1, "30/80"), (game.Stock("ss_003"), game.Stock("ss_998"), Board.milestones[1].textPoint.Text));
        Assert.Equal(0.2f, Board.sliderMileStone.Value, 3);
        Assert.True(TestGame.CanClick(Board.buttonRoll));
    }

    /// <summary>
    /// Null quits while the reward panel is still open; the other values quit that many seconds
    /// after it was closed, while points and milestone are still being shown. Step 5 brings 40
    /// points, which passes the milestone at 30 and pays 100 coins once.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(0.5)]
    [InlineData(1.5)]
    [InlineData(2.5)]
    public void Quitting_at_any_moment_after_the_arrival_pays_the_points_and_their_milestone_once(double? secondsAfterClaim)
    {
        using var game = TestGame.LaunchDiceBoard(rolls: 1);
        int coins = game.Stock("ss_003");
        game.RollDieToReward(5);
        if (secondsAfterClaim is { } seconds)
        {
            game.Click(Board.rewardPanel.closeBtn);
            game.Advance(seconds);
        }

        game.Restart();

        Assert.Equal((40, 1, coins + 100), (Dice.Data!.currentPoint, Dice.Data.currentMilestone, game.Stock("ss_003")));
    }

    [Fact]
    public void After_the_last_milestone_point_steps_pay_energy_across_a_restart_until_the_next_run()
    {
        // RollDieToReward takes the number on the die, not a step. The board has 36 steps, so 4
        // from step 33 gives 37, which wraps to step 1. Its points carry 355 past the last
        // milestone.
        using var game = TestGame.LaunchDiceBoard(rolls: 1);
        (Dice.Data!.currentStep, Dice.Data.currentMilestone, Dice.Data.currentPoint) = (33, 4, 355);
        game.RollDieToReward(4);
        game.Click(Board.rewardPanel.closeBtn);
        game.Advance(2.6);
        Assert.Equal(("ss_000", "x1"), RewardOn(4));

        LiveopsDiceController.AddBombEnergy(17);
        // A check for a new event while this run is still going must leave it alone: the 17
        // energy, the finished milestones and the token on step 1 all have to survive the restart
        // below.
        LiveopsMetaController.CheckStartNewEvent();
        game.Restart();
        game.OpenDiceBoard();
        Assert.Equal((("ss_000", "x1"), "17/50"), (RewardOn(4), Board.textEnergy.Text));
        AssertTokenOn(1);

        // The end popup is left open, so the next run finds the old board still loaded.
        game.SkipMinutes(Dice.Duration);
        game.SkipMinutes(TestGame.EventRestMinutes + 1);
        game.Advance(2);
        // The next run has begun by now, but its dialog has to wait until the end popup of the
        // last run is dismissed.
        Assert.False(DialogController.Instance.IsSpeaking);
        game.Click(LiveopsDiceEndUI.instance!.popupComplete.Button);
        game.SkipDialog();
        // The new run starts its milestones again, so step 4 goes back from energy to points and
        // the token returns to the start.
        Assert.Equal(("ss_998", "x15"), RewardOn(4));
        AssertTokenOn(0);
    }

    [Fact]
    public void A_gain_reaches_one_milestone_and_a_quit_during_the_roll_forfeits_it()
    {
        using var game = TestGame.LaunchDiceBoard(rolls: 1);
        // 100 points lie beyond both the first milestone at 30 and the second at 80, yet one gain
        // moves up by one milestone only. The single point added later brings the second.
        Dice.AddPoint(100);
        Assert.Equal(1, Dice.Data!.currentMilestone);
        game.Advance(1.5);
        game.Click(Board.rewardPanel.closeBtn);
        game.Advance(0.4);
        Dice.AddPoint(1);
        Assert.Equal(2, Dice.Data.currentMilestone);

        game.Click(Board.buttonRoll);
        game.Advance(1.5);
        game.Restart();

        // Energy and roll count are saved when the roll starts, the new step only later. Quitting
        // in between therefore costs the energy and leaves the token on step 0.
        Assert.Equal((0, 0, 1), (Dice.Data!.currentStep, Dice.Data.energyPoint, Dice.Data.rollCount));
    }

    [Fact]
    public void A_save_that_takes_the_place_of_a_finished_board_has_its_own_token_and_points_steps()
    {
        using var game = TestGame.LaunchDiceBoard(rolls: 1);
        // Taken as text before the run is changed, so the later edits to Dice.Data cannot reach
        // into this copy.
        var earlier = RecordJson.ToJson(DataController.Instance.gameData);
        (Dice.Data!.currentStep, Dice.Data.currentMilestone, Dice.Data.currentPoint) = (33, 4, 355);
        game.RollDieToReward(4);
        game.Click(Board.rewardPanel.closeBtn);
        game.Advance(2.6);
        Assert.Equal(("ss_000", "x1"), RewardOn(4));
        game.Click(Board.rewardPanel.closeBtn);
        game.Advance(0.4);
        game.Click(Board.buttonHome);

        // The data is replaced before the message and the scene reset, so whatever is rebuilt from
        // here on reads the earlier save. The finished board must not leave its energy rewards or
        // its token position behind.
        DataController.Instance.ReplaceData(RecordJson.FromJson<GameData>(earlier));
        MessageManager.Send(VekMessageType.OnReplaceData);
        SceneController.Instance.LoadScene(Constants.SceneName.RESET);
        game.WaitForIsland().OpenDiceBoard();

        Assert.Equal((0, 0), (Dice.Data!.currentStep, Dice.Data.currentMilestone));
        Assert.Equal(("ss_998", "x15"), RewardOn(4));
        AssertTokenOn(0);
    }

    [Fact]
    public void A_next_run_whose_configuration_cannot_be_read_keeps_the_last_one()
    {
        using var game = TestGame.LaunchDiceBoard();
        var config = Dice.Config;
        game.Click(Board.buttonHome);
        // Set while the first run is still going, so its good configuration is already loaded and
        // the broken text is met when the next run starts.
        game.Services.Cloud.RemoteConfig.Overrides[$"ConfigLiveops_{LiveopsDiceController.EVENT_ID}"] = "{ not a board";

        game.SkipMinutes(Dice.Duration);
        game.Click(LiveopsDiceEndUI.instance!.popupComplete.Button);
        game.SkipMinutes(TestGame.EventRestMinutes + 1);
        game.SkipDialog();
        Dice.AddEnergy(Dice.RollPrice);
        game.OpenDiceBoard();
        game.RollDieToReward(2);

        // The same object is expected, not an equal one: the failed read must not replace the
        // configuration. Step 2 after one roll shows that the new run still starts from the
        // beginning and can be played.
        Assert.Same(config, Dice.Config);
        Assert.Equal((2, 1), (Dice.Data!.currentStep, Dice.Data.rollCount));
        AssertTokenOn(2);
    }

    /// <summary>
    /// The first number is how long the roll has been going when time runs out, early or well into
    /// it. The second is how long the end popup waits before it is clicked, so 0.2 closes it while
    /// the roll may still be unfinished.
    /// </summary>
    [Theory]
    [InlineData(0.5, 8)]
    [InlineData(5, 8)]
    [InlineData(0.5, 0.2)]
    public void An_event_that_ends_during_a_roll_gives_the_island_back(double rolling, double beforeClosing)
    {
        using var game = TestGame.LaunchDiceBoard(rolls: 1);
        game.Click(Board.buttonRoll);
        game.Advance(rolling);
        game.SkipMinutes(Dice.Duration);
        game.Advance(beforeClosing);

        game.Click(LiveopsDiceEndUI.instance!.popupComplete.Button);
        game.Advance(8);

        // The board changes global state, so unloading its scene is not enough: the physics step
        // has to be back at 0.02 and the main camera has to be the island's again.
        Assert.Equal((false, 0.02f, CameraController.Instance.MainCamera), (DiceScene.IsLoaded, Time.FixedStep, Camera.Main));
        Assert.True(TestGame.CanClick(UIPlay.Instance.bag));
    }

    [Fact]
    public void The_tutorial_opens_the_board_with_exactly_one_roll()
    {
        using var game = TestGame.LaunchDiceBoard(rolls: 3);
        game.Click(Board.buttonHome);
        game.Advance(2);

        game.PlayTutorial(LiveopsConstants.TUTORIAL_LIVEOPS_DICE);
        game.Advance(1);

        // Three rolls' worth of energy was there before, and the tutorial leaves exactly 50, the
        // price of one.
        Assert.Equal((50, true), (Dice.Data!.energyPoint, Board.tutorial.Node.IsShown));
        game.Click(Board.buttonRoll);
    }

    [Fact]
    public void The_board_comes_along_to_another_island_and_gives_that_one_back()
    {
        using var game = TestGame.LaunchDiceBoard(rolls: 1);
        game.Click(Board.buttonHome);
        game.UnlockIsland(2);
        game.SailTo(2).OpenDiceBoard();

        game.RollDieToReward(2);
        game.Click(Board.rewardPanel.closeBtn);
        game.Advance(0.4);
        game.Click(Board.buttonHome);

        Assert.Equal((3, CameraController.Instance.MainCamera), (game.Stock("m_01"), Camera.Main));
        Assert.True(TestGame.CanClick(UIPlay.Instance.bag));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_reset_is_not_held_up_by_the_board(bool comesOfALongPauseOnTheBoard)
    {
        using var game = TestGame.LaunchDiceBoard();
        var oldBoard = Board;

        if (comesOfALongPauseOnTheBoard)
        {
            game.Minimise(TimeSpan.FromHours(6));
        }
        else
        {
            game.Click(Board.buttonHome);
            SceneController.Instance.LoadScene(Constants.SceneName.RESET);
        }
        // Waiting for the old board to go comes first; otherwise the wait for the island could be
        // met by the one that is about to be torn down.
        game.WaitUntil(() => oldBoard.IsDestroyed);
        game.WaitForIsland().OpenDiceBoard();

        Assert.True(LiveopsDiceMainUI.IsShowing);
    }

    /// <summary>
    /// The share of gold in ten rolls is held against minRate 10 and maxRate 25. With 0 percent the
    /// nearest gold step is forced, with 20 percent any number may come, and with 30 percent the
    /// gold steps are avoided.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 2 })]
    [InlineData(2, new[] { 1, 2, 3, 4, 5, 6 })]
    [InlineData(3, new[] { 1, 3, 5, 6 })]
    public void The_number_is_steered_by_the_share_of_gold(int goldInTenRolls, int[] possible)
    {
        using var game = TestGame.Blank();
        var config = new LiveopsDiceConfig { minRate = 10, maxRate = 25 };
        config.steps = [.. Enumerable.Range(0, 36).Select(_ => new LiveopsDiceConfig.Step())];
        // From step 33, gold lies 2 ahead on 35 and 4 ahead on 1, since 37 wraps round the 36
        // steps. That is why 2 is forced in the first case, and 2 and 4 are missing in the last.
        config.steps[35].color = config.steps[1].color = LiveopsDiceConfig.Color.Gold;
        var data = new LiveopsDiceData { currentStep = 33, rollCount = 10, goldCount = goldInTenRolls };

        // 200 draws make it practically certain that each possible number turns up at least once,
        // so the comparison can ask for the exact set.
        Assert.Equal(possible, Enumerable.Range(0, 200).Select(_ => DiceOdds.Choose(config, data)).Distinct().Order());
    }

    /// <summary>
    /// Pairs the configured reward with the label on the step, so a reward swapped without
    /// redrawing its text is noticed.
    /// </summary>
    private static (string, string) RewardOn(int step) =>
        (Board.Track.steps[step].config.reward.id, Board.Track.steps[step].textQuantity.Text);

    private static void AssertTokenOn(int step) =>
        Assert.InRange(Vector2.Distance(Board.Track.steps[step].Node.Position, Board.Track.playerController.Position), 0, 0.001f);
}
