/*
 * Builds the storage window: a row of tab buttons, the pages stacked in one panel, and a capacity
 * bar with the upgrade button. Each Group call ties a button to its page and to the index that Tab
 * receives when it is tapped.
 */
namespace Tidewick.Game.Production;

public sealed partial class InventoryUI
{
    private const float PageWidth = 1100;

    private readonly Meter sliderQuantity = Kit.Meter(Palette.Green, 54);

    public InventoryUIGroup[] groups { get; private set; } = [];

    public Shape notiTabSpecial { get; } = Kit.Dot();

    public UpgradeButton btnUpgrade { get; } = new();

    public InfoInventory Card { get; } = new();

    protected override IElement Build()
    {
        // Order matters: each group's position must equal the index passed to it, since Tab,
        // HasTab and the tab constants address groups by position.
        groups =
        [
            Group(0, "inventory_materials", "m_01", new TabMaterialInventory()),
            Group(1, "inventory_tools", "t_02", new TabToolInventory()),
            Group(SpecialTab, "inventory_special", "pb_01", new TabSpecialInventory()),
            Group(IslandTab, "inventory_island", "m_01", new TabIslandInventory()),
        ];
        groups[SpecialTab].button.Holding(notiTabSpecial);
        var window = Window("inventory_title",
            Kit.Column(18,
                Kit.Row(14, groups.Select(group => group.button.Flex())).Width(PageWidth),
                Kit.Panel(Surfaces.Inset, groups.Select(group => group.tab.Hidden().Fill(6))).Size(PageWidth, 540),
                Kit.Row(18, Kit.Picture("Ui/storage", 84), sliderQuantity.Flex(), btnUpgrade).Size(PageWidth, 96)),
            Close);
        // The card is a child of the node it is positioned against, so it also shrinks and grows
        // with the window.
        Card.popupInventory = Frame.Holding(Card.Hidden()).Node;
        return window;
    }

    private InventoryUIGroup Group(int index, string captionKey, string iconId, TabInventory page) =>
        new(Kit.Tab(captionKey, () => Tab(index), $"Icons/{iconId}"), page);
}
