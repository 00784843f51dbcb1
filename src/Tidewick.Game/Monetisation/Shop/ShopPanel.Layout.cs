/*
 * Lays out the shop window: a header with the gem counter and the first-purchase button, above two
 * shelves with the same six packs in opposite order. Both shelves are built, and OnEnable picks
 * which to show by the remote shop variant.
 */
namespace Tidewick.Game.Monetisation;

public sealed partial class ShopPanel
{
    private static readonly string[] PackNames = ["shop_gem_1", "shop_gem_2", "shop_gem_3", "shop_gem_4", "shop_gem_5", "shop_gem_6"];

    private readonly LinearLayout shopA = Shelf(PackNames);
    /// <summary>
    /// Hidden until OnEnable chooses it. The reversal yields a new sequence and leaves PackNames as
    /// it is.
    /// </summary>
    private readonly LinearLayout shopB = Shelf(Enumerable.Reverse(PackNames)).Hidden();

    public Image gemIcon { get; } = Kit.Icon(104, Constants.ID.GEM_ID);

    public Label textGem { get; } = Kit.Label(Palette.Wood.Text(42));

    /// <summary>
    /// Null until Build has made the header.
    /// </summary>
    public KitButton btnFirstIAP { get; private set; } = null!;

    /// <summary>
    /// Searches the node tree again on each access, so keep the result when looping.
    /// </summary>
    public IReadOnlyList<ShopElement> Rows => [.. Node.FindAll<ShopElement>()];

    protected override IElement Build() => Window("shop_title", Kit.Column(34, Header(), shopA, shopB), OnClickClose);

    private static LinearLayout Shelf(IEnumerable<string> packNames) => Kit.Row(16, packNames.Select(name => new ShopElement(name)));

    private Image Header() =>
        Kit.Picture("Offers/shop").Size(1580, 250).Holding(
            Kit.Panel(Surfaces.Track, textGem.At(20, 0), gemIcon.Straddle(Anchor.Left, 10)).Size(270, 68).Pin(Anchor.Left, 90, 10),
            btnFirstIAP = Kit.Button("first_iap_title", OnClickFirstIAPButton, Palette.Gold)
                .WithPicture(Kit.Picture("Ui/gift", KitButton.PictureSize)).Pin(Anchor.Right, -36, 10));
}
