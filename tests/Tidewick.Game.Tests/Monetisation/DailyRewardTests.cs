/*
 * Follows the seven-day reward calendar from the quest that opens it to the end of its campaign.
 * The constructor brings a game to the point where the calendar is open with its first day
 * claimable, so each test starts from there and Dispose ends that game. Days are passed with a
 * tester's cheat, by restarting later or by shifting the clock beyond the campaign's active time.
 * Closing the calendar pays the days left unclaimed, and much of what the tests expect follows
 * from that.
 */
namespace Tidewick.Game.Tests.Monetisation;

public sealed class DailyRewardTests : IDisposable
{
    private const string Pet = DailyRewardPanel.Pet;

    private readonly TestGame game = TestGame.Launch(new TestSetup { Guidance = Guidance.Offers, Tester = true });

    public DailyRewardTests()
    {
        // The campaign must be hidden at first; the level and then the quest bring it out.
        Assert.False(Campaign.Node.IsShown);
        game.SkipToLevel(4);
        game.FinishQuest(DailyRewardController.Data!.questID);
    }

    /// <summary>
    /// Looked up on each use, hidden ones included, because reloading the island replaces the
    /// controller and its icon is hidden before and after the campaign.
    /// </summary>
    private static DailyRewardController Campaign => Stage.Find<DailyRewardController>(includeHidden: true)!;

    private DailyRewardPanel Calendar => game.Popup<DailyRewardPanel>();

    /// <summary>
    /// Indexes count from 0 and days from 1, so index 1 is reported as day 2.
    /// </summary>
    private int[] ClaimableDays => [.. Calendar.elements.Where(day => day.button.Interactable).Select(day => day.index + 1)];

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_midnight_unlocks_one_day_however_often_the_island_was_loaded_and_so_does_a_week_away()
    {
        var energy = DataWrapperItem.Energy;
        game.Click(Calendar.elements[0].button);
        Assert.Equal((energy + 40, false), (DataWrapperItem.Energy, Campaign.iconStatus.Node.IsShown));

        // The island is loaded a second time before midnight; a listener left over from the first
        // load would unlock an extra day.
        SceneController.Instance.LoadScene("MAP_1");
        game.Advance(1);
        game.WaitForIsland();
        PassADay();
        game.Click(Campaign.btnDailyReward);
        Assert.Equal([2], ClaimableDays);

        // A week away counts as one more day, so only day 3 joins the unclaimed day 2.
        game.Restart(TimeSpan.FromDays(7));
        game.WaitUntil(() => DailyRewardPanel.IsShowing);
        Assert.Equal([2, 3], ClaimableDays);

        var (coins, gems) = (DataWrapperItem.Coin, DataWrapperItem.Gem);
        game.Click(Calendar.Frame.CloseButton!);
        // Closing pays both waiting days at once, 150 coins and 10 gems together.
        Assert.Equal((coins + 150, gems + 10), (DataWrapperItem.Coin, DataWrapperItem.Gem));
    }

    [Fact]
    public void The_seventh_day_brings_the_pet_and_ends_the_campaign_for_good()
    {
        game.Click(Calendar.Frame.CloseButton!);
        for (var day = 0; day < 9; day++) PassADay();
        game.Click(Campaign.btnDailyReward);
        // Day 1 was paid when the calendar was first closed, and nine midnights cannot unlock more
        // than the seven days there are.
        Assert.Equal([2, 3, 4, 5, 6, 7], ClaimableDays);

        game.Click(Calendar.Frame.CloseButton!);
        game.Advance(1.5);
        // Closing has also given out the seventh day's pet, whose place on the map is confirmed
        // here.
        game.Click(MoveObjectUI.Instance.buttonYes);
        game.Restart(TimeSpan.FromDays(1));
        game.Advance(2);

        Assert.Single(MapManager.Instance.GetAllAnimalById(Pet));
        Assert.Equal((true, false, false), (DailyRewardState.IsOver, Campaign.Node.IsShown, DailyRewardPanel.IsShowing));
    }

