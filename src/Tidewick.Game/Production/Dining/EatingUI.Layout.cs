namespace Tidewick.Game.Production;

public sealed partial class EatingUI
{
    public readonly List<FoodElement> foodElements = [];
    public readonly List<SlotEating> slots = [new(), new(), new(), new(), new()];
    public Label textEnergyTotal = null!;
    public KitButton btnEat = null!;
    public Button btnFind = null!;

    private readonly Label advice = Advice();
    private DragIcon foodDrag = null!;
    private IElement slotFoodHolder = null!;
    private Shape detailPanel = null!;
    private Image detailIcon = null!;
    private Label textFoodDetailName = null!;
    private Label textEnergyDetail = null!;

    protected override IElement Build()
    {
        var slotZone = Bench(slotFoodHolder = Plates(), TotalAndEat());
        var window = BuildingWindow(Shelf(), DetailStrip(advice, Details()), slotZone);
        return window.Holding(foodDrag = new DragIcon([center, slotZone], HighlightEmptySlot, DropFood));
    }

    private Node Plates() => Kit.Stack(Kit.Picture("Ui/tablecloth").Floating(), Kit.Row(4, slots));

    private LinearLayout TotalAndEat() =>
        Kit.Column(14,
            Kit.Amount(Constants.ID.ENERGY_ID, Palette.Wood.Text(60)).Do(total => textEnergyTotal = total.Figure),
            btnEat = Kit.Button("dining_eat", OnClickEat, Palette.Gold).Size(240, 104));

    private Shape Details() =>
        detailPanel = Kit.Panel(Surfaces.Inset,
            Kit.Row(28,
                detailIcon = Kit.Icon(116),
                textFoodDetailName = Kit.Label(Texts.Heading),
                Kit.Amount(Constants.ID.ENERGY_ID, Texts.Heading).Do(energy => textEnergyDetail = energy.Figure),
                btnFind = Kit.FindButton(OnClickFind, "dining_find")));
}
