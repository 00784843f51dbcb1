/*
 * Builds the widget tree of the pass panel. Build makes the two pages first, then the window
 * around them, with the tutorial and the info bubble beside it. The helpers return their piece and
 * also fill in members such as elements, rewardElements and btnGo, which the rest of the class
 * reads, so Show and Refresh depend on Build having run.
 */
namespace Tidewick.Game.Quests;

public sealed partial class SideQuestPanel
{
    private const float PageWidth = 1040;
    private const float PageHeight = 540;

    // A new pass scrolls to its second milestone. This much rail before the first keeps that one in sight too.
    private const float LeadIn = 110;

    private readonly Node elementHolder = Kit.Column(10).Node;
    private readonly Label textPackDes = Kit.Label(Palette.Gem.Text(30)).Wrapped();
    private readonly Image iconProgressReward = Kit.Icon(84, pass.PointsId);
    private ScrollView listTasks = null!;
    /// <summary>
    /// Indexed by TasksTab and RewardsTab.
    /// </summary>
    private Node[] tabs = [];

    public IReadOnlyList<SideQuestElement> elements { get; private set; } = [];
    public IReadOnlyList<SideQuestRewardButton> rewardElements { get; private set; } = [];
    public IReadOnlyList<Tab> tabButtons { get; private set; } = [];
    public ScrollView itemsReward { get; private set; } = null!;
    /// <summary>
    /// This offer and panelActivated share a column, and Refresh shows exactly one of them,
    /// depending on whether the pack is owned.
    /// </summary>
    public CustomPack btnBuyPack { get; } = new(colour: Palette.Gold);
    public Shape panelActivated { get; } =
        Kit.Tag(Palette.Green, Kit.Picture("Ui/check", 52), Kit.Text("pass_activated", Palette.Green.Text(36)));
    public KitButton btnGo { get; private set; } = null!;
    public Button btnTutorial { get; private set; } = null!;
    public Meter sliderProgress { get; } = Kit.Meter(Palette.Gold, 56);
    public Label textProgress => sliderProgress.Caption;
    public Label textMilestone { get; } = Kit.Label(Palette.Gold.Text(42));
    public Countdown textCountDown { get; } = Kit.Countdown(Texts.Body).Do(clock => clock.Format = FormatTimeLeft);
    public Label textInfo { get; } = Kit.Label(Texts.Small).Wrapped();
    public Node popupInfo { get; private set; } = null!;
    public Shape notiTask { get; } = Kit.Dot();
    public Shape notiReward { get; } = Kit.Dot();
    public SideQuestTut popupTutorial { get; private set; } = null!;

    protected override IElement Build()
    {
        Node.Hidden().Fill().With(pCanvasGroup);
        // The order has to match the tab constants and tabButtons, since OnClickTab uses one index
        // for page and button alike.
        tabs = [Tasks().Node, Track().Node];
        // One bubble serves the whole track: OnShowInfo moves it under the tapped card. It has a
        // canvas of its own, ordered over popups, and takes no touches itself.
        popupInfo = Kit.Bubble(textInfo.Width(360)).Hidden().Untouchable().With(new Canvas(UiOrder.OverPopups)).Floating().At(0, 70);
        popupTutorial = new SideQuestTut(pass, CloseTutorial);
        // The tutorial is a sibling of the window, so it can stay visible while OnClickTutorial
        // hides the Frame. The title is empty here because ShowHeader supplies it.
        return Kit.Stack(
            Window("", Kit.Row(22, Offer(), Kit.Column(14, Progress(), Tabs(), Kit.Stack(tabs).Size(PageWidth, PageHeight)))),
            popupTutorial.Hidden(),
            popupInfo).Fill();
    }

    private Shape Offer() =>
        Kit.Panel(Palette.Gem.Flat(28), Kit.Column(14,
            Kit.Text("pass_activate", Palette.Gem.Text(48)).Width(350),
            Kit.Stack(Kit.Rays(380), Kit.Icon(290).Do(iconPack => iconPack.Sprite = pass.ArtOf("pack"))),
            textPackDes.Width(340),
            btnBuyPack.Width(320).Do(offer => offer.SetupPack(pass.Data.premiumPackName)),
            panelActivated.Height(76),
            btnGo = Kit.Button("quest_go", OnClickGo).WithPicture(Kit.Picture("Ui/islands", KitButton.PictureSize)).Width(320)))
            .Width(390).FillHeight();

    private Shape Progress() =>
        Kit.Panel(Surfaces.Sky, Kit.Row(12,
            iconProgressReward,
            sliderProgress.Flex(),
            Kit.Panel(Palette.Gold.Flat(ShapeStyle.Round), textMilestone).Size(80),
            btnTutorial = Kit.Picture("Ui/info", 72).Clickable(OnClickTutorial)).FillWidth()).Padded(18, 10).FillWidth();

    private LinearLayout Tabs()
    {
        // Each tab carries its own dot, so Refresh can flag claimable tasks and claimable rewards
        // separately.
        tabButtons =
        [
            Kit.Tab("pass_tasks", () => OnClickTab(TasksTab), "Ui/quest").Width(270).Holding(notiTask),
            Kit.Tab("Rewards", () => OnClickTab(RewardsTab), "Ui/gift").Width(270).Holding(notiReward),
        ];
        return Kit.Row(14, [.. tabButtons, Kit.Spring(), Kit.Picture("Ui/clock", 52), textCountDown.Width(220)]).FillWidth();
    }

    private ScrollView Tasks()
    {
        // Rows are built once for the panel's lifetime; Show calls Init on them again at each
        // opening.
        elements = [.. pass.Data.quests.Select(task => new SideQuestElement(pass, task, OnCompleteQuest, OnClickFind))];
        return listTasks = Kit.Scroll(Axis.Vertical, elementHolder.Holding(elements)).Fill();
    }

    private Shape Track()
    {
        // One button per milestone in table order, so a position in this list is also the
        // milestone's index. ScrollToNewest relies on that.
        rewardElements = [.. pass.Data.milestones.Select((_, index) => new SideQuestRewardButton(pass, index, OnShowInfo))];
        // After a tap, the track moves on to the next reward that is still unclaimed.
        foreach (var milestone in rewardElements) milestone.Tapped += ScrollByButton;
        // The lead-in has the colour of a reached rail from the start, whatever the progress.
        var track = Kit.Row(0, [new Shape(new ShapeStyle(Palette.Gold.Dark)).Size(LeadIn, 16), .. rewardElements]);
        return Kit.Panel(Surfaces.Inset, Kit.Row(10,
            Kit.Column(10, Lane(Palette.Ribbon, "Ui/gift", "pass_free"), Lane(Palette.Gem, "Ui/crown", "pass_premium")).FillHeight(),
            itemsReward = Kit.Scroll(Axis.Horizontal, track).Flex().FillHeight()).Fill()).Padded(10, 10).Fill();

        static Shape Lane(Swatch colour, string picture, string key) =>
            Kit.Panel(colour.Flat(20), Kit.Column(4, Kit.Picture(picture, 84), Kit.Text(key, colour.Text(28)).Width(124)))
                .Width(140).Flex();
    }
}
