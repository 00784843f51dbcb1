/*
 * Keeps the sale icon in step with the hub. The start, the sale messages and the end of the
 * countdown all lead to CheckIconActive, which counts the running sales afresh and restarts the
 * countdown. Apart from that, OnStart may launch AutoShow, which waits for the map, gathers the
 * offers that apply, shows one at random and stamps the time for the cooldown.
 */
namespace Tidewick.Game.Monetisation;

/// <summary>The HUD's sale icon: how many sales run and when the nearest ends. On the home island it also puts an offer forward.</summary>
public sealed partial class SaleCollectionController : Component, IMessageHandle
{
    private const string AutoShowKey = "auto_show_sale_timeStamp";

    private static readonly Wait OneSecond = Wait.RealSeconds(1);
    private static readonly Wait HalfASecond = Wait.RealSeconds(0.5);

    private enum PopupSale { SALE_COLLECTION, PIGGY_BANK, GROWTH_PACK }

    private static SaleCollectionPanel Hub => SaleCollectionPanel.Instance;

    /// <summary>
    /// The cooldown counts from the last stamp: with a stamp of 10000 and a cooldown of 3600, the
    /// next offer is due from 13600 on.
    /// </summary>
    private static bool IsAutoShowDue =>
        UnaskedOffers.AreAllowed
        && DataWrapperInfo.CurrentMap.id == DataController.HomeIsland
        && TimeManager.UnixTimeNow - Preferences.GetInt(AutoShowKey) >= FirebaseServiceController.GetGeneralNumber("cooldown_sale");

    private static bool IsPlayerBusy =>
        TutorialController.IsRunning || ScreenTurn.IsTaken || DailyRewardPanel.IsShowing;

    public void OnClick() => UIPlay.Instance.OnClickSaleIcon();

    // A purchase can end a sale, which hears of it only after the bus has.
    public void Handle(Message message)
    {
        if (message.type == VekMessageType.OnBuyIAP) Invoke(CheckIconActive, 0);
        else CheckIconActive();
    }

    protected override void OnStart()
    {
        CheckIconActive();
        this.SubscribeUntilDestroyed(VekMessageType.OnSaleActivate, VekMessageType.OnSaleDeactivate, VekMessageType.OnBuyIAP);

        // The icon may be hidden, so the routine runs on the island's interface.
        if (IsAutoShowDue) UIHolder.Instance.StartRoutine(AutoShow());
    }

    private static IEnumerator AutoShow()
    {
        // The wait comes before the test, so at least a second passes even when the map is already
        // loaded.
        do
        {
            yield return OneSecond;
        }
        while (!MapManager.Instance.HasLoadMap);

        // The spread runs the iterator to its end here, so the offers are those that apply before
        // the pause.
        List<PopupSale> listPopups = [.. RegisterPopup()];
        yield return HalfASecond;
        // Leaves without a stamp, so the offer remains due for the next start.
        if (IsPlayerBusy) yield break;

        if (listPopups.Count > 0) ShowPopup(listPopups[Rng.Range(0, listPopups.Count)]);
        // Stamped even if the list was empty, which starts the cooldown all the same.
        Preferences.SetInt(AutoShowKey, TimeManager.UnixTimeNow);
    }

    /// <summary>
    /// Yields nothing for a player who has not bought anything yet, and otherwise up to three
    /// offers.
    /// </summary>
    private static IEnumerable<PopupSale> RegisterPopup()
    {
        if (!DataWrapperIAP.HasBoughtIAP()) yield break;
        if (Hub.GetTotalActiveSale() > 0) yield return PopupSale.SALE_COLLECTION;
        if (DataWrapperPiggy.HasPiggyMax() && DataWrapperPiggy.PiggyProgress > 0) yield return PopupSale.PIGGY_BANK;
        if (GrowthPackController.CanClaimAll) yield return PopupSale.GROWTH_PACK;
    }

    private static void ShowPopup(PopupSale offer)
    {
        switch (offer)
        {
            case PopupSale.GROWTH_PACK:
                GrowthPackController.Instance.AutoShowPopup();
                break;
            case PopupSale.PIGGY_BANK:
                PiggyController.Instance.AutoShow(onClose: null);
                break;
            default:
                CustomPack.isAutoOpen = true;
                // Names no sale, so the hub opens on the first one running.
                Hub.Show(null);
                break;
        }
    }

    private void CheckIconActive()
    {
        var running = Hub.GetTotalActiveSale();
        this.SetActive(running > 0);
        textCount.Text = $"{running}";
        normalIcon.SetActive(!SaleEvent.IsAnyEventRunning);
        eventIcon.SetActive(SaleEvent.IsAnyEventRunning);
        // Stopped before the count is tested, so that no old countdown runs on once the last sale
        // is gone.
        textCountDown.Stop();
        if (running > 0) CountDown(Hub.GetNearestTimeOut());
    }

    /// <summary>
    /// The argument is a snapshot, so the time since the call is taken off it: 90 seconds given at
    /// 1000 read 60 at 1030. An endless sale shows words in place of a time. At the end
    /// CheckIconActive moves on to the next nearest sale or hides the icon.
    /// </summary>
    private void CountDown(int seconds)
    {
        var start = TimeManager.UnixTimeNow;
        if (seconds == BaseSalePopup.Endless) textCountDown.Follow(() => GameUtils.GetTranslateText("Hot Sale"));
        else textCountDown.Run(() => seconds - (TimeManager.UnixTimeNow - start), CheckIconActive);
    }
}
