/*
 * Builds the panel's views and the map on which the figure walks. Build runs Map, which fills
 * progressElements and treasures from the config's milestones, so the config must be loaded by
 * then. The walking code in the other half of the class indexes both arrays by the number of
 * chests reached, so their order must stay that of the milestones.
 */
namespace Tidewick.Game.LiveEvents;

public sealed partial class LiveopsExploreUI
{
    private const float StopSpacing = 470;
    private const float MapMargin = 360;
    private const int IsletDrawings = 11;

    /// <summary>
    /// Offsets from the map's middle, reused from the start after eleven stops. ChestPlace reads
    /// their sign to choose a side for the chest.
    /// </summary>
    private static readonly float[] StopHeights = [-220, 110, -250, 60, -270, 120, -190, 130, -260, 90, -130];
    /// <summary>
    /// The negative x mirrors the figure.
    /// </summary>
    private static readonly Vector2 FacingRight = new(-1, 1);
    private static readonly ShapeStyle Sea = new(Color.Hex(0x45c8dc), Color.Hex(0x1f8fc4));

    private readonly Rig figure = new("Characters/James");

    /// <summary>
    /// Empty until Map runs. Stretch i leads from stop i to stop i + 1, where chest i stands.
    /// </summary>
    public LiveopsExploreProgressElement[] progressElements { get; private set; } = [];
    public TreasureElement[] treasures { get; private set; } = [];
    public Node player { get; } = new Node("Player") { Scale = FacingRight }.Size(0);
    public ScrollView mapScroll { get; private set; } = null!;
    public Label textMilestone { get; } = Kit.Label(Texts.Outlined);
    public Countdown textTime { get; } = Kit.Countdown(Texts.Body);
    public Shape bgPopupComplete { get; } = Kit.Shade().Hidden();
    public Button btnHome { get; private set; } = null!;
    public Button btnHelp { get; private set; } = null!;

    protected override IElement Build()
    {
        timeDurFade = FadeSeconds;
        var main = Kit.Panel(Sea,
            mapScroll = Kit.Scroll(Axis.Horizontal, Map(Controller.Config!.milestones)).Fill(),
            Header().Pin(Anchor.Top, 0, -64),
            btnHelp = EventKit.HelpButton(OnClickTut, 92).Pin(Anchor.TopLeft, 36, -36),
            btnHome = Kit.CloseButton(OnClickHome).Pin(Anchor.TopRight, -36, -36)).Fill();
        var help = new EventHelp(
            ("Ui/quest", "liveops_explore_help"), ("Icons/ss_997", "liveops_explore_help_points"),
            ("Ui/Events/chest_last_open", "liveops_explore_help_claim"));
        // The end view, Farewell and the help are handed over together with the main view, so the
        // base panel can arrange them all.
        return Kit.Stack(Views(main, bgPopupComplete, Farewell(), help)).Fill();
    }

    // The trail climbs away from a low stop and falls away from a high one; the chest stands clear of it.
    private static Vector2 ChestPlace(Vector2 stop) => stop + (stop.Y < 0 ? new Vector2(112, -22) : new Vector2(96, 72));

    private static Shape Farewell() =>
        Kit.Panel(Sea with { Radius = 26 },
            Kit.Picture("Ui/Events/open_water_0").Floating().At(-270, 0).Scaled(0.8f),
            Kit.Picture("Ui/Events/open_water_3").Floating().At(290, -20).Scaled(0.7f),
            Kit.Picture($"Ui/Events/islet_{IsletDrawings - 1}").Floating().At(0, -36).Scaled(0.7f),
            Kit.Picture("Ui/Events/chest_last", 130).At(76, -50)).Size(EventEndView.Width, 300);

    private Shape Header() =>
        Kit.Panel(Surfaces.Note,
            Kit.Ribbon(Kit.Text("liveops_explore_title", Palette.Ribbon.Text(46))).Straddle(Anchor.Top, 0, 4),
            Kit.Row(12,
                Kit.Picture("Icons/ss_997", 80),
                sliderProgress.Width(400),
                Kit.Stack(Kit.Picture("Ui/Events/chest_normal", 92), textMilestone.Straddle(Anchor.BottomRight, -12, 18)),
                Kit.Picture("Ui/clock", 52),
                textTime.Width(200))).Padded(new Edges(24, 44, 20, 8));

    private Node Map(LiveopsExploreConfig.MilestoneConfig[] chests)
    {
        // One stop more than there are chests, since the figure needs a place to start. With 3
        // chests the width is 720 + 1410 = 2130, and the stops lie at x = -705, -235, 235 and 705,
        // measured from the middle of the map.
        float width = 2 * MapMargin + chests.Length * StopSpacing;
        Vector2[] stops = [.. Enumerable.Range(0, chests.Length + 1)
            .Select(i => new Vector2(MapMargin + i * StopSpacing - width / 2, StopHeights[i % StopHeights.Length]))];
        progressElements = [.. chests.Select((_, i) => new LiveopsExploreProgressElement(i, stops[i], stops[i + 1]))];
        treasures = [.. chests.Select((chest, i) => new TreasureElement(i, chest, popupGiftInfo).At(ChestPlace(stops[i + 1])))];

        // Water sits opposite its stop, high above a low one and low beneath a high one. There are
        // four water drawings and eleven islets, so the two repeat out of step.
        return Kit.Stack(
        [
            .. stops.Select((stop, i) => Kit.Picture($"Ui/Events/open_water_{i % 4}").Floating().At(stop.X, stop.Y < 0 ? 200 : -330)),
            .. stops.Select((stop, i) => Kit.Picture($"Ui/Events/islet_{i % IsletDrawings}").Floating().At(stop)),
            .. progressElements,
            .. treasures,
            player.Holding(figure.AsWidget(1.25f).Pivot(Anchor.Bottom).At(0, -8)).Untouchable(),
        ]).Size(width, Canvas.ReferenceSize.Y);
    }
}
