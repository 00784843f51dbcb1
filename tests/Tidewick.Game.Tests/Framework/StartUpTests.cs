/*
 * Drives the game from boot through the splash screen, the notice and the story to the island,
 * then through restarts, long pauses, a lost connection and scenes that cannot load. Some tests
 * boot the game and advance it themselves, because they watch the way in; others start from
 * TestGame.Launch and use the island at once. Progress is judged by the texts shown, the active
 * scene, the saved preferences and the list of scenes loaded since a test began to listen.
 */
using System.Runtime.CompilerServices;

namespace Tidewick.Game.Tests.Framework;

public sealed class StartUpTests
{
    private const string TimeRoute = "/getUTCTime";

    [Fact]
    public void A_game_that_is_disposed_leaves_none_of_its_launches_or_islands_alive()
    {
        // The game lives and dies inside the helper, so no local of this method holds any of it.
        // The first collection queues objects with finalizers, and the second takes what those
        // finalizers let go.
        var left = PlayAndDispose();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.Equal(0, left.Count(part => part.IsAlive));
    }

    [Fact]
    public void A_new_player_passes_the_notice_and_the_story_once()
    {
        using var game = TestGame.Boot();
        string version = BuildVersion.Load().version;
        game.WaitUntil(() => game.ShownTexts.Contains(version), seconds: 5, what: "the splash screen shows the version");
        // The longer text must be missing after 0.9 s and there after 0.9 + 0.2 = 1.1 s, which
        // pins it to about one second after the version appears.
        game.Advance(0.9);
        Assert.DoesNotContain(version + "t0", game.ShownTexts);
        game.Advance(0.2);
        Assert.Contains(version + "t0", game.ShownTexts);
        game.Click("Privacy Policy");
        Assert.Equal(Constants.Link.PRIVACY_POLICY, game.Device.LastOpenedAddress);
        game.Click("Terms of Service");
        Assert.Equal(Constants.Link.TERM_SERVICE, game.Device.LastOpenedAddress);

        // Half a minute without an answer must not dismiss the notice, or there would be no Accept
        // left to click.
        game.Advance(30);
        game.Click("Accept");
        Assert.Equal((1, 1), (Preferences.GetInt("is_accept_privacy"), Page()));
        // The first page has to turn by itself within 7.1 s, while the second is turned by a
        // click.
        game.Advance(7.1);
        Assert.Equal(2, Page());
        game.ClickAt(Screen.Size / 2);
        Assert.Equal(3, Page());
        game.Click("Skip");

        game.WaitForIsland().Advance(10);
        Assert.Equal(1, Preferences.GetInt("music_audio"));
        Assert.True(AudioManager.Instance.musicSource is { IsPlaying: true, Volume: 1 });

        game.Restart();
        // The first run logged two such lines. A story played again after the restart would add
        // more.
        Assert.Equal(2, Count(game, "tut_cutscene_v2"));
    }

    [Fact]
    public void The_notice_says_where_its_link_went_when_no_browser_opens_it()
    {
        using var game = TestGame.Boot();
        game.Device.CanOpenAddresses = false;
        game.WaitUntil(() => game.ShownTexts.Contains("Accept"), seconds: 5, what: "the notice is asked");
        game.Click("Terms of Service");

        Assert.Equal(Constants.Link.TERM_SERVICE, game.Device.Clipboard);
        Assert.Contains(GameUtils.GetTranslateText("link_copied", Constants.Link.TERM_SERVICE), game.ShownTexts);
    }

    // A tap on a link used to make room for its note by pushing the links up and Accept down, under the pointer. Now every button
    // stays where it was, and the note is read whole inside the card, in either language.
    [Theory]
    [MemberData(nameof(Windows.Sizes), MemberType = typeof(Windows))]
    public void The_note_of_a_link_leaves_every_button_of_the_notice_where_it_was(int width, int height)
    {
        using var game = TestGame.Boot();
        game.Device.CanOpenAddresses = false;
        game.Resize(width, height);
        game.WaitUntil(() => game.ShownTexts.Contains("Accept"), seconds: 5, what: "the notice is asked");
        var notice = Stage.Find<NoticePopup>()!.Node;
        foreach (var locale in Translations.Locales)
        {
            Translations.Select(locale.Name);
            game.Advance(1);
            var card = notice.Find<WindowFrame>()!.Node.Box.OnScreen;
            foreach (var (link, address) in new[] { ("Privacy Policy", Constants.Link.PRIVACY_POLICY), ("Terms of Service", Constants.Link.TERM_SERVICE) })
            {
                // Taken anew for each link, so that a shift caused by the change of language is
                // not blamed on the click.
                var before = Buttons(notice);
                game.Click(link);
                game.Advance(1);
                Assert.Equal(before, Buttons(notice));
                var said = GameUtils.GetTranslateText("link_copied", address);
                var note = notice.FindAll<Label>().Single(label => label.PlainText == said);
                // Turns the font size from layout units into screen pixels: a size of 28 in a box
                // 40 units high that covers 20 pixels comes to 14.
                var size = note.FittedSize * note.Node.Box.OnScreen.Height / note.Node.Box.Size.Y;
                Assert.True(size >= (width < 1280 ? 14 : 16) - 0.5f, $"The note is {size} px in {locale.Code} at {width}x{height}.");
                // The union equals the card only if the words stick out on no side.
                Assert.True(card.Union(note.WordsOnScreen) == card, $"{note.WordsOnScreen} spills out of {card} in {locale.Code}.");
            }
        }
    }

