namespace Tidewick.Game.Monetisation;

/// <summary>The forced advert that some panels open with, or the offer to remove such adverts.</summary>
public static class AdvertBreak
{
    public static void Offer(string placement)
    {
        if (RemoveAdController.InstanceOrNull is not { } adverts || !adverts.IsAdFullActive()) return;
        if (!adverts.IsPopupFirst())
        {
            AdsController.Instance.ShowInterstitial(() => FirebaseServiceController.Instance.LogAdsFullShow(placement), null, placement);
            return;
        }

        var hud = UIHolder.Instance.canvasGroup;
        RemoveAdPanel.Instance.ShowPanel(() => hud.Alpha = 1, true);
        hud.Alpha = 0;
        adverts.ShowBtn();
    }
}
