/*
 * Builds the menu's sheet from five groups, each tying together a page, icon, title, button and
 * dot. Build fills uiGroups first, since the button row, the title plate and the stacked pages are
 * all drawn from it. Pages and titles start hidden until Tab shows the chosen pair.
 */
namespace Tidewick.Game.Hud;

public sealed partial class BuildingUI
{
    private const float SheetHeight = 470;
    private const float TitleWidth = 300;

    private Node all = null!;

    /// <summary>By tab number.</summary>
    public BuildingUIGroup[] uiGroups { get; private set; } = [];

    public Button buttonClose { get; private set; } = null!;

    /// <summary>
    /// Throws unless exactly one tab's page is a T, and so also before Build has filled uiGroups.
    /// </summary>
    public T Page<T>() where T : MenuPage => uiGroups.Select(group => group.tab).OfType<T>().Single();

    protected override IElement Build()
    {
        Node.With(new ReduceUIOnEnable());
        // The order here is the tab number, which EnergyTab and the dots take from
        // NotiController.TabBuilding, so both must change together.
        uiGroups =
        [
            Group(new TabBuilding(), Kit.Picture("Ui/build", 76), "menu_buildings"),
            Group(new TabAnimal(), Kit.Icon(76, "a_02"), "menu_animals"),
            Group(new TabEnergy(), Kit.Icon(76, Constants.ID.ENERGY_ID), "menu_energy"),
            Group(new TabDecoration(), Kit.Icon(76, "d_01"), "menu_decorations"),
            Group(new TabStorage(), Kit.Picture("Ui/storage", 76), "menu_stored"),
        ];

        // The frame runs on below the screen, so that only its upper corners are round.
        var sheet = Kit.Panel(Surfaces.Frame, Kit.Panel(Surfaces.Paper, uiGroups.Select(group => group.tab)).Padded(22, 0).Fill())
            .Padded(new Edges(22, 34, 22, 64)).Fill(new Edges(0, 0, 0, -50));
        return all = Kit.Stack(
                Kit.Panel(Palette.Wood.Flat(34), Kit.Row(18, Kit.Row(10, uiGroups.Select(group => group.button)), TitlePlate()))
                    .Padded(new Edges(12, 12, 12, 40)).Pin(Anchor.TopLeft, 56, 114),
                sheet,
                buttonClose = Kit.CloseButton(Close).Straddle(Anchor.TopRight, -60, 6))
            .Pin(Anchor.Bottom).FillWidth(14).Height(SheetHeight);
    }

    // The chosen tab's title stands beside the row, in a place as wide as any title, so that no tab moves when another is chosen.
    private Node TitlePlate() => Kit.Stack(uiGroups.Select(group => group.header)).Size(TitleWidth, 96);

    private BuildingUIGroup Group(MenuPage page, Image icon, string titleKey)
    {
        // The tab number is looked up at the click, because uiGroups is not yet filled while its
        // buttons are being made.
        var button = Kit.Tab("", () => Tab(Array.FindIndex(uiGroups, group => group.tab == page))).Size(124, 96);
        // The icon becomes the first child beside the caption, which is left empty.
        button.Caption.Node.Parent!.AddChild(icon).Node.SiblingIndex = 0;
        var title = Kit.Text(titleKey, Palette.Wood.Text(44));
        title.Alignment = Anchor.Left;
        return new BuildingUIGroup(page.Hidden().Fill(), icon, title.Hidden().Fill(), button, button.Node.AddChild(Kit.Dot()));
    }
}
