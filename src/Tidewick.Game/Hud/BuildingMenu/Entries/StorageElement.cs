/*
 * Shows one stored object with its count and starts a placement that takes one out of storage on
 * Yes, so nothing leaves storage before then.
 */
namespace Tidewick.Game.Hud;

/// <summary>Offers to place something that is in storage.</summary>
public sealed class StorageElement : MenuEntry
{
    public string Id { get; private set; } = "";

    public Label textQuantity { get; } = Kit.Label(Texts.SmallOutlined);

    public void InitData(string id, int quantity)
    {
        Id = id;
        this.SetActive(quantity > 0);
        ShowName(id);
        textQuantity.Text = $"{quantity}";
        Await(icon, id);
        Appear();
    }

    public override void OnClick()
    {
        // Copied so that TakeOut removes the object that was clicked, even if InitData gives the
        // card another id before Yes.
        var id = Id;
        (Placement.Among<Decoration>(id) with { CameraOffset = Placement.AboveFoot, Pay = TakeOut }).Begin();

        void TakeOut() => DataWrapperStorage.RemoveObjectFromStorage(id, 1);
    }

    protected override void Furnish()
    {
        Showcase.Holding(CountBadge(textQuantity));
        Footer.Holding(Plate("menu_place", Palette.Green));
    }
}
