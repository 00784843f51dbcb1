/*
 * Builds the panel's five views and holds the parts that the other half of the class fills. Build
 * puts the views into one state machine, of which ChangeView picks one, and lays the gift info and
 * the help over them. A single clock serves several views: each that wants it registers a place
 * through ClockPlace, and ChangeView moves the clock there. The buttons call the click handlers,
 * which decide what comes next.
 */
namespace Tidewick.Game.LiveEvents;

public sealed partial class LiveopsRankingExpUI
{
    private const float CardWidth = EventEndView.Width;

    /// <summary>
    /// No view is entered by itself; the panel stays without one until ChangeView chooses.
    /// </summary>
    private readonly StateMachine popupStateMachine = new() { EntersFirstOnEnable = false };
    /// <summary>
    /// Filled while the views are built. A view without an entry, such as Win or Lose, shows no
    /// clock.
    /// </summary>
    private readonly Dictionary<PopupName, Node> clockPlaces = [];
    private readonly Image avatar = Kit.Icon(150);
    private readonly Label textName = Kit.Label(Texts.Heading);
    private readonly Label textNoMedals = Kit.Text("liveops_ranking_exp_no_medals", Texts.Hint);
    private Shape timePanel = null!;
    private ScrollView topEndScroll = null!;

    /// <summary>
    /// One lane for each rival and one for the player, five in all. The index is the lane number,
    /// and the medals below use the same one.
    /// </summary>
    public IReadOnlyList<LiveopsRankingExpPlayerElement> playerElements { get; } =
        [.. Lanes.Select(lane => new LiveopsRankingExpPlayerElement(lane))];

    public IReadOnlyList<LiveopsRankingExpTopElement> topMedals { get; } = [.. Lanes.Select(_ => new LiveopsRankingExpTopElement())];
    public LiveopsRankingExpTopElement topWinElement { get; } = new();

    public Repeater<LiveopsRankingExpTopElement> topEndElements { get; } =
        new(Kit.Row(0).Padded(10, 0), () => new LiveopsRankingExpTopElement().Size(160).Scaled(1.4f));

    public WindowFrame MainFrame { get; private set; } = null!;
    public Label textTitle => MainFrame.Title;
    public Label textDes { get; } = Kit.Label(Palette.Ribbon.Text(34));
    public Label textMaxPoint { get; } = Kit.Label(Texts.SmallOutlined);
    public Label textWin { get; } = Kit.Label().Wrapped();
    public Label textLose { get; } = Kit.Label().Wrapped();
    public Label textNewRace { get; } = Kit.Label().Wrapped();
    public Countdown textCountDown { get; } = Kit.Countdown(Texts.Body);
    public PopupGiftInfo popupGiftInfo { get; } = new();

    public EventHelp popupTut { get; } = new(
        ("Icons/ss_999", "liveops_ranking_exp_help_earn"), ("Race/icon", "liveops_ranking_exp_help_race"),
        ("Ui/trophy", "liveops_ranking_exp_help_win"));

    private static IEnumerable<int> Lanes => Enumerable.Range(0, LiveopsRankingExpController.Rivals + 1);

    protected override IElement Build()
    {
        Node.Hidden().Fill().With(pCanvasGroup);
        timePanel = EventKit.Clock(textCountDown);
        // The order must match PopupName, because ChangeState gets the enum value as an index and
        // View casts the index back. A new view needs the same position in both.
        popupStateMachine.At(0, -16).Holding(MainView(), WinView(), LoseView(), NewRaceView(), EndView());
        return Kit.Stack(Modal(popupStateMachine), popupGiftInfo, popupTut).Fill();
    }

