/*
 * Shows one animal as a card and starts its placement. InitData must run first, as it stores the
 * row that Id, price and lock are read from; Init then recounts the animals on the map and sets
 * the card to match. A click counts again, and either offers gems or opens a Placement that
 * charges them on Yes.
 */
namespace Tidewick.Game.Hud;

/// <summary>Offers an animal. The first of a kind is free and the second costs gems; of the pet there is only one.</summary>
public sealed class AnimalElement : MenuEntry
{
    private const string PetId = "a_04";
    private const int MostOfAKind = 2;

    private readonly Shape freePanel = Plate("menu_free", Palette.Green);
    private AnimalData animalData = new();

    public string Id => animalData.id;
    public Label textPrice { get; } = Kit.Label(Palette.Blue.Text(34));
    public Label textQuantity { get; } = Kit.Label(Texts.SmallOutlined);
    public Shape buyPanel { get; private set; } = null!;

    private bool IsPet => Id == PetId;

    private int Placed => MapManager.Instance.GetAllAnimalById(Id).Count;

    /// <summary>
    /// With none placed the animal is free and with one it costs gems, while a pet costs gems from
    /// the start unless one is held as an item.
    /// </summary>
    private bool IsPaid => Placed == 1 || (IsPet && DataWrapperItem.GetItem(Id) <= 0);

    public void InitData(AnimalData data)
    {
        animalData = data;
        Await(icon, Id);
    }

    public void Init()
    {
        var most = IsPet ? 1 : MostOfAKind;
        // A pet that is not held stays hidden until the daily rewards are over.
        var isKnown = !IsPet || DailyRewardState.IsOver || DataWrapperItem.GetItem(Id) > 0;
        this.SetActive(isKnown && Placed < most);
        ShowName(Id);
        textQuantity.Text = $"{Placed}/{most}";
        textPrice.Text = $"{animalData.gemPerOne}";
        buyPanel.SetActive(IsPaid);
        freePanel.SetActive(!IsPaid);
        ShowLock(!IsPet && DataWrapperInfo.Level < animalData.unlockLevel, animalData.unlockLevel);
        noti.SetActive(NotiController.HasDot(NotiController.AnimalDot + Id));
        Appear();
    }

    public override void OnClick() => SpawnAnimal();

    public void SpawnAnimal()
    {
        if (IsPaid && DataWrapperItem.Gem < animalData.gemPerOne) OfferGems();
        else (Placement.Among<Animal>(Id) with { Pay = IsPaid ? Pay : null }).Begin<Animal>(animal => animal.PlaySound());
    }

    protected override void Furnish()
    {
        Showcase.Holding(CountBadge(textQuantity));
        Footer.Holding(freePanel, buyPanel = GemPrice(textPrice));
    }

    private void Pay() => DataWrapperItem.Gem -= animalData.gemPerOne;
}
