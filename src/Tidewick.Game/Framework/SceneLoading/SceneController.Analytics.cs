/*
 * Sends the analytics for scene changes. A normal arrival counts a visit and updates the player's
 * scene property, while the screen view is logged separately by EndTurn, which skips both after a
 * failed load.
 */
namespace Tidewick.Game.Framework;

// Reports where the player is.
public sealed partial class SceneController
{
    private bool logLoading;

    private static IAnalytics Analytics => Launch.Service<IAnalytics>();

    private static void LogArrival(string sceneName)
    {
        LogVisit(sceneName);
        KeltoUser.SetUserProperties([new Property(PropertyPreset.scene, sceneName)]);
    }

    private static void LogVisit(string sceneName)
    {
        KeltoAnalytics.CounterLog([new CounterItem(sceneName, 1)], "user_in_game");
        Analytics.LogEvent("user_on_scene", ("source", sceneName));
    }

    private static void LogScreenView(string sceneName) =>
        Analytics.LogEvent("screen_view", ("firebase_screen", sceneName), ("firebase_screen_class", sceneName));

    private void LogFirstLoadingScreen()
    {
        // Only the first loading screen of this controller counts as a visit.
        if (!logLoading) LogVisit(Constants.SceneName.LOADING);
        logLoading = true;
    }
}