    [Fact]
    public void The_loading_screen_fades_in_empty_is_at_most_half_full_while_unloading_and_fades_out_on_the_island()
    {
        using var game = AtTheNotice();
        game.Click("Accept");
        game.Click("Skip");
        game.WaitUntil(() => Stage.Named("LOADING") is not null);
        var screen = Stage.Find<LoadSceneController>()!;
        var cover = screen.Node.Find<OpacityGroup>()!;
        // Read as soon as the scene exists, while the cover has hardly begun to fade in.
        Assert.Equal(("0%", true), (screen.Bar.loadingText.Text, cover.Alpha < 0.1));

        game.WaitUntil(() => Stage.Named("Splash") is null);
        Assert.InRange(screen.Bar.Percent, 0, 0.5);

        game.WaitUntil(() => Stage.Active.Name == "MAP_1");
        Assert.Equal(("100%", true), (screen.Bar.loadingText.Text, cover.Alpha > 0.9));
        // The fade must be over within 0.55 s of the island becoming active.
        game.Advance(0.55);
        Assert.Equal(0, cover.Alpha);
    }

    [Fact]
    public void A_click_on_the_last_page_finishes_the_story()
    {
        using var game = AtTheNotice();
        game.Click("Accept");
        // The fourth click has to end the story, after which Page finds no cutscene and gives 0.
        for (int page = 1; page <= 4; page++) game.ClickAt(Screen.Size / 2);

        Assert.Equal((0, true), (Page(), AudioManager.Instance.Music));
        game.WaitForIsland();
    }

    [Fact]
    public void A_notice_left_unanswered_comes_back_and_an_offline_player_still_reaches_Retry()
    {
        using var game = AtTheNotice();
        game.Quit();
        game.Device.IsOnline = false;
        game.Reboot();
        // Accept is clicked while still offline, which leads to Retry. The connection returns
        // between the two clicks, so the Retry is the one that succeeds.
        game.Advance(2);

        game.Click("Accept");
        game.Device.IsOnline = true;
        game.Click("Retry");
        game.WaitForIsland();
    }

