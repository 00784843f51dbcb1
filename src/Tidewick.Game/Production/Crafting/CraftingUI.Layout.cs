namespace Tidewick.Game.Production;

public sealed partial class CraftingUI
{
    public readonly SlotCrafting firstIapSlot = new();
    public Button firstIapSlotLock = null!;

    private Node firstIapPanel = null!;

    protected override IElement Build()
    {
        var window = LaneWindow(new ToolDetails());
        firstIapSlotLock = Kit.Panel(JobSlot.Hollow,
                Kit.Column(8, Kit.Picture("Ui/lock", 84), Kit.Text("craft_first_purchase", Texts.SmallOutlined).Wrapped().Width(180)))
            .Size(JobSlot.Size.X, JobSlot.Size.Y).Clickable(OnClickFirstPurchase);
        slotCraftingHolder.Holding(firstIapPanel = Kit.Stack(firstIapSlot, firstIapSlotLock));
        return window;
    }
}
