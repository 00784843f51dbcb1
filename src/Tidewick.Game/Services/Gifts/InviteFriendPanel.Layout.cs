/*
 * Builds the invite window: the friend's reward on top, the milestone boxes along a progress bar,
 * and a row with the code, its copy button and the send button. The milestones in giftData decide
 * how many boxes there are; Milestones puts them in boxes, which ShowProgress later repaints and
 * whose count it divides by. The info popup and the waiting cover are held by the window, outside
 * the column.
 */
namespace Tidewick.Game.Services;

public sealed partial class InviteFriendPanel
{
    private const float PageWidth = 1080;
    private const float TrackWidth = 920;

    private readonly RewardList friendReward = new(124);
    private readonly PopupGiftInfo popupGiftInfo = new();
    private readonly Node loadPanel = Kit.WaitCover().Hidden();

    public Label textInviteCode { get; } = Kit.Label(Texts.Heading);
    public Meter sliderProgress { get; } = Kit.Meter(Palette.Green, 40);
    public Image[] boxes { get; private set; } = [];

    protected override IElement Build() =>
        Window("invite_title", Kit.Column(20,
            Kit.Panel(Surfaces.Sky, Kit.Row(40,
                Kit.Picture("Ui/invite", 190),
                Kit.Column(8, Kit.Text("invite_body").Wrapped().Width(720), friendReward)))
                .Padded(new Edges(20, 14, 20, 28)).Width(PageWidth),
            Kit.Panel(Surfaces.Inset, Kit.Column(8, Kit.Text("invite_milestones").Width(TrackWidth), Milestones())).Size(PageWidth, 240),
            Kit.Row(18,
                Kit.Text("invite_code"),
                Kit.Panel(Surfaces.Card, textInviteCode).Padded(16, 0).Size(340, 86),
                new CopyButton(textInviteCode),
                Kit.Spring(),
                Kit.Button("invite_send", OnClickInvite, Palette.Gold).MinSize(300, 96)).Width(PageWidth)))
            .Holding(popupGiftInfo, loadPanel);

    private Node Milestones()
    {
        // Box n stands n steps along, where the bar ends once n friends have come: with 4
        // milestones a step is 230, and the last box stands at 920, the bar's full width.
        var step = TrackWidth / giftData.milestoneRewards.Length;
        boxes = [.. giftData.milestoneRewards.Select((_, index) => Box(index).Straddle(Anchor.Left, step * (index + 1), 12))];
        return Kit.Stack([sliderProgress.Width(TrackWidth), .. boxes]).Size(TrackWidth, 150).At(-26, 0);
    }

    private Image Box(int index) =>
        Kit.Picture("Ui/gift", 108).Holding(Kit.Label(Texts.Outlined, $"{index + 1}").Straddle(Anchor.Bottom, 0, -8))
            .Do(box => box.Clickable(() => OnClickGiftInfo(index)));
}
