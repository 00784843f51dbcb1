/*
 * Lays out two windows, the offer and the thanks, around the same kind of page: a picture with
 * words, four perk cards and one button. Enable decides which window shows. A single bubble serves
 * the cards of both, and a click on a card fills it and moves it there.
 */
namespace Tidewick.Game.Monetisation;

public sealed partial class PopupFirstIAP
{
    /// <summary>
    /// The position in this list also picks the texts: the first picture goes with
    /// first_iap_reward0 and first_iap_reward_des0. Reordering the pictures means renumbering the
    /// texts.
    /// </summary>
    private static readonly string[] PerkPictures = ["Gameplay/d_45", "Ui/storage", "Icons/ss_000", "Ui/build"];

    /// <summary>
    /// Null until Build has run.
    /// </summary>
    public Node popupBought { get; private set; } = null!;

    public Label textRewardDes { get; } = Kit.Label().Wrapped();

    public Node panelRewardDes => field ??= Kit.Bubble(textRewardDes.Width(480)).Untouchable().Floating();

    protected override IElement Build() =>
        Kit.Stack(
            Window("first_iap_title", Page("first_iap_offer", Kit.Button("first_iap_shop", OnClickGoToShop, Palette.Gold)), OnClickClose),
            popupBought = Kit.Stack(
                Kit.Rays(1500),
                Kit.Window("first_iap_thanks", null, Page("first_iap_bought", Kit.Button("first_iap_done", OnClickClose)))),
            panelRewardDes).Fill();

    private LinearLayout Page(string wordsKey, KitButton action) =>
        Kit.Column(20,
            Kit.Picture("Offers/first_purchase").Size(1060, 320).Holding(
                Kit.Text(wordsKey, Palette.Ribbon.Text(50)).Wrapped().Width(540).Pin(Anchor.Right, -40, 24)),
            Kit.Row(20, PerkPictures.Select(Perk)),
            action.MinSize(400, 100));

    private Button Perk(string picture, int index)
    {
        // A point without size at the card's top edge, which gives the bubble its position.
        var top = new Node("Top").Size(0).Pin(Anchor.Top, 0, -8);
        var card = Kit.Panel(Surfaces.ChosenCard with { LineWidth = 4 },
            Kit.Column(4, Kit.Picture(picture, 124), Kit.Text($"first_iap_reward{index}", Texts.Small).Wrapped().Size(226, 76)),
            Kit.Picture("Ui/info", 42).Pin(Anchor.TopRight, -10, -10),
            top).Size(250, 236);
        return card.Clickable(() =>
        {
            OnClickElement(index);
            Focus(top);
        });
    }
}
