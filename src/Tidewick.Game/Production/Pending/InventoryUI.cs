namespace Tidewick.Game.Production;

// TODO: replace with the real class.
public sealed class InventoryUI : BasePopup<InventoryUI>
{
    public void Show() { }
}
