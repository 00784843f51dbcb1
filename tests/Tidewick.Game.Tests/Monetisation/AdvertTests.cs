/*
 * Covers adverts from loading and showing to the rewards they pay and the limits on watching them.
 * Each test launches its own game, whose simulated advert service can run out of adverts, fail to
 * display one, or have it skipped or watched to the end. Time is moved either by shifting the
 * clock, by letting frames run or by restarting later, depending on whether a cooldown, a retry or
 * a change of day is under test. Rewards are checked against stock and counters, which also have
 * to survive restarts.
 */
namespace Tidewick.Game.Tests.Monetisation;

public sealed class AdvertTests
{
    private const string Pearl = Constants.AdsName.PEARL_GEM;

    private static AdsController Ads => AdsController.Instance;

    [Fact]
    public void The_quota_and_the_cooldown_outlive_a_restart_and_end_with_the_day()
    {
        using var game = TestGame.Launch();
        for (var watched = 0; watched < 3; watched++)
        {
            Assert.True(Ads.CanShowAds(Pearl));
            Ads.OnWatchAdsCompleted(Pearl);
            // The cooldown is 900 seconds: after 899 one second is left, and the increment below
            // ends it. The third cooldown is therefore over as well when the loop ends, so the
            // refusal after the restart comes from the quota of three.
            TimeManager.alterTime += 899;
            Assert.Equal((false, 1), (Ads.CanShowAds(Pearl), Ads.GetAdsCooldownSecond(Pearl)));
            TimeManager.alterTime++;
        }

        game.Restart(TimeSpan.FromHours(2));
        Assert.Equal((false, 3), (Ads.CanShowAds(Pearl), AdsController.GetAdsCount(Pearl)));

        game.Restart(TimeSpan.FromDays(1));
        Assert.Equal((0, true), (AdsController.GetAdsCount(Pearl), Ads.CanShowAds(Pearl)));
    }

    [Fact]
    public void Stored_counters_make_room_for_new_names_and_a_damaged_file_is_replaced()
    {
        using var game = TestGame.Launch();
        var path = DataFolder.PathOf(AdsController.FileName);
        // With two dollar signs only doubled braces insert a value, so the single ones stay
        // literal JSON.
        var stored = $$"""{"adsCollection": [{"adsName": "energy", "adsCount": 2, "adsTimeStamp": {{TimeManager.UnixTimeNow}}}]}""";
        // Three stray bytes follow a valid frame, and the stored energy count of 2 must still be
        // read. The pearl name is missing from the stored list, so counting it also proves that
        // names are added on loading.
        File.WriteAllBytes(path, [.. SaveFrame.Wrap(stored), 1, 2, 3]);
        game.Restart();
        Ads.OnWatchAdsCompleted(Pearl);
        Assert.Equal((2, 1), (AdsController.GetAdsCount("energy"), AdsController.GetAdsCount(Pearl)));

        File.WriteAllText(path, "rubbish");
        game.Restart();
        // No advert is watched after the restart, so the fresh counters in the file were written
        // by the start itself.
        Assert.Contains("""{"adsName":"energy","adsCount":0""", SaveFrame.Unwrap(File.ReadAllBytes(path)));
    }

    /// <summary>
    /// A watched advert calls the reward callback and then the closed one, a skipped advert only
    /// the closed one, and an advert that fails to display calls neither.
    /// </summary>
    [Theory]
    [InlineData("watched", "reward closed")]
    [InlineData("skipped", "closed")]
    [InlineData("broken", "")]
    public void However_an_advert_ends_the_sound_comes_back_and_another_is_loaded(string end, string expected)
    {
        using var game = TestGame.Launch();
        AudioManager.Instance.Music = true;
        game.Advance(2);
        var music = AudioManager.Instance.musicSource;
        // The volume is read after two seconds of play and is the level the music must return to
        // in each case.
        var volume = music.Volume;
        var heard = new List<string>();
        game.Services.Adverts.FailsToDisplay = end == "broken";
        Ads.ShowVideoReward(() => heard.Add("reward"), () => heard.Add("closed"), "test");
        game.Advance(2);
        // An advert that cannot be displayed must leave the music alone; the other two silence it
        // while they are on screen.
        Assert.Equal(end == "broken" ? volume : 0, music.Volume);

        if (end == "watched") game.WatchAdvert();
        if (end == "skipped") game.Click(game.Services.Adverts.Showing!.SkipButton);
        game.Advance(2);

        Assert.Equal((expected, volume, true), (string.Join(' ', heard), music.Volume, Ads.IsRewardVideoAdsReady()));
        Assert.Equal(end != "broken", game.Services.Cloud.Analytics.Events.Any(line => line.StartsWith("ad_impression")));
    }

    [Fact]
    public void Failed_loads_are_tried_again_ever_more_slowly()
    {
        using var game = TestGame.Launch();
        Ads.ShowVideoReward(null, null, "test");
        // Adverts run out while the first one is still on screen, so the load that follows its end
        // is the first to fail.
        game.Services.Adverts.HasFill = false;
        game.WatchAdvert();

        // Tried again after 2, 6 and 14 seconds.
        game.Advance(7);
        // The waits double from 2 to 4 to 8 seconds. The tries at 2 and 6 seconds have failed by
        // now; at 13 seconds nothing is loaded although adverts are back, and at 14.5 the third
        // try has succeeded.
        game.Services.Adverts.HasFill = true;
        game.Advance(6);
        Assert.False(Ads.IsRewardVideoAdsReady());
        game.Advance(1.5);
        Assert.True(Ads.IsRewardVideoAdsReady());
    }

