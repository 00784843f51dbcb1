/*
 * Checks which notifications the game has scheduled while it is paused, that resuming cancels
 * them, and how the list is kept in notifications.txt. Tests start with At, which launches a game
 * at an hour of Today, then pause it through Launch.Current and compare the schedule, written out
 * as one line by Listed.
 */
namespace Tidewick.Game.Tests.Services;

public sealed class NotificationTests
{
    /// <summary>
    /// Expected when the player leaves at noon on the 11th, seven days after Today. It is a
    /// constant so that InlineData can join it to other text.
    /// </summary>
    private const string RemindersOfTheEleventh = "Daily_1_1 11 19:55|Daily_2 12 11:55|Day_3 14 19:55|Day_5 16 19:55";

    private static readonly DateTime Today = new(2027, 1, 4);

    [Theory]
    [InlineData(12, "EnergyFull 4 12:20|Daily_1_1 4 19:55|Daily_2 5 11:55|Day_3 7 19:55|Day_5 9 19:55")]
    [InlineData(23, "Daily_1_1 5 19:55|Daily_2 5 11:55|Day_3 7 19:55|Day_5 9 19:55")]
    public void Leaving_schedules_the_reminders_and_coming_back_cancels_them(int hour, string expected)
    {
        using var game = At(hour);
        DataWrapperItem.Energy = DataWrapperInfo.MaxEnergy - 10;

        Launch.Current.SetPaused(true);
        Assert.Equal(expected, Listed(game));
        Assert.Contains("Level 1 is only", File.ReadAllText(Path.Combine(game.Folder.Services, "notifications.txt")));

        Launch.Current.SetPaused(false);
        Assert.Equal("", Listed(game));

        PlayerPrefController.Notification = false;
        Launch.Current.SetPaused(true);
        Assert.Equal("", Listed(game));
    }

    [Theory]
    [InlineData(13.5, true)]
    [InlineData(15.5, false)]
    [InlineData(16, true)]
    [InlineData(23, false)]
    public void A_finished_job_is_announced_unless_it_is_night_or_energy_just_was(double hour, bool isAnnounced)
    {
        using var game = At(12);
        PushNotificationController.Instance.PushEnergyFullNoti(Today.AddHours(14));
        PushNotificationController.Instance.PushCompleteCraft(Today.AddHours(hour), "Rope");

        Assert.Equal(isAnnounced, game.Services.Cloud.Notifications.Scheduled.Any(note => note.Body == "Ready to collect: Rope."));
    }

    [Fact]
    public void A_job_on_the_workbench_is_announced_by_name_for_when_it_ends()
    {
        using var game = At(12);
        game.StartJobs(secondsAgo: 0, "t_01");
        var end = Time.LocalNow.AddSeconds(DataWrapperTool.GetRemainingSeconds(DataWrapperTool.GetAllCraftingTools()[0]));

        Launch.Current.SetPaused(true);

        var note = game.Services.Cloud.Notifications.Scheduled.Single(note => note.Data == "CompleteTool");
        Assert.Equal(($"Ready to collect: {GameUtils.GetTranslateText("name_t_01")}.", end), (note.Body, note.DeliveryTime));
    }

    [Theory]
    [InlineData(7, "Daily_reward_push_2 12 10:00|Daily_reward_push_1 13 10:00|" + RemindersOfTheEleventh)]
    [InlineData(9, "Daily_1_1 13 19:55|Daily_2 14 11:55|Day_3 16 19:55|Day_5 18 19:55")]
    public void The_daily_rewards_count_down_and_after_their_last_day_only_the_reminders_are_left(int daysLater, string expected)
    {
        using var game = At(12);
        game.FinishQuest(DailyRewardController.Data!.questID);
        game.Minimise(TimeSpan.FromDays(daysLater));
        game.Advance(1);

        Launch.Current.SetPaused(true);

        Assert.Equal(expected, Listed(game));
    }

    [Fact]
    public void A_list_the_disk_refuses_leaves_the_last_one_whole()
    {
        using var game = At(12);
        var path = Path.Combine(game.Folder.Services, "notifications.txt");
        Launch.Current.SetPaused(true);
        var scheduled = File.ReadAllText(path);
        // Block makes writes to the path fail until the action it returns is called.
        var mend = FaultyDisk.Block(path);

        // Resuming would empty the file, but the write fails, so the earlier list must still be
        // there in full.
        Launch.Current.SetPaused(false);
        Assert.Equal(scheduled, File.ReadAllText(path));

        mend();
        Launch.Current.SetPaused(true);
        Launch.Current.SetPaused(false);
        Assert.Equal("", File.ReadAllText(path));
    }

    private static TestGame At(int hour)
    {
        var game = TestGame.Launch(new TestSetup { StartTime = new DateTimeOffset(Today.AddHours(hour), TimeSpan.Zero) });
        game.Advance(2);
        return game;
    }

    /// <summary>
    /// Keeps the schedule's own order, which is not by time: 5 19:55 can stand before 5 11:55.
    /// </summary>
    private static string Listed(TestGame game) =>
        string.Join('|', game.Services.Cloud.Notifications.Scheduled.Select(note => $"{note.Data} {note.DeliveryTime:d HH':'mm}"));
}