    private WindowFrame MainView()
    {
        // The medal hands over its lane, not its place, since places change with the scores.
        // OnClickTopReward looks the place up at the time of the click.
        foreach (int lane in Lanes) playerElements[lane].topHolder.Holding(topMedals[lane].Clickable(() => OnClickTopReward(lane)));

        var track = Kit.Stack(
            Kit.Picture("Race/track"),
            Kit.Panel(Palette.Ribbon.Flat(ShapeStyle.Round), textDes.Width(760)).Padded(24, 6).Pin(Anchor.Top, -50, -70),
            Kit.Tag(Palette.Wood, Kit.Icon(34, Constants.ID.EXP_ID), textMaxPoint).Straddle(Anchor.TopRight, -102, -152),
            Kit.Column(0, playerElements).Pin(Anchor.Bottom, 0, 20));
        var footer = Kit.Row(20,
            ClockPlace(PopupName.Main),
            Kit.Text("liveops_ranking_exp_medal_hint", Texts.Hint).Flex(),
            EventKit.HelpButton(OnClickTut)).FillWidth();
        // The title starts empty because it holds the rank, which Show fills in. Show reaches it
        // through MainFrame, so the frame has to be kept here.
        return MainFrame = Kit.Window("", OnClickClose, Kit.Column(12, track, footer)).Named(nameof(PopupName.Main));
    }

    /// <summary>
    /// The close button and the answer share one handler, so the prize is handed over whichever way
    /// the player leaves.
    /// </summary>
    private WindowFrame WinView() =>
        Card(PopupName.Win, "liveops_ranking_exp_win_title", OnClickCloseWinPopup,
            Kit.Stack(Kit.Picture("Race/podium"), avatar.At(0, 12), topWinElement.At(112, 20).Scaled(1.3f)),
            Kit.Column(0, textName, textWin.Width(CardWidth)),
            Answer("liveops_ranking_exp_prize", OnClickCloseWinPopup, Palette.Gold));

    /// <summary>
    /// Both ways out lead on to the next race. The loss was already recorded when the view opened.
    /// </summary>
    private WindowFrame LoseView() =>
        Card(PopupName.Lose, "liveops_ranking_exp_lose_title", OnClickCloseLosePopup,
            Kit.Picture("Race/dust"), textLose.Width(CardWidth), Answer("liveops_continue", OnClickCloseLosePopup));

    /// <summary>
    /// Closing starts nothing: isWaitingForNewRank stays set, so the next Show during the run comes
    /// back to this view. Only the go button begins a board.
    /// </summary>
    private WindowFrame NewRaceView() =>
        Card(PopupName.NewRace, "liveops_ranking_exp_newrace_title", OnClickClose,
            Banner("Race/start", PopupName.NewRace), textNewRace.Width(CardWidth), Answer("liveops_ranking_exp_go", OnClickGoNewRace));

    private WindowFrame EndView()
    {
        topEndScroll = Kit.Scroll(Axis.Horizontal, topEndElements).Fill().Do(view => view.ShortContentAlignment = 0.5f);
        return Card(PopupName.End, "liveops_end_title", OnClickClose,
            Banner("Race/end", PopupName.End),
            Kit.Text("liveops_ranking_exp_end_des").Wrapped().Width(CardWidth),
            Kit.Panel(Surfaces.Inset, topEndScroll, textNoMedals).Size(CardWidth, 170),
            Answer("liveops_continue", OnClickClose));
    }

    private Node Banner(string picture, PopupName view) => Kit.Stack(Kit.Picture(picture), ClockPlace(view).Straddle(Anchor.Bottom));

    /// <summary>
    /// Creates the place and registers it under its view in one step. Calling it twice for a view
    /// would leave the clock only the later place.
    /// </summary>
    private Node ClockPlace(PopupName view) => clockPlaces[view] = new Node("Clock");

    private static KitButton Answer(string key, Action onClick, Swatch? colour = null) => Kit.Button(key, onClick, colour).MinSize(320, 96);

    private static WindowFrame Card(PopupName view, string titleKey, Action onClose, params IElement[] content) =>
        Kit.Window(titleKey, onClose, Kit.Column(30, content)).Named($"{view}");
}
