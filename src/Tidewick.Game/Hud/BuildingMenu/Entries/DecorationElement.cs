/*
 * Shows one decoration with its price, yield and count. InitData fills in what stays fixed and
 * needs a card that is already built, as Furnish makes energyPanel; Init refreshes what changes
 * between showings. A click with enough of the cost item starts a placement that pays on Yes, and
 * otherwise closes the menu and points to coins.
 */
namespace Tidewick.Game.Hud;

/// <summary>Offers a decoration, to be paid for when it is placed.</summary>
public sealed class DecorationElement : MenuEntry
{
    private const string LackingColour = "#E42923";
    private const string EnoughColour = "#039519";

    private readonly Image iconCost = Kit.Icon(46);
    private readonly Image iconYield = Kit.Icon(36);
    private readonly Label textEnergy = Kit.Label(Palette.Ribbon.Text(28));
    private Shape energyPanel = null!;
    private DecorationData data = new();

    public Label textPrice { get; } = Kit.Label(Texts.Body);
    public Label textQuantity { get; } = Kit.Label(Texts.SmallOutlined);

    private int Held => DataWrapperItem.GetItem(data.cost.id);

    private bool CanAfford => Held >= data.cost.countObscured;

    public void InitData(DecorationData data)
    {
        this.data = data;
        Await(icon, data.id);
        Await(iconCost, data.cost.id);
        textPrice.Text = $"{data.cost.countObscured}";
        energyPanel.SetActive(data is { reward.countObscured: > 0, maxCharge: > 0 });
        // The whole yield over all charges: a reward of 5 with 3 charges reads + 15.
        textEnergy.Text = $"+ {data.reward.countObscured * data.maxCharge}";
        if (energyPanel.Node.IsActive) iconYield.LoadIcon(data.reward.id);
    }

    public void Init()
    {
        // Stored pieces count as well as placed ones, so putting one away makes no room for
        // another: 1 stored and 2 on the map reach a limit of 3 and hide the card.
        var owned = DataWrapperStorage.GetObjectInStorage(data.id).countObscured + MapManager.Instance.GetAllDecorOnMapById(data.id).Count;
        this.SetActive(owned < data.maxQuantity);
        ShowName(data.id);
        // Only a price in coins shows the amount held, coloured by whether it is enough; other
        // prices keep the plain number from InitData.
        if (data.cost.id == Constants.ID.COIN_ID)
            textPrice.Text = $"<color={(CanAfford ? EnoughColour : LackingColour)}>{Held}</color>/{data.cost.countObscured}";
        textQuantity.Text = $"{owned}/{data.maxQuantity}";
        ShowLock(DataWrapperInfo.Level < data.unlockLevel, data.unlockLevel);
        noti.SetActive(NotiController.HasDot(NotiController.DecorationDot + data.id));
        Appear();
    }

    public override void OnClick()
    {
        if (CanAfford)
        {
            (Placement.Among<Decoration>(data.id) with { Pay = Pay }).Begin();
            return;
        }

        ResourceShowInfo.Instance.Show(Constants.ID.COIN_ID);
        BuildingUI.Instance.Close();
    }

    protected override void Furnish()
    {
        Showcase.Holding(CountBadge(textQuantity), energyPanel = YieldBadge(iconYield, textEnergy));
        Footer.Holding(Plate(Palette.Paper, iconCost, textPrice.Width(150)));
    }

    private void Pay()
    {
        DataWrapperItem.RemoveItem(data.cost);
        GameUtils.LogCurrencySpend(data.cost.id, $"decoration_{data.id}", data.cost.countObscured);
    }
}
