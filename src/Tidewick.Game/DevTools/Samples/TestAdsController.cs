/*
 * Offers two advert buttons beside a readout of the seconds played. Each button pauses the
 * library's play-time tracking, asks the CustomAdsController for an advert and resumes the
 * tracking when that advert reports its closing. A routine started with the component refreshes
 * the readout.
 */
using Kelto.Ads;

namespace Tidewick.Game.DevTools.Samples;

/// <summary>Shows the library's own adverts, and how to tell the play-time trackers about them.</summary>
public sealed class TestAdsController : Component
{
    /// <summary>
    /// Real seconds keep the readout's pace independent of the game's time scale.
    /// </summary>
    private static readonly Wait Second = Wait.RealSeconds(1);

    public readonly Label textTime = Kit.Label(Texts.Heading);

    private static KeltoCore Core => KeltoCore.Instance;

    public void ShowInterstitial()
    {
        Core.OnApplicationPause();
        // The first callback only logs; the closing one resumes tracking, and does so before it
        // reads the total.
        CustomAdsController.Instance?.ShowInterstitial(() => Log.Info("Ad Interstitial completed"), () =>
        {
            Resume("Ad Interstitial closed");
            Log.Info($"CurrentTime: {Core.GetTotalTimePlay()}");
        });
    }

    public void ShowVideoAds()
    {
        Core.OnApplicationPause();
        CustomAdsController.Instance?.ShowVideoAds(() => Log.Info("User nhan thuong"), () => Resume("Video Ad closed"));
    }

    protected override IElement Build() => SampleScenes.Page("Adverts",
        Kit.Row(18, Kit.Label(text: "Seconds played"), textTime),
        Kit.Row(18, DevKit.Button("Interstitial", ShowInterstitial), DevKit.Button("Rewarded video", ShowVideoAds)),
        Kit.Stack(new KeltoAdsIcon()).Size(200),
        new BackController());

    protected override void OnStart() => StartRoutine(ShowPlayTime());

    private static void Resume(string why)
    {
        Log.Info(why);
        Core.OnApplicationResume();
    }

    private IEnumerator ShowPlayTime()
    {
        while (true)
        {
            // Written before the wait, so the label has a value from the start.
            textTime.Text = $"{Core.GetTotalTimePlay()}";
            yield return Second;
        }
    }
}
