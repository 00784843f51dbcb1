/*
 * Lays out the daily window as a stack of the calendar and a hidden page about the pet, which take
 * turns on screen. Build and its two helpers also set the nodes, the time tag and the info button
 * that the rest of the class switches on and off, so Build must have run before Show or the
 * preview.
 */
namespace Tidewick.Game.Monetisation;

public sealed partial class DailyRewardPanel
{
    private Node background = null!;
    private Node showInfo = null!;
    private Shape timeLeft = null!;

    /// <summary>
    /// A day's place in this list equals its index, which lets ItemPropAnim look up a card by its
    /// day.
    /// </summary>
    public IReadOnlyList<DailyRewardElement> elements { get; } =
        [.. Enumerable.Range(0, DailyRewardState.Days).Select(day => new DailyRewardElement(day))];

    public Countdown countDownText { get; } = Kit.Countdown(Palette.Wood.Text(32)).Do(clock => clock.Format = Utils.FormatTimeDay);

    public Button btnInfo { get; private set; } = null!;

    protected override IElement Build() =>
        Kit.Stack(background = Window("daily_reward_title", Calendar(), OnClickClose).Node, showInfo = PetPage()).Fill();

    /// <summary>
    /// Days 0 to 5 go into the table and day 6 stands alone beside it. Two rows of 256 with a gap
    /// of 18 make 530, the height of the large card.
    /// </summary>
    private LinearLayout Calendar() =>
        Kit.Column(20,
            Kit.Picture("Offers/daily").Size(1200, 220).Holding(
                Kit.Column(10,
                    Kit.Text("daily_reward_words", Palette.Ribbon.Text(44)).Wrapped().Width(640),
                    timeLeft = Kit.Tag(Palette.Wood, Kit.Picture("Ui/clock", 42), countDownText)).Pin(Anchor.Left, 30, -2)),
            Kit.Row(18,
                Kit.Table(3, 18, elements.Take(DailyRewardState.PetDay).Select(day => day.Size(256, 256))),
                Kit.Stack(
                    elements[DailyRewardState.PetDay].Size(378, 530),
                    btnInfo = Kit.Picture("Ui/info", 72).Do(mark => mark.BlocksPointer = true)
                        .Clickable(OnClickInfo).Pin(Anchor.BottomRight, -16, 16))));

    private Node PetPage() =>
        Kit.Stack(
            new HitArea().Fill(),
            Kit.Panel(Surfaces.Note, Kit.Row(30,
                Kit.Icon(150, Pet),
                Kit.Column(4, Kit.Text("daily_reward_pet", Texts.Heading), Kit.Text("daily_reward_pet_words").Wrapped().Width(680)),
                Kit.Button("daily_reward_back", OnClickBack).Named(EscapeKey.BackName))).Padded(36, 20).Pin(Anchor.Bottom, 0, 40)).Fill().Hidden();
}
