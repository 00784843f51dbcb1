/*
 * Lets the player choose one reward set from a chest and spends the chest for it. Show loads the
 * sets, a tap on one reaches RefreshElement, and OnClickPick grants the set chosen there. Both
 * picking and dismissing end in OnClickClose, which runs the caller's callback.
 */
namespace Tidewick.Game.Production;

/// <summary>An opened chest, from which the player takes one of several sets of rewards.</summary>
public sealed class PickBoxOpen : BasePopup<PickBoxOpen>
{
    private readonly Image iconBox = Kit.Icon(220);
    private string pickBoxId = "";
    private int currentEleIndex;
    private Action? onPickItem;

    public Repeater<PickBoxElement> elements { get; } = new(Kit.Row(24), () => new PickBoxElement());

    public KitButton btnPick { get; private set; } = null!;

    /// <param name="onPickItem">Runs when the popup closes, with a pick or without.</param>
    public void Show(string id, Action? onPickItem)
    {
        (pickBoxId, this.onPickItem) = (id, onPickItem);
        iconBox.ShowIcon(id);
        Frame.Title.Say("name_" + id);
        InitData(ConfigWrapperItem.GetPickBoxData(id));
        // Hidden until a set is tapped. Show leaves currentEleIndex as it was, so a visible button
        // could grant the index chosen in an earlier chest.
        btnPick.SetActive(false);
        Open();
    }

    /// <summary>
    /// A chest without data shows no sets, so the take button never appears for it.
    /// </summary>
    public void InitData(PickBoxData? chest) =>
        elements.Show((chest?.rewards ?? []).Index(), (element, set) => element.InitData(set.Index, set.Item.array, RefreshElement));

    public void RefreshElement(int index)
    {
        currentEleIndex = index;
        btnPick.SetActive(true);
        foreach (var element in elements) element.OnClickChoose(element.index == index);
    }

    public void OnClickPick()
    {
        // Ownership is checked again at the moment of the tap. If the check fails nothing is
        // granted, but the popup is still asked to close.
        if (IsOpen && DataWrapperItem.GetItem(pickBoxId) > 0)
        {
            elements[currentEleIndex].EarnItem();
            DataWrapperItem.RemoveItem(pickBoxId, 1);
            // Saves after both the grant and the removal, so the save holds the two together.
            DataController.SaveData(true);
            FirebaseServiceController.Instance.TrackOpenPickBox(pickBoxId, currentEleIndex);
            AudioManager.Play("sfx/reward");
        }

        OnClickClose();
    }

    public void OnClickClose()
    {
        // Leaves the callback alone when the popup is not open.
        if (!IsOpen) return;
        RunTweenClosePopup();
        onPickItem?.Invoke();
    }

    protected override IElement Build() =>
        Window("",
            Kit.Column(20,
                Kit.Panel(Surfaces.Sky, iconBox).Height(250).FillWidth(),
                Kit.Text("pick_box_choose"),
                elements,
                Kit.Stack(btnPick = Kit.Button("pick_box_take", OnClickPick, Palette.Gold).MinSize(340, 96)).Height(96)),
            OnClickClose);
}
