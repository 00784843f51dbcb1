/*
 * Plays quests with dialogs and hints switched on, and checks how the bar takes turns with them: a
 * quest waits behind an hourglass for its dialog, is then presented with its detail open, and
 * closes by itself. Further tests cover the pointer that holds a presentation and the hand that
 * points at the bar for an idle player. The hint's daily count and last time live in Preferences,
 * which the tests write before a restart on a later day. Timings are measured from the moment the
 * hourglass goes.
 */
namespace Tidewick.Game.Tests.Quests;

public sealed class QuestGuidanceTests : IDisposable
{
    private const string ShownToday = "passive_tut_show_today";

    private readonly TestGame game = TestGame.LaunchPastOpening(new TestSetup { Guidance = Guidance.Dialogs | Guidance.Hints });

    /// <summary>
    /// Null when no hand is on the bar. It is searched for on each read, so it follows hands that
    /// come and go.
    /// </summary>
    private static PassiveTutorialObject? HandOnBar => QuestPanel.Instance.Node.Find<PassiveTutorialObject>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_quest_with_a_dialog_waits_behind_an_hourglass_and_is_then_presented()
    {
        game.OpenQuests("q1_08");
        var row = game.QuestRow("q1_08");
        Assert.True(row.iconWait.IsLive);
        Assert.False(UIHolder.Instance.IsUIActive);

        // The dialog has to be followed to its end before the quest is presented. Without a
        // pointer on it, the detail is open one second after the hourglass goes and closed after
        // three.
        game.FollowGuidanceUntil(() => !row.iconWait.IsLive);
        game.Advance(1);
        Assert.True(row.IsDetailShown);
        game.Advance(2);
        Assert.False(row.IsDetailShown);
    }

    // Reading a presented quest and going for its Find takes about as long as the presentation lasts.
    [Fact]
    public void A_presented_quest_waits_for_the_pointer_resting_on_it_so_that_its_find_works_at_the_first_press()
    {
        var row = PresentedWithThePointerOnFind();
        // This comes to 4.5 seconds after the hourglass, past the three at which an untouched
        // detail has closed, so it is the resting pointer that keeps it open.
        game.Advance(3);
        Assert.True(row.IsDetailShown);

        game.Click(row.buttonFind);
        game.Advance(0.5);
        Assert.Equal((true, false), (ArrowFind.Instance.Node.IsActive, row.IsDetailShown));
    }

    // A pointer left resting where the card came is not on its way to Find, and would keep what waits for the card waiting too.
    [Fact]
    public void A_pointer_left_resting_on_a_presented_quest_holds_it_no_longer_than_a_while()
    {
        var row = PresentedWithThePointerOnFind();
        // Still held at 7.5 seconds after the hourglass and let go by 13.5, so the limit of the
        // hold lies between the two.
        game.Advance(6);
        Assert.True(row.IsDetailShown);

        game.Advance(6);
        Assert.False(row.IsDetailShown);
    }

    /// <summary>
    /// Opens q1_08, follows its dialog until the hourglass goes, and rests the pointer on Find
    /// while the detail is open. The row is returned with the pointer still there.
    /// </summary>
    private QuestElement PresentedWithThePointerOnFind()
    {
        game.OpenQuests("q1_08");
        var row = game.QuestRow("q1_08");
        game.FollowGuidanceUntil(() => !row.iconWait.IsLive);
        game.Advance(1.5);
        game.MoveTo(TestGame.MiddleOf(row.buttonFind));
        return row;
    }

    // The island lies where Find was once the detail has slid in, and here a palm stands just there. A tap there as it has just
    // gone was meant for Find, which it runs, and not for the palm; a tap there a moment later is the palm's.
    [Fact]
    public void A_tap_meant_for_find_as_a_presented_quest_closes_by_itself_finds_and_does_not_reach_the_island_uncovered()
    {
        var palm = game.Place<Mineral>("r_032", game.MakeClearing(1));
        // The spot in the world where a tap would hit the palm, taken once so that the camera can
        // be moved to bring it under Find.
        var onPalm = Camera.Main!.ScreenToWorld(game.Aim(palm));
        game.OpenQuests("q1_08");
        var row = game.QuestRow("q1_08");
        game.FollowGuidanceUntil(() => !row.iconWait.IsLive);
        // The camera must be at rest, or its glide would carry the palm away from under Find
        // again.
        game.WaitUntil(() => row.IsDetailShown && !CameraController.Instance.IsGliding);
        var find = TestGame.MiddleOf(row.buttonFind);
        PutUnder(onPalm, find);
        // Remembered so that exactly one more pointing can be required: the arrow may already have
        // been used.
        var pointings = ArrowFind.Instance.Pointings;

        game.WaitUntil(() => !row.IsDetailShown);
        game.ClickAt(find);
        Assert.Equal((pointings + 1, false), (ArrowFind.Instance.Pointings, palm.harvestUI.IsShowing));

        // The Find that was run can move the camera, so the palm is put back under the same spot
        // once the view is still.
        game.WaitUntil(() => !CameraController.Instance.IsGliding);
        PutUnder(onPalm, find);
        SpareTaps.AssertIgnoredThenTaken(game, find, palm);
    }

