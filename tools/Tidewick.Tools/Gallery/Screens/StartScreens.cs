/*
 * Produces game states for start-up, the notice, the story pages, the loading and reset scenes,
 * and messages over a running game. Each screen method starts its own game, drives it to the
 * wanted moment and returns it. Boot is used for the opening screens, while Blank gives a game in
 * which one scene is loaded by hand. Most paths end in Play, which runs game time forward so that
 * what was just triggered can appear.
 */
namespace Tidewick.Tools;

/// <summary>Everything between the window opening and the island, and the messages that can show anywhere.</summary>
public static class StartScreens
{
    /// <summary>
    /// The remote config fetch is set to 10 seconds but only 4.5 are played, so the game is
    /// returned while still waiting for it.
    /// </summary>
    [GalleryScreen]
    public static TestGame Bootstrap() =>
        Play(TestGame.Boot(new() { BeforeBoot = game => game.Services.Cloud.RemoteConfig.FetchSeconds = 10 }), seconds: 4.5);

    [GalleryScreen]
    public static TestGame Splash()
    {
        // The prompt must already be up after Offline's 2 seconds for Find to return it. No time
        // is played once it is hidden.
        var game = Offline();
        Stage.Find<Prompt>()!.SetActive(false);
        return game;
    }

    [GalleryScreen]
    public static TestGame Reconnect() => Play(Offline(), seconds: 5);

    [GalleryScreen]
    public static TestGame Notice() => Play(TestGame.Boot(), seconds: 2);

    [GalleryScreen]
    public static TestGame NoticeLinkCopied()
    {
        var game = TestGame.Boot();
        // Set before the click, because it is the click that finds the address cannot be opened.
        game.Device.CanOpenAddresses = false;
        game.Advance(2);
        game.Click(GameUtils.GetTranslateText("notice_terms"));
        return Play(game, seconds: 1);
    }

    [GalleryScreen]
    public static TestGame Story1() => Story(page: 1);

    [GalleryScreen]
    public static TestGame Story2() => Story(page: 2);

    [GalleryScreen]
    public static TestGame Story3() => Story(page: 3);

    [GalleryScreen]
    public static TestGame Story4() => Story(page: 4);

    [GalleryScreen]
    public static TestGame Loading()
    {
        var game = TestGame.Blank();
        Stage.LoadNow(Constants.SceneName.LOADING, scene => scene.Add(new LoadSceneController()).UpdateLoadingBar(0.62f));
        return Play(game, seconds: 1);
    }

    [GalleryScreen]
    public static TestGame RunAground()
    {
        var game = TestGame.Blank();
        Stage.LoadNow(Constants.SceneName.RESET, scene => scene.Add(new ResetScene(autoLoad: false)));
        return Play(game, seconds: 1);
    }

    [GalleryScreen]
    public static TestGame Toast()
    {
        var game = TestGame.Launch();
        Notify.Say("internet_simple");
        ItemProp.Spawn(Constants.ID.GEM_ID, 50, new Vector2(400, 200));
        return Play(game, seconds: 1);
    }

    [GalleryScreen]
    public static TestGame InternetWarning()
    {
        var game = TestGame.Launch();
        InternetWarningPopup.Instance.Show(InternetWarningPopup.WarningType.DownloadResource);
        return Play(game, seconds: 1);
    }

    /// <summary>
    /// Device and cloud are both cut off before boot, so start-up itself meets the missing
    /// connection.
    /// </summary>
    private static TestGame Offline() => Play(TestGame.Boot(new()
    {
        BeforeBoot = game => (game.Device.IsOnline, game.Services.Cloud.Status) = (false, DependencyStatus.UnavailableMissing),
    }), seconds: 2);

    private static TestGame Story(int page)
    {
        var game = Notice();
        game.Click(GameUtils.GetTranslateText("notice_accept"));
        // Accepting the notice brings up page 1, so a page takes one tap fewer than its number:
        // page 1 skips the loop and page 4 taps three times.
        for (var shown = 1; shown < page; shown++) game.ClickAt(Screen.Size / 2);
        return Play(game, seconds: 2);
    }

    private static TestGame Play(TestGame game, double seconds)
    {
        game.Advance(seconds);
        return game;
    }
}