    [Fact]
    public void An_advert_mineral_pays_only_for_a_whole_advert_and_is_back_the_next_day()
    {
        using var game = TestGame.LaunchPastOpening();
        var before = game.Stock("ss_000");
        var bottle = game.MapObject("r_005").Get<Mineral>()!;
        var prize = bottle.Node.Get<MineralAds>()!.Reward;
        game.Explore(bottle.CurrentCellPos, sparing: bottle);

        AskForAdvert(game, bottle);
        game.Click(game.Services.Adverts.Showing!.SkipButton);
        game.Advance(1);
        // Skipping neither pays nor uses up the mineral, so the same one can be asked again below.
        Assert.Equal((before, true), (game.Stock("ss_000"), bottle.Node.IsShown));

        AskForAdvert(game, bottle);
        game.WatchAdvert();
        game.Advance(3);
        Assert.Equal((before + prize, 1, false), (game.Stock("ss_000"), AdsController.GetAdsCount("energy"), bottle.Node.IsShown));

        while (AdsController.GetAdsCount("energy") < Ads.GetAdsSettingByName("energy").adsQuota) Ads.OnWatchAdsCompleted("energy");
        // The day's energy quota was used up just before, so the mineral must come back even after
        // a day with no adverts left.
        game.Restart(TimeSpan.FromDays(1));
        Assert.True(game.MapObject("r_005").IsShown);
    }

    [Fact]
    public void The_advert_on_the_hud_pays_energy_and_then_rests()
    {
        using var game = TestGame.LaunchPastOpening();
        game.SkipToLevel(6);
        DataWrapperItem.Energy = 5;
        // Energy was set directly in the data, so the HUD is told to refresh itself before the
        // button is awaited.
        MessageManager.Send(VekMessageType.OnDataChange);
        game.WaitUntil(() => UIPlay.Instance.btnAds.Node.IsShown);
        game.Step();
        game.Click(UIPlay.Instance.btnAds);
        game.WatchAdvert();

        Assert.Equal(5 + FirebaseServiceController.GetAdsReward("energy").intValue, DataWrapperItem.Energy);
        Assert.Equal((false, false), (UIPlay.Instance.btnAds.Node.IsShown, Ads.CanShowAds("energy")));
    }

    [Fact]
    public void The_corner_opens_with_its_level_pays_when_the_prize_is_closed_and_starts_again_each_day()
    {
        using var game = TestGame.Launch();
        Assert.False(AdsRelaxController.Instance.Node.IsShown);
        game.SkipToLevel(6);
        var corner = OpenCorner(game);
        var before = game.Stock("ss_000");
        Assert.Equal("0/20", corner.countText.Text);
        // The seconds are left open because the countdown keeps running while the panel is opened.
        Assert.Matches(@"^14h 59m \d\ds$", corner.countDownText.Text);

        game.Click(corner.watchAdsBtn);
        game.WatchAdvert();
        // The end of the advert alone changes no stock: the prize is paid when its panel is
        // closed.
        Assert.Equal(before, game.Stock("ss_000"));
        game.Click(game.Popup<AdRewardPanel>().closeBtn);
        game.Advance(0.5);
        Assert.Equal((before + 10, "1/20"), (game.Stock("ss_000"), corner.countText.Text));
        Assert.Equal([0], corner.elements.Where(step => step.tickIcon.Node.IsShown).Select(step => step.index));

        var coins = game.Stock("ss_003");
        game.Click(corner.elements[1].btn);
        game.WatchAdvert();
        // The game restarts with the prize panel still unclosed, and the 30 coins must be there
        // all the same.
        game.Restart();
        Assert.Equal(coins + 30, game.Stock("ss_003"));

        // Setting the counter to the limit of 20 stands for a full day of watching; the next day
        // has to start from 0 again.
        AdsRelaxController.WatchedToday = 20;
        Assert.False(OpenCorner(game).watchAdsBtn.Interactable);
        game.Restart(TimeSpan.FromDays(1));
        Assert.Equal("0/20", OpenCorner(game).countText.Text);
    }

    [Fact]
    public void An_advert_left_open_overnight_still_pays()
    {
        using var game = TestGame.Launch();
        game.SkipToLevel(6);
        game.Click(OpenCorner(game).watchAdsBtn);
        // Once the done button shows, the advert has run its course but is not yet dismissed, so
        // the reward is still outstanding when the game is minimised.
        game.WaitUntil(() => game.Services.Adverts.Showing is { DoneButton.Node.IsShown: true });

        game.Minimise(TimeSpan.FromHours(6), thenSeconds: 0.2);
        game.WatchAdvert();

        Assert.Equal((1, true), (AdsRelaxController.WatchedToday, AdRewardPanel.IsShowing));
    }

    /// <summary>
    /// The corner's icon must be on screen, which takes level 6 in these tests.
    /// </summary>
    private static AdsRelaxPanel OpenCorner(TestGame game)
    {
        game.Click(AdsRelaxController.Instance.btnAdsRelax);
        return game.Popup<AdsRelaxPanel>();
    }

    private static void AskForAdvert(TestGame game, Mineral mineral)
    {
        game.ClickObject(mineral);
        // The first click may not start the harvest yet, and a second is made only in that case.
        if (!mineral.isHarvesting) game.ClickObject(mineral);
        game.WaitUntil(() => game.Services.Adverts.Showing is not null);
        game.Step(2);
    }
}
