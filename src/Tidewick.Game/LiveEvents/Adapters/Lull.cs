namespace Tidewick.Game.LiveEvents;

/// <summary>
/// A moment in which an event may speak up, with nothing else on screen and no rewards still flying home. A dialog begun over
/// another would cut it short and drop what follows it.
/// </summary>
public static class Lull
{
    private static readonly Wait Glance = Wait.RealSeconds(0.25);

    private static bool IsQuiet =>
        !Interruptions.IsSceneOpening && !TutorialController.IsRunning
        && DialogController.Instance is { CurrentDialogId: "", dialogForceShow: "" }
        && UIHolder.Instance.IsUIActive && UIHolder.Instance.GetPopupActive() == 0 && !IsCovered && !ItemProp.AreAnyOnTheirWay;

    // These lie over the island without being among its popups.
    private static bool IsCovered => FlashSale.IsActive || FlashSaleGem.IsActive || LiveopsDiceEndUI.instance is not null;

    /// <summary>Waits for two quiet glances in a row, since one thing often leads to the next a frame later.</summary>
    public static IEnumerator Await()
    {
        for (int quiet = 0; quiet < 2; quiet = IsQuiet ? quiet + 1 : 0) yield return Glance;
    }
}
