/*
 * Builds the daily panel: a header with clock, bonus meter and gift box above the scrolling rows,
 * and two gift popups stacked with the window. Build also assigns elements and btnReward, which
 * stay null until it has run and which the panel's logic then fills and reads.
 */
namespace Tidewick.Game.Quests;

public sealed partial class DailyQuestPanel
{
    public Repeater<DailyQuestElement> elements { get; private set; } = null!;
    public Meter progressSlider { get; } = Kit.Meter(Palette.Gold);
    public Label textProgress => progressSlider.Caption;
    public Countdown textCountDown { get; } = Kit.Countdown(Texts.Body).Do(clock => clock.Format = FormatClock);
    /// <summary>
    /// The closed and the open box share one button; HandleBoxReward shows one of them at a time.
    /// </summary>
    public Image boxClose { get; } = Kit.Picture("Ui/gift", 116);
    public Image boxOpened { get; } = Kit.Picture("Ui/gift_open", 116);
    public Button btnReward { get; private set; } = null!;
    public PopupGiftInfo popupGiftInfo { get; } = new();
    public PopupGift popupGift { get; } = new();

    protected override IElement Build()
    {
        // Each row receives OnClickClose as its go action, so the panel starts closing before the
        // map is searched.
        elements = new Repeater<DailyQuestElement>(Kit.Column(10), () => new DailyQuestElement(OnClickClose));
        return Kit.Stack(
            Window("daily_title", Kit.Column(14, Header(), Kit.Scroll(Axis.Vertical, elements).Size(1120, 620))),
            popupGiftInfo,
            popupGift).Fill();
    }

    private Shape Header() =>
        Kit.Panel(Surfaces.Sky, Kit.Row(24,
            Kit.Column(0,
                Kit.Text("daily_renews", Texts.Small),
                Kit.Row(8, Kit.Picture("Ui/clock", 48), textCountDown.Width(150))).Width(260),
            Kit.Column(6, Kit.Text("daily_bonus", Texts.Small), progressSlider.FillWidth()).Flex(),
            btnReward = Kit.Stack(boxClose, boxOpened).Clickable(OnClickReward)).FillWidth()).Padded(22, 8).FillWidth();
}
