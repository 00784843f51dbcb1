/*
 * Shows a missing item with its amount and a button that leads to its source. Setup supplies the
 * item and the callback, and must run before a press can find anything.
 */
namespace Tidewick.Game.Production;

/// <summary>One missing item in the <see cref="ResourceMissingMultiple"/> popup.</summary>
public sealed class ResourceMissingElement : Component
{
    private readonly ItemCell cell = Kit.ItemCell(168);
    private readonly Label textName = Kit.Label();
    private Action? onClickFind;

    /// <summary>
    /// The button calls the method, which reads the callback field at press time, so a later Setup
    /// takes effect without a new button.
    /// </summary>
    public ResourceMissingElement() => btnFind = Kit.FindButton(OnClickFind, "Find");

    public Button btnFind { get; }

    public void Setup(string id, int amount, Action? onClickFind)
    {
        this.onClickFind = onClickFind;
        cell.Show(id, $"x{amount}");
        textName.Say("name_" + id);
    }

    public void OnClickFind()
    {
        MapManager.Instance.FindSource(cell.Id);
        onClickFind?.Invoke();
        CraftingPanels.CloseShown();
    }

    protected override IElement Build() => Kit.Panel(Surfaces.Inset, Kit.Column(16, textName.Width(232), cell, btnFind)).Padded(18, 20);
}
