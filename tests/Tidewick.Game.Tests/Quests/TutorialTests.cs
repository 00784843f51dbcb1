/*
 * Drives tutorials through a running game and checks their effect on input, on the save and on
 * what is shown. Many tests build their steps by hand and pass them to Start, which registers them
 * as one tutorial under the id "test" and waits until it runs. The test then steps or advances the
 * game and reads the played records, the stock or the scene. Controllers are reached through
 * static instances, so a game must be launched before they are used and is disposed of after each
 * test.
 */
namespace Tidewick.Game.Tests.Quests;

public sealed class TutorialTests : IDisposable
{
    private const string Wood = "m_01";

    private readonly TestGame game = TestGame.LaunchPastOpening();

    /// <summary>
    /// Field initialisers run before this body, so the game is already launched when the flag is
    /// cleared. xUnit builds a new instance for each test case, so every case starts with its own
    /// game.
    /// </summary>
    public TutorialTests() => PlayerPrefController.SkipTutorial = false;

    private static TutorialController Tutorials => TutorialController.Instance;

    private static bool IsSaveHeld => DataController.Instance.gameDataBackUp != "";

    public void Dispose() => game.Dispose();

    [Fact]
    public void Requests_run_one_at_a_time_and_once_each()
    {
        var started = new List<string>();
        // Each step writes down its tutorial's id as it appears, so the list shows both the order
        // and the number of runs. The loop variable is new in each pass, so each closure keeps its
        // own id.
        foreach (var id in (string[])["a", "b"]) Tutorials.Add(new Tutorial(id, () => [Step.Pause(0.5f).OnAppear(_ => started.Add(id))]));

        Array.ForEach(["a", "a", "unknown", "", "b"], Tutorials.Show);
        // 0.3 s falls inside the 0.5 s pause of "a", so input must still be blocked. The 2 s that
        // follow leave room for both pauses to run out.
        game.Advance(0.3);
        Assert.Equal(("a", true), (Tutorials.ActiveTutorial, TouchInputHelper.Instance.IsBlocked));
        game.Advance(2);

        Assert.Equal(["a", "b"], started);
        Assert.Equal((false, false), (TutorialController.IsRunning, TouchInputHelper.Instance.IsBlocked));
    }

    [Theory]
    [InlineData("b_01", true)]
    [InlineData(null, true)]
    [InlineData("b_02", false)]
    [InlineData(1, false)]
    public void An_event_step_hears_only_its_own_text_or_a_message_without_data(object? datum, bool ends)
    {
        Start(new DelayEventTutorialElement(VekMessageType.OnDropFood, "b_01"));

        // A null datum becomes a message with no data at all, not one that carries null. The
        // number 1 covers data that is not text, which must not end the step.
        MessageManager.Send(VekMessageType.OnDropFood, datum is null ? [] : [datum]);
        game.Step(3);

        Assert.Equal(ends, DataWrapperTutorialDialog.HasTutorialPlayed("test"));
    }

