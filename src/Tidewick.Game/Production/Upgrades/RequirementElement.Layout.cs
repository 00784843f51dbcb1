/*
 * Lays out one row of a price: icon, name and quantity, a find button, and a last column that
 * shows how the row can be paid. Init and Refresh write to the nodes assigned in Build, so they
 * depend on it having run.
 */
namespace Tidewick.Game.Production;

public abstract partial class RequirementElement
{
    private const float ButtonWidth = 190;

    private Image icon = null!;
    private Label textName = null!;

    public Label textQuantity { get; private set; } = null!;

    public Button btnSearch { get; private set; } = null!;

    public KitButton btnUse { get; private set; } = null!;

    public KitButton btnUseGem { get; private set; } = null!;

    public Label btnCannotBuy { get; private set; } = null!;

    public Image tickComplete { get; private set; } = null!;

    /// <summary>
    /// The four items in the inner stack share one place. Refresh leaves one visible: the tick when
    /// paid, the give button when enough is owned, and otherwise the gem button or the not-sold
    /// text, depending on CanBuy.
    /// </summary>
    protected override IElement Build() =>
        Kit.Panel(Surfaces.Inset, Kit.Row(18,
            Kit.Panel(Surfaces.Card, icon = Kit.Icon(88)).Size(110),
            Kit.Column(0,
                textName = Kit.Label().Aligned(Anchor.Left).Width(240),
                textQuantity = Kit.Label().Aligned(Anchor.Left).Width(240)).Aligned(Anchor.Left).Flex(),
            btnSearch = Kit.FindButton(OnClickFindSource),
            Kit.Stack(
                btnUse = Kit.Button("requirement_give", OnClickUse).Width(ButtonWidth),
                btnUseGem = Kit.GemButton(OnClickUseGem).Width(ButtonWidth),
                btnCannotBuy = Kit.Text("requirement_not_sold", Texts.Hint).Width(ButtonWidth),
                tickComplete = Kit.Picture("Ui/check", 72)).Width(ButtonWidth)).FillWidth()).Padded(16, 13).Width(710);
}
