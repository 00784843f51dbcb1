/*
 * Show fills the window for one fund and opens it. A purchase redraws the steps through
 * OnCompletePurchase, and the window closes itself once the last step is claimed.
 */
namespace Tidewick.Game.Monetisation;

/// <summary>Sells a growth fund and pays its steps.</summary>
public sealed partial class GrowthPackPanel : BasePopup<GrowthPackPanel>, IMessageHandle
{
    private GrowthFund fund = null!;

    public void Show(GrowthFund shown)
    {
        FinishClosing();
        // Set before the texts and the steps, which read this field; the title and sale texts read
        // it again whenever they are refreshed.
        fund = shown;
        Frame.Title.Follow(() => $"{GameUtils.GetTranslateText("Growth Fund")} {fund.Numeral}");
        illustration.Sprite = Assets.Sprite($"Offers/{fund.PackName}");
        textSale.Follow(() => $"{fund.Value} {GameUtils.GetTranslateText("Value")}");
        textTotalEnergy.Say("des_growth_pack", fund.TotalEnergy);
        btnBuy.SetupPack(fund.PackName);
        CustomPack.popupName = CustomPack.SinglePopup;
        ShowSteps();
        Open();
    }

    public void OnClickClose() => RunTweenClosePopup();

    /// <summary>
    /// The order announces the grant after recording the purchase, so IsBought already holds here
    /// and the rows change from buying to claiming.
    /// </summary>
    public void OnCompletePurchase(string packName) => ShowSteps();

    public void Handle(Message message)
    {
        // OnReceiveItem is the one message subscribed to, so its type is not checked. It may
        // concern any item; the claims decide.
        if (fund.Steps.All(GrowthFund.IsClaimed)) OnClickClose();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        this.SubscribeWhileShown(VekMessageType.OnReceiveItem);
    }

    private void ShowSteps()
    {
        btnBuy.SetActive(!fund.IsBought);
        owned.SetActive(fund.IsBought);
        elements.Show(fund.Steps, (row, step) => row.Init(fund, step));
    }
}
