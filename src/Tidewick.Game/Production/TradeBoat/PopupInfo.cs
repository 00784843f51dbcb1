/*
 * Names the item of a given slot and helps to find it. Init fills the texts, moves the bubble over
 * the slot and shows it; a press away from the button hides it again. Find starts the search on
 * the map, then hides the bubble and closes the trade panel.
 */
namespace Tidewick.Game.Production;

/// <summary>The bubble over an order that names its item and leads to a source of it.</summary>
public sealed class PopupInfo : Component
{
    private const float FindReach = 25;

    private readonly Label nameText = Kit.Label(Texts.Heading);
    private readonly Label description = Kit.Label(Texts.Small).Wrapped();
    private string idItem = "";

    public Button iconFind { get; private set; } = null!;

    public void Init(RequestTrade slot)
    {
        idItem = slot.IdItem;
        nameText.Say("name_" + idItem);
        description.Say("des_" + idItem);
        // Only X follows the slot, converted from its centre on screen to the parent's space; the
        // height stays as laid out.
        Node.LocalPosition = Node.LocalPosition with { X = Node.Parent!.ToLocal(slot.Node.Box.OnScreen.Center).X };
        this.SetActive(true);
    }

    public void Find()
    {
        MapManager.Instance.FindSource(idItem);
        this.SetActive(false);
        TradeBoatUI.Instance.Close();
    }

    protected override IElement Build() =>
        Kit.Bubble(Kit.Row(14, Kit.Column(2, nameText.Width(340), description.Width(340)), iconFind = Kit.FindButton(Find)))
            .Pin(Anchor.Center).Pivot(Anchor.Bottom);

    protected override void OnUpdate()
    {
        // A press on the button is spared, or the bubble would vanish before the click could reach
        // Find.
        if (Input.Pressed && !IsOnFind(Input.PointerPosition)) this.SetActive(false);
    }

    // On a large screen the button is wider than the reach.
    private bool IsOnFind(Vector2 point) =>
        iconFind.Node.Box.OnScreen is var button && (button.Contains(point) || Vector2.Distance(point, button.Center) <= FindReach);
}
