/*
 * Shows the advert widgets on a blank game fed by the local backend. After points the library at
 * that backend, loads a scene with its core and the advert controller, starts the core, waits for
 * an advert and only then shows the widget.
 */
using Kelto.Ads;
using Kelto.Core;

namespace Tidewick.Tools;

/// <summary>The backend library's own advert widgets, with the local backend's campaign.</summary>
public static class InHouseAdvertScreens
{
    [GalleryScreen]
    public static TestGame Interstitial() => After(2, adverts => adverts.ShowInterstitial(null, null));

    [GalleryScreen]
    public static TestGame RewardedVideo() => After(15.6, adverts => adverts.ShowVideoAds(null, null));

    [GalleryScreen]
    public static TestGame Icon() =>
        After(0.5, _ => Stage.Active.Add(new Canvas().Holding(Kit.Shade(), new KeltoAdsIcon { delay = 0 }.Pin(Anchor.Center))));

    private static TestGame After(double seconds, Action<CustomAdsController> show)
    {
        var game = TestGame.Blank();
        var adverts = new CustomAdsController();
        DomainHelper.UseOrigin(game.Services.Backend.Origin);
        Stage.LoadNow("Adverts", scene => scene.Root.Holding(new KeltoCore { appId = "gallery" }, adverts));
        // The core sits in the scene loaded above, so this call has to follow it.
        KeltoCore.Instance.Init();
        // The rewarded video's readiness is the signal for all three screens, the interstitial and
        // the icon included.
        game.WaitUntil(adverts.IsRewardVideoAdsReady);
        show(adverts);
        game.Advance(seconds);
        return game;
    }
}
