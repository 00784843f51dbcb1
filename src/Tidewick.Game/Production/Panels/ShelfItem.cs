/*
 * Gives the shelf buttons their shared look, count and input, and leaves to subclasses what a tap
 * or a drag does. A subclass calls Show to bind the button to an item. While the button is shown,
 * each message it subscribes to makes it read the count again.
 */
namespace Tidewick.Game.Production;

/// <summary>An item on a panel's shelf with the number owned. It can be tapped, or dragged off.</summary>
public abstract class ShelfItem : Component, IDragHandler, IMessageHandle
{
    public readonly Image icon = new() { BlocksPointer = false };
    public readonly Label countText = Kit.Label(Palette.Wood.Text(30));
    public readonly Shape select = new Shape(Surfaces.ChosenCard) { BlocksPointer = false }.Hidden();

    public string ID { get; private set; } = "";

    protected virtual int Count => DataWrapperItem.GetItem(ID);

    public abstract void OnClick();

    public abstract void OnDrag();

    public void SetSelectionActive(bool isSelected) => select.SetActive(isSelected);

    public virtual void ChangeInventory() => countText.Text = $"x{Count}";

    /// <summary>
    /// The kind of message does not matter, since the count is read afresh each time.
    /// </summary>
    public void Handle(Message message) => ChangeInventory();

    void IDragHandler.OnBeginDrag(PointerEvent pointer)
    {
        // Checked here because a drag reaches this handler without passing through the click
        // handling.
        if (Inherited.At(Node).Interactable) OnDrag();
    }

    protected void Show(string id)
    {
        // ID must be set before ChangeInventory, because Count looks the item up by it.
        Node.Name = ID = id;
        icon.ShowIcon(id);
        ChangeInventory();
        SetSelectionActive(false);
        this.SetActive(true);
    }

    protected override IElement? Build()
    {
        countText.Straddle(Anchor.Bottom, 0, 6);
        Node.With(new Shape(Surfaces.Card)).Clickable(OnClick).Holding(select.Fill(), icon.Fill(12), countText);
        return null;
    }

    protected override void OnEnable() => this.SubscribeWhileShown(
        VekMessageType.OnMiningResource, VekMessageType.OnCollectToolCraft, VekMessageType.OnAlterCrafting, VekMessageType.OnDataChange);
}
