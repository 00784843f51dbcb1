/*
 * Stages the tester panel, the cheat scene and the sample scenes, each method returning a TestGame
 * left at the moment to be shown. The tester's screens launch past the opening with Tester set,
 * and AfterCheat runs a cheat by its caption before the screen's own step. The samples skip all
 * that: they start from LaunchSamples and open one sample by name.
 */
namespace Tidewick.Tools;

/// <summary>What only testers and developers see.</summary>
public static class DevToolScreens
{
    [GalleryScreen]
    public static TestGame TesterPanel() => AfterCheat("Auto-play", game => game.OpenTesterPanel());

    /// <summary>The tester's button on the island, clear of the HUD.</summary>
    [GalleryScreen]
    public static TestGame TesterButton()
    {
        var game = TestGame.LaunchPastOpening(new TestSetup { Tester = true });
        game.Advance(1);
        return game;
    }

    [GalleryScreen]
    public static TestGame CheatScene() => AfterCheat("Leave the island");

    [GalleryScreen]
    public static TestGame TestPopup() => AfterCheat("Leave the island", game => game.Click("Test popup"));

    [GalleryScreen]
    public static TestGame MainSample() => TestGame.LaunchSamples();

    [GalleryScreen]
    public static TestGame AdvertSample()
    {
        var game = TestGame.LaunchSamples().OpenSample("Adverts");
        // Waits on the icon's state and not for a set time, so the picture is not taken before the
        // background is live.
        game.WaitUntil(() => Stage.Find<Kelto.Ads.KeltoAdsIcon>()!.iconBackground.IsLive);
        return game;
    }

    [GalleryScreen]
    public static TestGame LeaderboardSample() => TestGame.LaunchSamples().OpenSample("Leaderboard");

    [GalleryScreen]
    public static TestGame NotificationSample() => TestGame.LaunchSamples().OpenSample("Notification");

    [GalleryScreen]
    public static TestGame OtherSamples() => TestGame.LaunchSamples().OpenSample("Others");

    private static TestGame AfterCheat(string caption, Action<TestGame>? then = null)
    {
        var game = TestGame.LaunchPastOpening(new TestSetup { Tester = true });
        game.Cheat(caption);
        game.Advance(0.5);
        // The step comes half a second after the cheat, on the scene the cheat has led to. Without
        // a step the scene just gets 1.5 seconds in all.
        then?.Invoke(game);
        game.Advance(1);
        return game;
    }
}
