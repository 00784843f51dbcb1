namespace Tidewick.Game.Hud;

/// <summary>
/// A card of the building menu: a name, a picture and a footer. The whole card is its button. Cards that leave room in their row
/// widen to share it, up to <see cref="WidestCard"/>.
/// </summary>
public abstract class MenuEntry : Component
{
    private const float CardWidth = 256;
    public const float WidestCard = CardWidth * 1.5f;
    private const float CardHeight = 364;

    private readonly Label required = Kit.Label(Palette.Grey.Text(34));
    private int awaitedIcons;

    public Label textName { get; } = Kit.Label(Texts.Body with { Size = 30 });
    public Image icon { get; } = Kit.Icon(184);
    public Shape noti { get; } = Kit.Dot().Hidden();

    /// <summary>Lies over a locked card and takes its clicks.</summary>
    public Node lockPanel { get; private set; } = null!;

    /// <summary>The foot of the card, which looks like the button the card is, such as Build or a price.</summary>
    public Node Footer { get; } = Kit.Stack();

    /// <summary>The frame of the picture, for badges.</summary>
    protected Shape Showcase { get; } = new(Surfaces.Sky with { Radius = 18 });

    /// <summary>A footer that looks like the button its card is.</summary>
    public static Shape Plate(string key, Swatch colour) => Plate(colour, Kit.Text(key, colour.Text(34)));

    public abstract void OnClick();

    protected static Shape Plate(Swatch colour, params IEnumerable<IElement> content) =>
        Kit.Panel(colour.Raised(22), Kit.Row(8, content)).Padded(new Edges(12, 0, 12, 6)).Fill();

    protected static Shape GemPrice(Label price) => Plate(Palette.Blue, Kit.Icon(46, Constants.ID.GEM_ID), price);

    protected static Shape EnergyBadge(Label amount) => YieldBadge(Kit.Icon(36, Constants.ID.ENERGY_ID), amount);

    protected static Shape YieldBadge(Image item, Label amount) =>
        Kit.Tag(Palette.Ribbon, item, amount).Padded(new Edges(10, 0, 16, 0)).Pin(Anchor.Bottom, 0, 4);

    protected static Shape CountBadge(Label count) => Kit.Tag(Palette.Wood, count).Padded(14, 0).Pin(Anchor.TopLeft, 6, -6);

    protected static void OfferGems(string? demand = null)
    {
        if (demand is not null) PlayerPrefController.DemandIAP = demand;
        FlashSaleGem.CheckSpawn();
        BuildingUI.Instance.Close();
    }

    /// <summary>Fills the <see cref="Footer"/> and puts badges on the <see cref="Showcase"/>.</summary>
    protected abstract void Furnish();

    protected sealed override IElement Build()
    {
        Node.Size(CardWidth, CardHeight).Flex().Clickable(OnClick);
        Showcase.Holding(icon);
        Furnish();
        lockPanel = Kit.Panel(new ShapeStyle(Color.Hex(0x5d646e, 0.22f), Surfaces.Card.Radius),
                Kit.Panel(Palette.Grey.Flat(22), Kit.Row(8, Kit.Picture("Ui/lock", 50), required)).Pin(Anchor.Bottom, 0, 12).FillWidth(14).Height(74))
            .Fill().With(new Button { Squashes = false }).Hidden().Node;
        return Kit.Panel(Surfaces.Card,
            Kit.Column(7, textName.FillWidth().Height(48), Showcase.FillWidth().Height(206), Footer.FillWidth().Height(74)).FillWidth(14).At(0, 1),
            lockPanel, noti).Fill();
    }

    protected void ShowName(string id) => textName.Say($"name_{id}");

    /// <summary>Shown with its lock and the level that opens it.</summary>
    public bool IsLocked => lockPanel.IsActive;

    protected void ShowLock(bool isLocked, int level)
    {
        lockPanel.SetActive(isLocked);
        required.Say("Level_", level);
        icon.IsGrey = isLocked;
        Footer.GetOrAdd<OpacityGroup>().Alpha = isLocked ? 0 : 1;
    }

    /// <summary>The card stays out of sight until this picture is there.</summary>
    protected void Await(Image image, string id)
    {
        image.Sprite = null;
        awaitedIcons++;
        image.LoadIcon(id, () => awaitedIcons -= image.Sprite is null ? 0 : 1);
    }

    protected void Appear()
    {
        StopAllRoutines();
        if (IsLive) StartRoutine(DelayAppear());
    }

    private IEnumerator DelayAppear()
    {
        Tween.Kill(Node);
        this.Scaled(0);
        yield return Wait.Until(() => awaitedIcons == 0);

        this.PopIn();
    }
}
