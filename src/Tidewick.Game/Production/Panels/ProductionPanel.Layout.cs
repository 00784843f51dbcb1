namespace Tidewick.Game.Production;

public abstract partial class ProductionPanel<T>
{
    protected const float RowWidth = 1240;

    public readonly UpgradeButton btnUpgrade = new();

    /// <summary>The building's portrait, which takes a drop as the slots do.</summary>
    protected Node center = null!;

    private const float Gap = 16;
    private const float ShelfGap = 8;
    private const float LargestShelfItem = 136;
    private const float PortraitScale = 0.86f;

    private readonly LinearLayout shelf = Kit.Row(ShelfGap);
    private readonly Vignette buildingPicture = new();
    private Label textLevel = null!;

    /// <summary>The strip that describes the chosen item, and says what to do while none is.</summary>
    protected static IElement DetailStrip(string adviceKey, IElement details) => DetailStrip(Advice().Do(label => label.Say(adviceKey)), details);

    protected static IElement DetailStrip(Label advice, IElement details) =>
        Kit.Panel(Surfaces.Inset, advice.Width(RowWidth - 80), details.Hidden().Fill()).Size(RowWidth, 156);

    protected static Label Advice() => Kit.Label(Texts.Body with { Color = Palette.FaintInk });

    /// <summary>A wooden top that the slots slide onto, with the panel's buttons at its right end.</summary>
    protected static Node Bench(IElement slots, IElement buttons) =>
        Kit.Panel(Palette.Wood.Flat(28) with { Lip = 6, Gloss = 0.1f },
                Kit.Row(0, Kit.Stack(slots).With(new Mask()).Flex().FillHeight(), buttons).Fill(new Edges(12, 3, 16, 9)))
            .Size(RowWidth, 300).Node;

    protected IElement Shelf() => Kit.Panel(Surfaces.Inset, shelf.Pin(Anchor.Left, ShelfGap, 5)).Size(RowWidth, 176);

    protected IElement BuildingWindow(params IElement?[] rows) => Window("", Kit.Row(Gap, Portrait(), Kit.Column(Gap, rows)), Close);

    /// <summary>Gives the shelf a hidden button for each item, sized so that they all fit.</summary>
    protected void StockShelf<TButton>(List<TButton> buttons, int count, Func<TButton> create) where TButton : ShelfItem
    {
        while (buttons.Count < count) buttons.Add(shelf.Node.AddChild(create().Hidden()));
        var side = Math.Min(LargestShelfItem, (RowWidth - 2 * ShelfGap) / Math.Max(count, 1) - ShelfGap);
        foreach (var button in buttons) button.Hidden().Size(side);
    }

    private IElement Portrait() =>
        center = Kit.Panel(Surfaces.Sky,
            Kit.Picture("Ui/fair_weather").Scaled(PortraitScale).Pin(Anchor.Top),
            Kit.Column(14,
                buildingPicture.Scaled(PortraitScale),
                textLevel = Kit.Label(Palette.Ribbon.Text(42)),
                btnUpgrade)).Width(344).FillHeight().Node;
}