    [Fact]
    public void Two_clicks_in_one_frame_pass_only_one_step()
    {
        var first = new ClickTutorialElement();
        Start(first, new ClickTutorialElement(), new ClickTutorialElement());

        // Both clicks go to the first step with no frame between them. Had each passed a step, the
        // third would now be up instead of the second.
        first.OnClickChangeState();
        first.OnClickChangeState();
        game.Step(3);

        Assert.Equal("test_2", TestGame.TutorialStep);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void The_save_is_held_ten_seconds_longer_below_level_3(int level, bool isHeld)
    {
        DataWrapperInfo.Level = level;
        Start(Step.Pause(0.2f));

        // The step lasts 0.2 s, so by now the tutorial is long over and only a delayed release can
        // still hold the save. At level 2 it is held at 9 s and free by 11 s; at level 3 it is
        // free by 9 s.
        game.Advance(9);
        Assert.Equal(isHeld, IsSaveHeld);
        game.Advance(2);
        Assert.False(IsSaveHeld);
    }

    [Fact]
    public void A_release_still_pending_from_one_tutorial_leaves_the_next_ones_save_held()
    {
        DataWrapperInfo.Level = 2;
        Start(Step.Pause(0.2f));
        // After 1 s the first tutorial has ended but its delayed release has not come. The second
        // starts in that gap, and the 12 s below run past the moment when the first release falls
        // due.
        game.Advance(1);
        Tutorials.Add(new Tutorial("next", () => [new ClickTutorialElement()]));
        Tutorials.Show("next");
        game.Advance(12);
        Assert.Equal(("next", true), (Tutorials.ActiveTutorial, IsSaveHeld));

        // Wood saved during the hold must be gone after the restart, while the tutorial that had
        // finished before the hold was renewed stays recorded.
        game.Give(Wood, 5);
        DataController.SaveData();
        game.Restart();

        Assert.Equal((0, true, false), (game.Stock(Wood), HasPlayed("test"), HasPlayed("next")));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 5)]
    public void Quitting_goes_back_to_before_the_tutorial_unless_it_was_skipped(bool isSkipped, int woodKept)
    {
        Start(new ClickTutorialElement().OnAppear(helper => helper.SetUIActive(false)));
        if (isSkipped) Tutorials.SkipTutorial();
        game.Give(Wood, 5);
        DataController.SaveData();
        Assert.Equal(isSkipped, UIHolder.Instance.IsUIActive);

        game.Restart();

        // Neither case records the tutorial as played, not even the skipped one. Only the wood
        // differs: 0 when the earlier save comes back, 5 when skipping has ended the hold.
        Assert.Equal((woodKept, false), (game.Stock(Wood), DataWrapperTutorialDialog.HasTutorialPlayed("test")));
    }

    [Fact]
    public void Sailing_in_a_tutorial_keeps_what_was_done_on_the_island()
    {
        var step = new ClickTutorialElement();
        Start(step);
        var grass = game.ReachableMineral("r_020");
        // Read before the harvest, because after the reboot the mineral is looked up by its place
        // on the map.
        var cell = grass.CurrentCellPos;
        grass.CompleteHarvestResource(false);
        game.Advance(1);

        Assets.MountBuilt("Map_2");
        step.Helper.GoToMap(2);
        game.WaitForIsland(2);
        game.Reboot();
        game.WaitForIsland();

        Assert.Null(MapManager.Instance.GetMineral(cell));
    }

    [Fact]
    public void A_step_whose_target_never_comes_lets_the_player_go()
    {
        // The lookup gives null each time, so there is nothing to point at. The 7 s must cover
        // both the step giving up and the 1 s pause behind it.
        Start(Step.Tap("wake", () => null), Step.Pause(1));
        game.Advance(7);

        Assert.True(DataWrapperTutorialDialog.HasTutorialPlayed("test"));
        Assert.True(TestGame.CanClick(UIPlay.Instance.buildIcon));
    }

    [Fact]
    public void A_tutorial_stands_aside_for_a_popup_that_covers_its_target()
    {
        // The bag is opened before the tutorial starts, so its popup already lies over the build
        // icon. Its close button must still take a click after 10 s of a running tutorial, or the
        // player would be stuck.
        game.Click(UIPlay.Instance.bag);
        var storage = game.Popup<InventoryUI>();
        Start(Step.Tap("open_menu", () => UIPlay.Instance.buildIcon));
        game.Advance(10);

        game.Click(storage.Frame.CloseButton!);
        game.FollowGuidanceUntil(() => !TutorialController.IsRunning);

        Assert.True(BuildingUI.IsShowing);
    }

