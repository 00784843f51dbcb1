namespace Tidewick.Game.Hud;

public sealed partial class MapUIPopup
{
    private const float Zigzag = 125;
    private const string SeaArt = "Chart/sea";
    private const string HomeArt = "Chart/island_1";
    private const string UnfinishedHomeArt = "Chart/island_1_unlit";
    private const string HereArt = "Chart/here";
    private const string CompassArt = "Chart/compass";
    private const string WhaleArt = "Chart/whale";
    private const string BoatArt = "Chart/boat";
    private const string GullsArt = "Chart/gulls";
    private const string GullArt = "Chart/gull";

    private readonly OpacityGroup eventMapLook = new();
    private readonly ScrollViewHelper scrollView = new();
    private Node subMapIconHolder = null!;
    private Node eventMapIconHolder = null!;

    /// <summary>The pictures the chart shows before a tab is chosen.</summary>
    public static IReadOnlyList<string> OpeningArt => [SeaArt, HomeArtAsItStands, HereArt, CompassArt, WhaleArt, BoatArt, GullsArt, GullArt];

    // The lighthouse shines on the home island's picture only once the island is finished.
    private static string HomeArtAsItStands => MapManager.HasMapCompleted(DataController.HomeIsland) ? HomeArt : UnfinishedHomeArt;

    public SubMapElement[] subMapElement { get; } = Entries(id => id is >= FirstRegularIsland and < FirstEventIsland);
    public SubMapElement[] eventMapElement { get; } = Entries(id => id >= FirstEventIsland);
    public MapArrow homeArrow { get; } = new();
    public Image homeHereIcon { get; } = Kit.Picture(HereArt, 96);
    public Image homePicture { get; } = Kit.Picture(HomeArtAsItStands);
    public Image subMapHereIcon { get; } = Kit.Picture(HereArt, 64);
    public Image eventMapHereIcon { get; } = Kit.Picture(HereArt, 64);
    public Button homeButton { get; private set; } = null!;
    public Tab subMapButton { get; private set; } = null!;
    public Tab eventMapButton { get; private set; } = null!;
    public Button buttonClose { get; private set; } = null!;

    // The wooden board fills the screen, so the island is not drawn behind it once it has faded in.
    protected override IElement Build() =>
        Kit.Panel(new ShapeStyle(Palette.Wood.Light, Palette.Wood.Dark),
            Kit.Row(22, Harbour().Width(430).FillHeight(), Chart().Flex().FillHeight()).Fill(28),
            buttonClose = Kit.CloseButton(OnClickClose).Pin(Anchor.TopRight, -16, -14)).Fill().With(new Cover());

    // By hand: LINQ's ordering and mapping of plain numbers are not compiled ahead, and would be compiled as the chart first opens.
    private static SubMapElement[] Entries(Func<int, bool> belongs)
    {
        var ids = ConfigWrapperMap.GetAllMapDatas().Select(map => map.mapId).Where(belongs).ToList();
        ids.Sort();
        var entries = new SubMapElement[ids.Count];
        for (var i = 0; i < entries.Length; i++) entries[i] = new SubMapElement(ids[i]);
        return entries;
    }

    /// <summary>The islands zigzag along a dotted course.</summary>
    private static Node Course(SubMapElement[] islands)
    {
        foreach (var (i, island) in islands.Index())
        {
            var isHigh = i % 2 == 0;
            island.At(0, isHigh ? Zigzag : -Zigzag);
            if (i == islands.Length - 1) break;

            var leg = Kit.Picture("Chart/course").Straddle(Anchor.Right, 20, 90 + (isHigh ? -Zigzag : Zigzag));
            leg.Node.Scale = new Vector2(1, isHigh ? 1 : -1);
            island.Node.AddChild(leg).Node.SiblingIndex = 0;
        }

        Afloat(islands);
        return Kit.Row(40, islands).Padded(40, 0).Hidden().Node;
    }

    /// <summary>The whale swims below the first island and the boat below the third, or past a short course's end, two gulls fly
    /// past the first and one over the third, or the last, so that all of them scroll with the islands.</summary>
    private static void Afloat(SubMapElement[] islands)
    {
        if (islands.Length == 0) return;
        islands[0].Node.AddChild(Kit.Picture(WhaleArt).Straddle(Anchor.Bottom, 20, -210));
        islands[0].Node.AddChild(Kit.Picture(GullsArt).Straddle(Anchor.TopRight, 50, -72));
        var (boat, gull) = (Kit.Picture(BoatArt), Kit.Picture(GullArt).Straddle(Anchor.Top, 22, 10));
        if (islands.Length > 2) islands[2].Node.AddChild(boat.Straddle(Anchor.Bottom, 35, -235));
        else islands[^1].Node.AddChild(boat.Straddle(Anchor.BottomRight, 100, -20));
        islands[Math.Min(2, islands.Length - 1)].Node.AddChild(gull);
    }

    private Shape Harbour() =>
        Kit.Panel(Surfaces.Paper, Kit.Column(18,
            Home(),
            Kit.Spring(),
            subMapButton = Kit.Tab("map_islands", OnClickSubMap, "Ui/islands").Size(330, 100).Holding(OnCorner(subMapHereIcon)),
            eventMapButton = Kit.Tab("map_events", OnClickEventMap, "Ui/trophy").Size(330, 100).Holding(OnCorner(eventMapHereIcon))
                .With(eventMapLook),
            Kit.Spring(),
            Kit.Picture(CompassArt, 190)).Fill()).Padded(20, 26);

    private static Image OnCorner(Image mark) => mark.Straddle(Anchor.TopRight, -20, -4);

    private Button Home() =>
        homeButton = Kit.Panel(Surfaces.Sky,
                Kit.Column(0,
                    homePicture.Width(380).Holding(homeHereIcon.Pin(Anchor.TopRight, -14, -10), homeArrow),
                    Kit.Text("name_island_1", Palette.Ribbon.Text(46)),
                    Kit.Stack(MenuEntry.Plate("map_home", Palette.Green)).Size(230, 80)))
            .Padded(new Edges(4, 14, 4, 22)).Clickable(OnClickHomeButton);

    private Shape Chart()
    {
        var courses = Kit.Stack(subMapIconHolder = Course(subMapElement), eventMapIconHolder = Course(eventMapElement));
        var sea = Kit.Stack(
            Kit.Picture(SeaArt).Do(picture => picture.Fit = ImageFit.Cover).Floating().Fill(),
            Kit.Scroll(Axis.Horizontal, courses).Do(view => view.ShortContentAlignment = 0.5f).With(scrollView).Floating().Fill());
        return Kit.Panel(Surfaces.Paper,
            Kit.Panel(Palette.Wood.Flat(6), sea.With(new Mask()).Fill(5)).Fill(20),
            Kit.Ribbon(Kit.Text("map_title", Palette.Ribbon.Text(50))).Pin(Anchor.Top, 0, 16));
    }
}