    /// <summary>
    /// Shifts the camera by the gap between the wanted world point and the one now under the screen
    /// spot. If the spot shows (10, 4) and (12, 5) is wanted, the camera moves by (2, 1), and the
    /// spot then shows (12, 5).
    /// </summary>
    private static void PutUnder(Vector2 worldPoint, Vector2 onScreen)
    {
        var camera = Camera.Main!;
        camera.Node.Position += worldPoint - camera.ScreenToWorld(onScreen);
    }

    [Fact]
    public void A_quest_at_full_progress_completes_only_after_its_dialog_even_across_a_restart()
    {
        // The count is in place before the quest opens, so it arrives with its goal met. It must
        // still wait for its dialog, and the restart must not let it slip through.
        DataWrapperQuest.GetAchievement(AchievementType.MiningResource, "r_030").count = 4;
        game.OpenQuests("q1_08");
        game.Restart();
        game.WaitUntil(() => DialogController.Instance.IsSpeaking);
        Assert.False(DataWrapperQuest.IsQuestCompleted("q1_08"));

        game.FollowGuidanceUntil(() => DataWrapperQuest.IsQuestCompleted("q1_08"), seconds: 30);
    }

    [Fact]
    public void The_bomb_quest_carries_a_hand_until_its_find_has_been_used()
    {
        // With the dialog recorded as done, the quest is not held behind it and the hand can come.
        DataWrapperTutorialDialog.CompleteDialog("d_qs_dungboom");
        game.OpenQuests("qs_dungboom");
        game.Advance(3);
        var row = game.QuestRow("qs_dungboom");
        game.Click(row);
        game.Advance(0.3);
        Assert.NotNull(HandOnBar);

        // The first click opened the detail and left the hand in place. This one leads on to the
        // building UI, and that takes the hand away.
        game.Click(row);
        Assert.Null(HandOnBar);
        Assert.True(BuildingUI.IsShowing);
    }

    /// <summary>
    /// The hint comes at levels 4 and 6 but not at 3 or 7. At 4 the hand sits inside a quest row,
    /// at 6 on the bar outside the rows. With no hand the last column is false, because the null
    /// carries through the lookup.
    /// </summary>
    [Theory]
    [InlineData(3, false, false)]
    [InlineData(4, true, true)]
    [InlineData(6, true, false)]
    [InlineData(7, false, false)]
    public void An_idle_young_player_is_shown_the_bar_on_a_new_day_until_it_is_tapped(int level, bool isShown, bool isOnRow)
    {
        ReturnNextDayAt(level);
        game.Advance(6);
        Assert.Equal((isShown, isOnRow), (HandOnBar is not null, HandOnBar?.Node.GetInParents<QuestElement>() is not null));

        game.Click(game.QuestRow("q1_01"));
        Assert.Null(HandOnBar);
    }

    [Fact]
    public void The_idle_hint_comes_every_five_minutes_and_four_times_a_day()
    {
        ReturnNextDayAt(4);
        // By 290 seconds the first hint has come and the second is not yet due. By 1390 seconds a
        // fifth would have been due at five-minute intervals, so a count of 4 shows the daily
        // limit.
        game.Advance(290, frameSeconds: 0.25);
        Assert.Equal(1, Preferences.GetInt(ShownToday));
        game.Advance(1100, frameSeconds: 0.25);
        Assert.Equal(4, Preferences.GetInt(ShownToday));
    }

    [Fact]
    public void The_idle_hint_is_not_spent_on_an_empty_bar()
    {
        ReturnNextDayAt(4);
        game.OpenQuests();
        game.Advance(6);

        // The count was 4 on the day before, so 0 shows both that the new day cleared it and that
        // the empty bar used up no hint.
        Assert.Equal((null, 0), (HandOnBar, Preferences.GetInt(ShownToday)));
    }

    /// <summary>
    /// Leaves the player at the given level with yesterday's four hints used up, then returns a day
    /// later. A hint can come after that only if the new day has cleared the count, and the values
    /// must be written before the restart that reads them.
    /// </summary>
    private void ReturnNextDayAt(int level)
    {
        game.SkipToLevel(level);
        Preferences.SetInt(ShownToday, 4);
        Preferences.SetInt("passive_tut_show_time", TimeManager.UnixTimeNow);
        game.Restart(away: TimeSpan.FromDays(1));
    }
}