    // The first sight of a part of the island may take a long frame, after which the view still glides when the hand is due. Until
    // the view has come to rest on the grill, taps where it is reach neither the step nor the island; then the hand comes and
    // the first tap on the grill is taken.
    [Fact]
    public void A_thing_on_the_island_is_asked_for_only_once_the_view_has_come_to_rest_on_it()
    {
        var grill = TutorialHelper.FindOnMap("b_09")!;
        game.LookAt(MapFigure.FootOf(grill) + new Vector2(9, 5));
        var (tapped, readyAsItGlides) = (0, false);
        Start(Step.Tap("tap_grill", () => grill, _ => tapped++).OnAppear(helper => helper.FocusCamera(grill)));
        game.Step(1, frameSeconds: 0.45);

        while (CameraController.Instance.IsGliding)
        {
            // The flag keeps a readiness seen in any pass. While no guide exists the comparison is
            // with null and gives false.
            readyAsItGlides |= Stage.Find<Guide>()?.IsReady == true;
            TestGame.SendClick(Camera.Main!.WorldToScreen(MapFigure.FootOf(grill)), Time.Real);
            game.Step(3);
        }
        Assert.Equal((false, 0, false), (readyAsItGlides, tapped, UpgradeHouseUI.IsShowing));

        game.FollowGuidanceUntil(() => tapped > 0, seconds: 2);
        Assert.False(TutorialController.IsRunning);
    }

    [Fact]
    public void The_sickle_waits_for_the_level_up_screen()
    {
        game.Unplay("tt_sickle");
        LevelupUI.Instance.Init(2);
        Tutorials.Show("tt_sickle");
        game.Advance(3);
        Assert.False(TutorialController.IsRunning);

        game.FollowGuidanceTo("tt_sickle_1");
    }

    [Fact]
    public void Hints_go_when_their_id_is_recorded_or_their_screen_closes_and_never_show_in_a_tutorial()
    {
        var screen = UIPlay.Instance.Node.AddChild(Kit.Stack());
        // Two hints share id 20, one on a button and one on a map object, so recording the id has
        // to remove both. The hint with id 21 shows that others are left alone.
        var twins = Array.ConvertAll([UIPlay.Instance.bag.Node, game.MapObject("r_020")], on => PassiveTutorialObject.ShowOn(20, on));
        var other = PassiveTutorialObject.ShowOn(21, screen, drag: new Vector2(0, 200));
        game.Advance(1);
        Assert.True(TestGame.CanClick(UIPlay.Instance.bag));

        DataWrapperTutorialDialog.CompletePassiveTutorial(20);
        Assert.Equal((false, false, true), (twins[0].IsAlive(), twins[1].IsAlive(), other.IsAlive()));
        // The screen is only hidden, and id 21 is never recorded, so hiding alone must end the
        // hint.
        screen.SetActive(false);
        Assert.False(other.IsAlive());

        Start(new ClickTutorialElement());
        var late = PassiveTutorialObject.ShowOn(22, UIPlay.Instance.bag);
        game.Step(2);
        Assert.False(late.IsAlive());
    }

    [Fact]
    public void A_cloud_stays_until_its_building_reaches_the_level_and_is_gone_at_once_if_it_has()
    {
        var (waiting, past) = (CloudOver("b_07", 2), CloudOver("b_02", 1));
        game.Step(3);
        // Level 1 is below the awaited 2, so the right building's message must change nothing. The
        // same wait of 1.5 s is enough for the cloud to go after the level 2 message.
        MessageManager.Send(VekMessageType.OnBuildHouse, "b_07", 1, waiting);
        game.Advance(1.5);
        Assert.Equal((true, false), (waiting.Node.IsShown, past.Node.IsShown));

        MessageManager.Send(VekMessageType.OnBuildHouse, "b_07", 2, waiting);
        game.Advance(1.5);
        Assert.False(waiting.Node.IsShown);

        static CloudDisappear CloudOver(string id, int level) =>
            Stage.Active.Add(new CloudDisappear { eventToDisappear = VekMessageType.OnBuildHouse, id = id, value = level });
    }

    private static bool HasPlayed(string id) => DataWrapperTutorialDialog.HasTutorialPlayed(id);

    private void Start(params TutorialElement[] steps)
    {
        // The factory hands back the very objects passed in, so a test can keep a step and click
        // it or use its helper while the tutorial runs.
        Tutorials.Add(new Tutorial("test", () => steps));
        Tutorials.Show("test");
        game.WaitUntil(() => TutorialController.IsRunning);
    }
}
