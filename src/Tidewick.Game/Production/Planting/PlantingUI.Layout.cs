/*
 * Builds the planting tray: a haze that closes it on a tap, a row of seed packets, the crop note
 * and the icon for a dragged crop. Each packet is given this tray, so its taps and drags come back
 * here with the crop's id.
 */
namespace Tidewick.Game.Production;

public sealed partial class PlantingUI
{
    private static readonly ShapeStyle Haze = new(Color.Hex(0x0c2440, 0.2f));

    // From the first packet to where the camera brings the plot.
    private static readonly Vector2 WayToThePlot = new(480, 270);

    private readonly PlantDetail popupDetail = new();
    private Node popupSeed = null!;
    private Shape background = null!;
    private Image plantImage = null!;

    public IReadOnlyList<PlantElement> Seeds { get; private set; } = [];

    protected override IElement Build()
    {
        // Filled before the stack below, which lays these packets out in its row. Locked crops get
        // a packet too.
        Seeds = [.. ConfigWrapperPlant.GetAllPlants().Select(crop => new PlantElement(crop, this))];
        return Kit.Stack(
            background = Kit.Shade(OnClickClose).Do(shade => shade.Style = Haze),
            popupSeed = Kit.Panel(Surfaces.Frame,
                Kit.Panel(Surfaces.Paper, Kit.Row(16, Seeds)).Padded(new Edges(22, 34, 22, 18)),
                Kit.Tag(Palette.Ribbon, Kit.Text("planting_guide", Palette.Ribbon.Text(34))).Straddle(Anchor.Top, 0, -12))
                .Padded(new Edges(16, 16, 16, 22)).Pin(Anchor.Bottom, 0, 20).Node,
            popupDetail.Floating(),
            plantImage = Kit.Icon(140).Floating()).Fill();
    }
}
