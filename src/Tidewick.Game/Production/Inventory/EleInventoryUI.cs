/*
 * Draws one item's icon and owned count, greying or hiding the cell while the player's level is
 * below the item's unlock level. Init must bind an id first, because the other methods look
 * everything up through Id. A tap passes the cell to the shared InfoInventory card along with
 * CheckUnlock, which the card runs on closing to undo the chosen look.
 */
namespace Tidewick.Game.Production;

/// <summary>One item in the storage popup, grey or hidden until the player's level unlocks it.</summary>
public sealed class EleInventoryUI : Component, IMessageHandle
{
    private readonly ItemCell cell = Kit.ItemCell(136);

    public string Id => cell.Id;

    public Image icon => cell.Icon;

    /// <summary>
    /// Ids starting with "s_" hide on their prefix alone. An id without tool data compares null
    /// with true, so it stays visible and only turns grey.
    /// </summary>
    private bool HidesWhileLocked => Id is ['s', '_', ..] || ConfigWrapperItem.GetToolData(Id)?.hideIfLock == true;

    public void Init(string id)
    {
        cell.Show(id, DataWrapperItem.GetItem(id));
        CheckUnlock();
    }

    public void CheckUnlock()
    {
        var isLocked = DataWrapperInfo.Level < ConfigWrapperItem.GetItemUnlockLevel(Id);
        this.SetActive(!(isLocked && HidesWhileLocked));
        icon.IsGrey = isLocked;
        cell.Card.Style = Surfaces.Card;
    }

    public void UpdateQuantity() => cell.Figure.Text = $"{DataWrapperItem.GetItem(Id)}";

    public void ShowInfo()
    {
        var (x, y) = (Node.Box.OnScreen.Center.X, Node.Box.OnScreen.Center.Y);
        InfoInventory.Instance.Init(this, x, y, CheckUnlock);
        // A chosen cell loses its grey even while locked, until CheckUnlock restores it.
        icon.IsGrey = false;
        cell.Card.Style = Surfaces.ChosenCard;
    }

    public void Handle(Message message) => UpdateQuantity();

    protected override IElement Build() => cell.Clickable(ShowInfo);

    // A chest's pick may land on the very page that is showing.
    protected override void OnEnable() => this.SubscribeWhileShown(VekMessageType.OnMiningResource, VekMessageType.OnReceiveItem);
}
