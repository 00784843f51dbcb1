/*
 * Builds the chest's window and, filling the same space, the hidden reveal whose continue click
 * calls Close. Inside the window, the showcase and the table of chances share one area of 900 by
 * 680. Both are filled from startPos, which sets how many bubbles and cards exist.
 */
namespace Tidewick.Game.MapObjects;

public sealed partial class OpenChestPanel
{
    private static readonly Color[] Glows = [Color.White.WithAlpha(0.7f), Color.White, Color.Hex(0xffb347)];

    /// <summary>
    /// Each place makes one bubble and one card. At 124 wide and with a bob of 10, the highest
    /// bubble reaches 253.3 + 62 + 10 = 325.3, within the showcase's half height of 340.
    /// </summary>
    private static readonly Vector2[] startPos =
    [
        new(-272.7f, 253.3f), new(271.5f, 253.2f), new(-174.3f, 103.8f), new(171.4f, 104.5f), new(-326.6f, 36),
        new(-1.9f, 43), new(322.2f, 36.9f), new(-134, -63.7f), new(128.5f, -64.2f),
    ];

    private StateMachine chests = null!;
    private Image fxChest = null!;

    public ChestElement[] elements { get; } = [.. startPos.Select(_ => new ChestElement())];

    public BubbleChest[] bubbles { get; } = [.. startPos.Select(place => new BubbleChest(place))];

    public OpenChest popupOpen { get; private set; } = null!;

    public Shape popupInfo { get; private set; } = null!;

    public KitButton openChestBtn { get; private set; } = null!;

    public Button infoButton { get; private set; } = null!;

    protected override IElement Build() =>
        Kit.Stack(
            Window("", Kit.Column(20,
                Kit.Stack(Showcase().Fill(), Chances().Fill()).Size(900, 680),
                Kit.Row(24,
                    openChestBtn = Kit.PriceButton(Constants.ID.GEM_ID, OnClickOpen, Palette.Gold, "chest_open").MinSize(360, 96),
                    infoButton = Kit.RoundButton("Ui/info", ShowInfo, Palette.Ribbon)))),
            popupOpen = new OpenChest(Close).Hidden().Fill()).Fill();

    private Shape Showcase() =>
        Kit.Panel(Surfaces.Sky,
            fxChest = Kit.Rays(400).At(0, -140),
            chests = OpenChest.Looks(zoom: 0.7f).Floating().At(0, -215),
            Kit.Text("chest_one_of_nine", Texts.Body).Wrapped().Width(380).Floating().At(0, 240)).Holding(bubbles);

    /// <summary>
    /// Three columns of 280 with gaps of 12 take 864 of the 900 width; three rows of 184 take 576,
    /// leaving 104 for the heading.
    /// </summary>
    private Shape Chances() =>
        popupInfo = Kit.Panel(Surfaces.Inset, Kit.Column(12, Kit.Text("chest_chances", Texts.Heading), Kit.Table(3, 12, elements)));
}
