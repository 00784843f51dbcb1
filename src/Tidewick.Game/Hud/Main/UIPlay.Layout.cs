/*
 * Builds the HUD's tree of widgets and holds the handles through which the rest of the class
 * fills, shows and measures it. Regions, labels, meters and dots are made with the object, while
 * the buttons and corner rows stay null until Build and its helpers assign them. Build stacks the
 * quests, side icons, bottom bar, top bar and top menu in that order, with later ones in front.
 */
namespace Tidewick.Game.Hud;

public sealed partial class UIPlay
{
    private const float Margin = 26;
    /// <summary>How far down the top bar reaches, in canvas pixels.</summary>
    public const float TopBarHeight = 164;
    /// <summary>
    /// Counted in unscaled canvas pixels, as the pin is not touched by the node's own scale: the
    /// icons start 152 down, not 152 * 0.75 = 114.
    /// </summary>
    private const float SideIconsTop = 152;
    private const float MeterHeight = 54;
    private const int IconsInColumn = 5;
    private const int OffersInColumn = 7;
    private const int EventsInColumn = 5;

    // A dozen of them run at once in the middle of the game. At full size they would take four columns, a third of the island.
    private const float SideIconScale = 0.75f;

    // Their captions are wider than they are, by up to this much on either side.
    private const float OfferOverhang = 70;
    /// <summary>
    /// Where events and offers face each other, their captions need 45 + 70 = 115. SideIcons adds
    /// 10, which makes a gap of 125 before scaling and about 94 after it.
    /// </summary>
    private const float EventOverhang = 45;

    /// <summary>How far down the top bar reaches on the screen, in screen pixels.</summary>
    public static float TopBarOnScreen => TopBarHeight * Canvas.FittingScale;

    /// <summary>
    /// Made ahead of Build, which only puts these same elements in their places. Place looks a
    /// region up by its key, so a HudRegion value with no entry here would throw. LineGap has to
    /// hold the captions of two neighbouring columns: 2 * 70 + 10 = 150 for offers and 2 * 45 + 10
    /// = 100 for events, which leaves 10 clear between them.
    /// </summary>
    private readonly Dictionary<HudRegion, IElement> regions = new()
    {
        [HudRegion.QuestBar] = Kit.Column(16),
        [HudRegion.QuestIcons] = new WrapLayout(Axis.Vertical, IconsInColumn, gap: 26) { GrowsRight = true },
        // The leaderboard's clock is wider than its badge.
        [HudRegion.BottomLeft] = Kit.Row(Margin + 20).Aligned(Anchor.BottomLeft),
        [HudRegion.BottomRight] = Kit.Row(Margin),
        [HudRegion.Offers] = new WrapLayout(Axis.Vertical, OffersInColumn, gap: 22) { LineGap = 2 * OfferOverhang + 10 },
        [HudRegion.Events] = new WrapLayout(Axis.Vertical, EventsInColumn, gap: 22) { LineGap = 2 * EventOverhang + 10 },
        [HudRegion.TopMenu] = Kit.Row(16).Aligned(Anchor.TopRight),
    };

    /// <summary>
    /// Build attaches it to the root, so Show and Hide reach the whole HUD through its alpha while
    /// the nodes stay active.
    /// </summary>
    public OpacityGroup canvasGroup { get; } = new();
    /// <summary>
    /// FadeBottomBar fades both corner rows through it, and BottomCornersOnScreen takes an alpha of
    /// 0 to mean that they cover nothing.
    /// </summary>
    public OpacityGroup panelBot { get; } = new();

    // The rows of buttons in the bottom corners.
    private Node bottomLeft = null!;
    private Node bottomRight = null!;

    /// <summary>The energy and gem counters at the top.</summary>
    public Node panelCounters { get; private set; } = null!;

    public Image gemIcon { get; } = Kit.Icon(88, Constants.ID.GEM_ID);
    public Image energyIcon { get; } = Kit.Icon(98, Constants.ID.ENERGY_ID);
    public Image expIcon { get; } = Kit.Picture("Ui/level_star", 116);
    public Button bag { get; private set; } = null!;
    public Button buildIcon { get; private set; } = null!;
    public Button btnMap { get; private set; } = null!;
    public Button btnAds { get; private set; } = null!;
    public Button btnProfile { get; private set; } = null!;
    public Button btnLevel { get; private set; } = null!;
    public Button btnAddEnergy { get; private set; } = null!;
    public Button btnAddGem { get; private set; } = null!;

    public Meter sliderExp { get; } = Kit.Meter(Palette.Blue, MeterHeight);
    public Meter sliderEnergy { get; } = Kit.Meter(Palette.Gold, MeterHeight);
    /// <summary>
    /// ShowStorage switches it on from 80 percent: with room for 50 it appears at 40 items, as 40 *
    /// 100 &gt;= 50 * 80.
    /// </summary>
    public Meter sliderQuantity { get; } = Kit.Meter(Palette.Red, 20);
    public Label textLevel { get; } = Kit.Label(Palette.Blue.Text(44));
    public Label textCurrency { get; } = Kit.Label(Palette.Wood.Text(34));
    public Label textEnergyCountdown { get; } = Kit.Label(new TextStyle(27, Color.White));
    public Label textQuantity { get; } = Kit.Label(Texts.Small);
    public Label textExp => sliderExp.Caption;
    public Label textEnergy => sliderEnergy.Caption;
    public Shape panelEnergyCountDown { get; } = new(Surfaces.Pill) { BlocksPointer = false };
    public Shape adsCooldown { get; } = new(Palette.Gold.Flat(ShapeStyle.Round)) { FillMode = FillMode.Radial };

