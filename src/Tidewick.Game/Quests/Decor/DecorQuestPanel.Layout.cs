/*
 * Lays out the decoration panel: the showcase with picture, level, experience bar and activate
 * button, next to the scrolling quest list, with two gift popups in the same stack. Build assigns
 * listQuest and, through Showcase, btnReward and btnActivate; these are null until then. The
 * experience code later updates the showcase controls in place.
 */
namespace Tidewick.Game.Quests;

public sealed partial class DecorQuestPanel
{
    /// <summary>
    /// The window is built at 1 / 1.3, about 0.77, so that 1.3 times 0.77 brings it back to its
    /// normal size.
    /// </summary>
    private const float RestingScale = 1.3f;

    private readonly Image iconExp = Kit.Icon(72, DecorQuestElement.ExpIcon);
    private readonly Label textEmpty = Kit.Text("decor_empty").Wrapped().Width(700);

    public Node elementHolder { get; } = Kit.Column(10).Node;
    public ScrollView listQuest { get; private set; } = null!;
    public Image iconDetailPanel { get; } = Kit.Icon(320);
    public Label textLevel { get; } = Kit.Label(Palette.Ribbon.Text(44));
    /// <summary>
    /// Holds the experience icon, the bar and the gift button together, so ShowLevel can hide all
    /// three with one call when no level is left.
    /// </summary>
    public Node panelProgress { get; } = Kit.Row(8).Node;
    public Meter sliderProgress { get; } = Kit.Meter(Palette.Gold);
    public Label textProgress => sliderProgress.Caption;
    public Button btnReward { get; private set; } = null!;
    public KitButton btnActivate { get; private set; } = null!;
    public PopupGiftInfo popupGiftInfo { get; } = new();
    public PopupGift popupGift { get; } = new();

    protected override IElement Build()
    {
        listQuest = Kit.Scroll(Axis.Vertical, elementHolder).Size(940, 746);
        var window = Kit.Window("name_b_130", OnClickClose, Kit.Row(22, Showcase(), Kit.Stack(listQuest, textEmpty)));
        // The window is measured like any other, so it undoes the scale at which this panel comes to rest.
        return Kit.Stack(Modal(Kit.Stack(window.Scaled(1 / RestingScale)).At(0, -16)), popupGiftInfo, popupGift).Fill();
    }

    /// <summary>
    /// Assigns two buttons while it builds the tree, so it has to run before ShowLevel or
    /// SwitchBtnActive touches them.
    /// </summary>
    private Shape Showcase() =>
        Kit.Panel(Surfaces.Sky, Kit.Column(12,
            iconDetailPanel,
            textLevel,
            panelProgress.FillWidth().Holding(
                iconExp, sliderProgress.With(new LayoutElementResize()), btnReward = Kit.Picture("Ui/gift", 84).Clickable(OnClickReward)),
            Kit.Text("des_b_130", Texts.Small).Wrapped().Width(400),
            btnActivate = Kit.Button("decor_activate", OnClickActive, Palette.Gold).Width(300)).FillWidth())
            .Padded(20, 16).Width(460).FillHeight();
}