    // The calendar opened by itself once the quest was done; a dialog asked for then waits, and one that speaks when the calendar
    // is due again is heard out first.
    [Fact]
    public void The_calendar_and_a_dialog_never_share_the_screen()
    {
        const string talk = "d_q1_08";
        var dialogs = DialogController.Instance;
        // With its id out of the list, the dialog can be spoken again as if it had not been heard.
        DataWrapperTutorialDialog.GetAllDialogs().RemoveAll(id => id == talk);
        var calendar = Calendar;
        dialogs.Show(talk);
        game.Advance(1);
        Assert.Equal((true, false), (DailyRewardPanel.IsShowing, dialogs.IsSpeaking));

        game.Click(calendar.Frame.CloseButton!);
        // The rewards paid on closing are still flying, and the test lets them land before it
        // expects the dialog to speak.
        game.WaitUntil(() => !ItemProp.AreAnyOnTheirWay);
        game.Advance(0.3);
        Assert.Equal((false, true), (DailyRewardPanel.IsShowing, dialogs.IsSpeaking));

        TimeManager.alterTime += DailyRewardController.Data!.activeTime;
        game.Advance(1.5);
        Assert.Equal((false, true), (DailyRewardPanel.IsShowing, dialogs.IsSpeaking));
        dialogs.OnClickSkip();
        game.Advance(0.5);
        Assert.Equal((true, false), (DailyRewardPanel.IsShowing, dialogs.IsSpeaking));
    }

    [Fact]
    public void When_time_runs_out_the_calendar_opens_a_last_time_and_the_campaign_ends_as_it_closes()
    {
        game.Click(Calendar.Frame.CloseButton!);
        game.Advance(0.5);
        TimeManager.alterTime += DailyRewardController.Data!.activeTime;
        game.Advance(1.5);
        Assert.Equal((true, false), (DailyRewardPanel.IsShowing, DailyRewardState.IsOver));

        game.Advance(2);
        // With no day left to pay, the campaign is over while the calendar is still open, but its
        // icon stays until the calendar is closed.
        Assert.Equal((false, true, true), (DailyRewardState.IsOver, Campaign.Node.IsShown, DailyRewardPanel.IsShowing));
        game.Click(Calendar.Frame.CloseButton!);
        Assert.Equal((true, false), (DailyRewardState.IsOver, Campaign.Node.IsShown));
    }

    [Fact]
    public void Days_unlocked_in_time_wait_past_the_end_for_the_calendar_to_close_and_pay_them()
    {
        game.Click(Calendar.Frame.CloseButton!);
        PassADay();
        PassADay();
        TimeManager.alterTime += DailyRewardController.Data!.activeTime;
        game.Advance(6);
        // Unlike a campaign with nothing left to pay, this one is not over even after six seconds:
        // days 2 and 3 hold it open until closing pays them.
        Assert.Equal((true, false), (DailyRewardPanel.IsShowing, DailyRewardState.IsOver));
        Assert.Equal([2, 3], ClaimableDays);

        var (coins, gems) = (DataWrapperItem.Coin, DataWrapperItem.Gem);
        game.Click(Calendar.Frame.CloseButton!);
        game.Advance(1);

        Assert.Equal((coins + 150, gems + 10), (DataWrapperItem.Coin, DataWrapperItem.Gem));
        Assert.Equal((true, false), (DailyRewardState.IsOver, Campaign.Node.IsShown));
    }

    [Fact]
    public void The_previewed_pet_walks_about_and_leaves_no_trace()
    {
        game.Click(Calendar.btnInfo);
        game.Advance(1);
        var pet = DailyRewardPanel.Instance.dogSpawn!;
        var start = pet.Node.Position;
        game.WaitUntil(() => pet.Node.Position != start);

        game.Click("Back");
        game.Advance(0.6);
        // The preview must neither leave its animal alive nor have added one to the map's own
        // list.
        Assert.Equal((true, 0), (pet.IsDestroyed, MapManager.Instance.GetAllAnimalById(Pet).Count));
        Assert.True(TestGame.CanClick(Calendar.elements[0].button));
    }

    [Fact]
    public void A_tutorial_takes_the_screen_from_the_calendar_even_during_the_preview()
    {
        game.Click(Calendar.btnInfo);
        game.Advance(1);
        MessageManager.Send(VekMessageType.OnOpenTutorial);
        game.Advance(0.5);

        game.Click(Campaign.btnDailyReward);
        // Day 1 is still claimable, so being closed by a tutorial does not pay out the way the
        // close button does.
        Assert.Equal([1], ClaimableDays);
        Assert.Null(Calendar.dogSpawn);
    }

    /// <summary>
    /// The cheat needs the tester setting made at launch. The extra 1.5 seconds let the campaign
    /// notice the new day.
    /// </summary>
    private void PassADay()
    {
        game.Cheat("+24 h");
        game.Advance(1.5);
    }
}