    public Shape notiEnergy { get; } = Kit.Dot();
    public Shape notiAvatar { get; } = Kit.Dot();
    public Shape notiInventory { get; } = Kit.Dot();

    protected override IElement Build()
    {
        Node.Fill().With(canvasGroup);
        return Kit.Stack(
            Kit.Row(14, regions[HudRegion.QuestBar], regions[HudRegion.QuestIcons])
                .Aligned(Anchor.TopLeft).Pin(Anchor.TopLeft, Margin, -TopBarHeight),
            SideIcons(),
            BottomBar(),
            Kit.Row(14, Profile(), Level()).Pin(Anchor.TopLeft, Margin, -16),
            panelCounters = Kit.Row(28, Energy(), Gems()).Pin(Anchor.Top, 70, -16).Node,
            regions[HudRegion.TopMenu].Pin(Anchor.TopRight, -Margin, -22)).Fill();
    }

    private static Button Plus(Action onClick) => Kit.Picture("Ui/plus", 76).Clickable(onClick);

    /// <summary>A track whose ends lie under an emblem and a button.</summary>
    private static Node Counter(float width, IElement emblem, IElement track, IElement? button = null) =>
        Kit.Stack(track.Width(width - 96).At(8, 0), emblem.Straddle(Anchor.Left, 48), button?.Pin(Anchor.Right)).Size(width, 116);

    // A box is scaled about its middle, so the icons hang from one that has no size.
    private Node SideIcons() =>
        Kit.Stack(Kit.Row(OfferOverhang + EventOverhang + 10, regions[HudRegion.Events], regions[HudRegion.Offers]).Aligned(Anchor.TopRight)
                .Pin(Anchor.TopRight, -OfferOverhang))
            .Size(0).Scaled(SideIconScale).Pin(Anchor.TopRight, -Margin, -SideIconsTop).Named("SideIcons");

    private Button Profile() =>
        btnProfile = Kit.Panel(Palette.Wood.Flat(32) with { Shadow = 6 },
                Kit.Icon(104).Do(face => face.With(new SetAvatar(face))), notiAvatar)
            .Size(120).Clickable(OnClickProfile);

    private Button Level() =>
        btnLevel = Counter(370, expIcon.Holding(textLevel.At(0, -4)), sliderExp.Do(meter => meter.Caption.At(18, 0)))
            .Clickable(OnClickLevel);

    private Node Energy() =>
        Counter(360, energyIcon, sliderEnergy, btnAddEnergy = Plus(OnClickAddEnergy).Holding(notiEnergy)).Holding(
            panelEnergyCountDown.Holding(textEnergyCountdown).Size(160, 40).Pin(Anchor.Bottom, 8, -11),
            AdvertButton().Pin(Anchor.Left, -108));

    /// <summary>
    /// Gems are drawn as a bare number with no cap, so a plain track stands in for a meter, at
    /// MeterHeight to match the energy bar.
    /// </summary>
    private Node Gems() =>
        Counter(300, gemIcon, Kit.Panel(Surfaces.Track, textCurrency).Padded(30, 0).Height(MeterHeight), btnAddGem = Plus(OnClickAddGem));

    /// <summary>
    /// The disc on top is inset by 11, so adsCooldown shows only as a ring around it, which
    /// ShowAdsButton drains as the offer runs out.
    /// </summary>
    private Button AdvertButton() =>
        btnAds = Kit.Panel(Surfaces.Pill,
            adsCooldown.Fill(),
            Kit.Panel(Palette.Gem.Flat(ShapeStyle.Round), Kit.Picture("Ui/advert", 56)).Fill(11),
            Kit.Icon(50, Constants.ID.ENERGY_ID).Straddle(Anchor.BottomRight, -14, 16)).Size(104).Clickable(OnClickWatchAdsBtn);

    /// <summary>
    /// The right row is pinned by its right end and has its region first, so tiles placed there
    /// push leftwards while storage and building stay put.
    /// </summary>
    private OpacityGroup BottomBar() =>
        panelBot.Fill().Holding(
            bottomLeft = Kit.Row(Margin, btnMap = Kit.TileButton("Ui/islands", "hud_islands", OnClickMapIcon), regions[HudRegion.BottomLeft])
                .Aligned(Anchor.BottomLeft).Pin(Anchor.BottomLeft, Margin + 4, Margin + 4).Node,
            bottomRight = Kit.Row(Margin, regions[HudRegion.BottomRight], Storage(), Building()).Pin(Anchor.BottomRight, -Margin - 4, Margin + 4).Node);

    /// <summary>
    /// The column's foot is pinned 8 below the tile's top edge, so it grows upwards when the meter
    /// appears above the count.
    /// </summary>
    private Button Storage() =>
        bag = Kit.TileButton("Ui/storage", "hud_storage", OnClickStorageIcon).Holding(
            Kit.Column(2, sliderQuantity.Width(128), Kit.Tag(Palette.Paper, textQuantity).Padded(10, 0).MinSize(104, 0))
                .Pin(Anchor.Top, 0, -8).Pivot(Anchor.Bottom),
            notiInventory.At(-4, -30));

    /// <summary>
    /// The controller is added to the HUD's node rather than the dot's, so hiding the dot does not
    /// switch it off as well.
    /// </summary>
    private Button Building() =>
        buildIcon = Kit.TileButton("Ui/build", "hud_build", OnClickBuildingIcon)
            .Holding(Kit.Dot().Do(dot => Node.Add(new NotiController(dot))));
}
