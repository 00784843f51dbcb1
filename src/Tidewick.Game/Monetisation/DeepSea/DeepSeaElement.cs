/*
 * Holds what bought and free steps of the chain share. InitData stores the step's index and the
 * claim callback; RefreshStatus then works out from the current step whether the card is visible
 * and whether its take button or the lock shows. A subclass supplies the button and the contents
 * and calls TakeStep once the step is taken, which advances the chain, calls back, saves and sends
 * a message.
 */
namespace Tidewick.Game.Monetisation;

/// <summary>One step of the deep-sea chain: a card that is locked until every step before it has been taken.</summary>
public abstract class DeepSeaElement : Component
{
    public const float Gap = 50;

    private const float CardWidth = 266;
    private const float ButtonWidth = 232;
    private const float ButtonHeight = 92;

    private readonly Shape card = new(Surfaces.Sky);
    private readonly Shape disableBtn = new(Palette.Grey.Raised(26));
    private Action? onClaimPack;

    public Image connectImage { get; } = Kit.Picture("Offers/chain");

    public int index { get; private set; }

    /// <summary>The button that takes the step.</summary>
    public abstract IElement TakeButton { get; }

    protected Label lockedCaption { get; } = Kit.Label(Palette.Grey.Text(34));

    public virtual void InitData(SaleDeepSeaReward step, Action onClaim) => (index, onClaimPack) = (step.index, onClaim);

    /// <summary>
    /// With current 2 and lastInView 6, cards 2 to 6 show: 2 with its button, 3 to 6 locked. Cards
    /// 2 to 5 carry a link to the next one, and 6 has none to link to.
    /// </summary>
    public virtual void RefreshStatus(int current, int lastInView)
    {
        var isCurrent = index == current;
        this.SetActive(index >= current && index <= lastInView);
        card.Style = isCurrent ? Surfaces.ChosenCard : Surfaces.Sky;
        TakeButton.Node.SetActive(isCurrent);
        disableBtn.SetActive(!isCurrent);
        connectImage.SetActive(index < lastInView);
    }

    protected abstract IElement Contents();

    protected override IElement Build() =>
        card.Size(CardWidth, 420).Holding(
            connectImage.Straddle(Anchor.Right, Gap / 2, 40),
            Contents().At(0, 54),
            AsButton(disableBtn.Holding(Kit.Row(6, Kit.Picture("Ui/lock", 52), lockedCaption)).Padded(new Edges(12, 0, 12, 6))),
            AsButton(TakeButton));

    protected void TakeStep(string loggedAs)
    {
        if (onClaimPack is not { } onClaim) return;

        // Cleared before anything else runs, so a repeated call ends at the check above until
        // InitData sets a callback again.
        onClaimPack = null;

        // A bought step has been taken by the purchase already.
        if (DataWrapperSaleDeepSea.CurrentPackIndex == index) DataWrapperSaleDeepSea.CurrentPackIndex++;
        // The index must have moved on by now: the panel passes RefreshPopup here, which reads
        // CurrentPackIndex to choose the cards in view.
        onClaim();
        KeltoController.Instance.LogFunnel("IAP_DeepSea", index, loggedAs);
        DataController.SaveData();
        // SaleDeepSeaController listens for this and ends the sale after the last step.
        MessageManager.Send(VekMessageType.OnClaimSaleDeepSea);
    }

    private static IElement AsButton(IElement button) => button.Size(ButtonWidth, ButtonHeight).Pin(Anchor.Bottom, 0, 18);
}
