namespace Tidewick.Game.Production;

/// <summary>One requirement of a recipe: the stock against the need, and a button that finds more.</summary>
public class MaterialUI : Component
{
    public readonly Label countText = Kit.Label(Texts.Heading with { Size = 36 });
    public Button btnFind = null!;

    private readonly Image icon = Kit.Icon(84);
    private string id = "";

    public void Init(string itemId, int count)
    {
        id = itemId;
        var owned = DataWrapperItem.GetItem(id);
        countText.Text = $"<color={(owned < count ? "#DA281D" : "#2E9C00")}>{owned}</color>/{count}";
        icon.ShowIcon(id);
        this.SetActive(true);
    }

    public void Find()
    {
        if (IsSoldInShop(id))
        {
            ShopPanel.Instance.Show(null);
            return;
        }

        MapManager.Instance.FindSource(id);
        CraftingPanels.CloseShown();
    }

    protected virtual bool IsSoldInShop(string itemId) => itemId == Constants.ID.ENERGY_ID;

    protected override IElement Build() =>
        Kit.Panel(Surfaces.Card,
            Kit.Row(2, icon, countText.Width(112), btnFind = Kit.FindButton(Find))).Size(286, 120);
}