    [Fact]
    public void Without_the_time_the_splash_screen_waits_for_a_Retry_that_works()
    {
        using var game = TestGame.Launch();
        // The first run gets the player past the notice and the story, so after the reboot the
        // missing time is what holds the splash screen.
        game.Quit();
        game.Services.Backend.Operator.Fail(TimeRoute);
        game.Reboot();
        game.Advance(8);
        // This Retry runs while the route still fails, so the error has to come back instead of
        // the button doing nothing more.
        game.Click("Retry");
        game.Advance(1);
        Assert.Equal("Splash", Stage.Active.Name);
        Assert.Contains("Connection Error", game.ShownTexts);
        Assert.DoesNotContain("Update", game.ShownTexts);

        game.Services.Backend.Operator.Mend(TimeRoute);
        game.Click("Retry");
        game.WaitForIsland();
        Assert.DoesNotContain("Connection Error", game.ShownTexts);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_slow_or_failed_fetch_holds_the_start_for_five_seconds_only(bool fails, bool activatedLater)
    {
        using var game = TestGame.Boot();
        (game.Services.Cloud.RemoteConfig.FetchFails, game.Services.Cloud.RemoteConfig.FetchSeconds) = (fails, fails ? 0 : 10);
        // Both cases are still held at 4.9 s and past the hold at 4.9 + 0.4 = 5.3 s, although one
        // fetch fails at once and the other needs 10 s.
        game.Advance(4.9);
        Assert.Equal("Bootstrap", Stage.Active.Name);
        Assert.Contains("9%", game.ShownTexts);

        game.Advance(0.4);
        Assert.NotNull(Stage.Named("Splash"));
        // Now 13.3 s have passed, so the 10 s fetch has arrived after the start went on without it
        // and completes the set-up late. The failed one never does.
        game.Advance(8);
        Assert.Equal(("MAP_1", activatedLater), (Stage.Active.Name, FirebaseServiceController.Instance.hasCompleteInitFirebase));
    }

    [Theory]
    [InlineData(17990, false)]
    [InlineData(18010, true)]
    public void A_pause_of_over_five_hours_restarts_on_the_home_island(int seconds, bool restarts)
    {
        // Five hours are 18000 s, and the two cases lie 10 s to either side.
        using var game = TestGame.Launch();
        var loaded = new List<string>();
        Stage.SceneLoaded += scene => loaded.Add(scene.Name);

        game.Minimise(TimeSpan.FromSeconds(seconds));
        game.WaitForIsland();

        Assert.Equal(restarts ? ["Reset", "LOADING", "MAP_1"] : [], loaded);
    }

    [Fact]
    public void A_long_pause_just_as_a_journey_begins_lets_the_journey_end()
    {
        using var game = TestGame.Launch();
        game.UnlockIsland(2);
        game.SailTo(2);
        game.Click(UIPlay.Instance.btnMap);
        game.Click(game.Popup<MapUIPopup>().homeButton);
        var loaded = new List<string>();
        Stage.SceneLoaded += scene => loaded.Add(scene.Name);

        // Six hours would restart an idle game. Here a journey is under way, so "Reset" must not
        // appear and the island must load once.
        game.Minimise(TimeSpan.FromHours(6));
        game.WaitForIsland().Advance(3);

        Assert.Equal(["MAP_1"], loaded.Where(name => name != "LOADING"));
    }

    [Fact]
    public void A_midnight_during_a_pause_raises_one_new_day_for_the_listeners_that_still_exist()
    {
        // The first pause runs from 23:00 to 01:00 and crosses midnight. The second ends at 03:00
        // on the same day and must raise nothing.
        using var game = TestGame.Launch(new() { StartTime = new DateTimeOffset(2027, 1, 4, 23, 0, 0, TimeSpan.Zero) });
        var (heard, gone) = (new List<string>(), new Node());
        TimeManager.SubscribeNewDayEvent(() => heard.Add("gone"), gone);
        TimeManager.SubscribeNewDayEvent(() => heard.Add("here"));
        gone.Destroy();

        game.Minimise(TimeSpan.FromHours(2));
        game.Minimise(TimeSpan.FromHours(2));
        // Two thousand coarse frames would let a small rounding error per frame add up, which the
        // last check limits to one second.
        game.Advance(600, frameSeconds: 0.3);

        Assert.Equal(["here"], heard);
        Assert.InRange(TimeManager.UnixTimeNow - game.Clock.GetUtcNow().ToUnixTimeSeconds(), 0, 1);
    }

    [Fact]
    public void A_scene_that_cannot_load_leads_home_and_a_home_that_cannot_load_offers_Retry()
    {
        using var game = TestGame.Launch();
        var catalog = Stage.Catalog;
        // Refuses the islands alone, so that the loading screen and the scene used as a way out
        // can still be found.
        Stage.Catalog = name => name.StartsWith("MAP_") ? null : catalog(name);

        SceneController.Instance.LoadScene("MAP_2");
        game.Advance(8);
        // CanLoadScene must be true again after the failure, or the Retry below could not start a
        // load.
        Assert.Equal(("Reset", true), (Assert.Single(Stage.Loaded).Name, SceneController.Instance.CanLoadScene));

        Stage.Catalog = catalog;
        game.Click("Retry");
        game.WaitForIsland();
    }

    /// <summary>
    /// Two seconds after boot the notice is up and waiting. The caller owns the game and must
    /// dispose it.
    /// </summary>
    private static TestGame AtTheNotice()
    {
        var game = TestGame.Boot();
        game.Advance(2);
        return game;
    }

    private static List<Rect> Buttons(Node notice) => [.. notice.FindAll<Button>().Select(button => button.Node.Box.OnScreen)];

    /// <summary>
    /// Pages count from 1, so the first sibling gives 0 + 1 = 1. Without a cutscene the sum is null
    /// and becomes 0.
    /// </summary>
    private static int Page() =>
        Stage.Find<DelayCutScene>()?.Node.SiblingIndex + 1 ?? 0;

    /// <summary>
    /// Matches part of a line, so an event whose name merely contains this one is counted too.
    /// </summary>
    private static int Count(TestGame game, string eventName) =>
        game.Services.Cloud.Analytics.Events.Count(line => line.Contains(eventName));

    /// <summary>
    /// Kept out of line because, merged into the test, its locals could stay reachable from the
    /// caller's frame and keep the objects alive.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<WeakReference> PlayAndDispose()
    {
        using var game = TestGame.Launch();
        var left = new List<WeakReference> { new(Launch.Current), new(Stage.Active), new(UIPlay.Instance) };
        game.Restart();
        // The restart brings a second set, so six references are watched in all. The game is
        // disposed as the method returns, after they were taken.
        left.AddRange([new(Launch.Current), new(Stage.Active), new(UIPlay.Instance)]);
        return left;
    }
}
