namespace Tidewick.Game.Monetisation;

/// <summary>The forced advert that some actions begin with, or the offer to remove such adverts.</summary>
public static class AdvertBreak
{
    /// <summary>For a panel that opens all the same. The interface is hidden while the offer shows.</summary>
    public static void Offer(string placement)
    {
        if (Interrupt(placement, afterOffer: () => UIHolder.Instance.canvasGroup.Alpha = 1)) UIHolder.Instance.canvasGroup.Alpha = 0;
    }

    /// <summary>For an action that waits until the offer has been answered.</summary>
    public static void Before(string placement, Action action)
    {
        if (!Interrupt(placement, afterOffer: action)) action();
    }

    /// <summary>True when the offer has taken the place of an advert.</summary>
    private static bool Interrupt(string placement, Action afterOffer)
    {
        if (RemoveAdController.InstanceOrNull is not { } gate || !gate.IsAdFullActive()) return false;
        if (!gate.IsPopupFirst())
        {
            AdsController.Instance.ShowInterstitial(() => FirebaseServiceController.Instance.LogAdsFullShow(placement), null, placement);
            return false;
        }

        RemoveAdPanel.Instance.ShowPanel(afterOffer, isAdFullActive: true);
        gate.ShowBtn();
        return true;
    }
}
