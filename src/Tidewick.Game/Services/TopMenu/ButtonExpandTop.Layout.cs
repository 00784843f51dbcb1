/*
 * Builds the folded menu row and the button that opens it. Build fills the null! fields, so
 * nothing may use them earlier, and inner pieces come first because the outer ones take them in as
 * children.
 */
namespace Tidewick.Game.Services;

public sealed partial class ButtonExpandTop
{
    private Node panelExpandTop = null!;
    private Node detailPanel = null!;
    private Button btnInviteLock = null!;

    public Shape badgeExpand { get; } = Kit.Dot().Hidden();
    public Shape badgeMail { get; } = Kit.Dot().Hidden();

    /// <summary>
    /// Separate from hand, which holds it: OnUpdate hides this picture while something else guides
    /// the player, without losing whether the hand itself is due.
    /// </summary>
    private readonly Animator pointing = Kit.Nudging(Kit.Picture("Ui/hand", 100).Rotated(-70), new Vector2(-14, -14));

    public Node hand { get; private set; } = null!;

    public Button btnExpand { get; private set; } = null!;
    public Button btnMail { get; private set; } = null!;
    public Button btnInvite { get; private set; } = null!;
    public Button btnSetting { get; private set; } = null!;

    protected override IElement Build()
    {
        detailPanel = Kit.Panel(Surfaces.Note, Kit.Text("invite_locked", Texts.Small).Wrapped().Width(320))
            .Padded(20, 12).Pin(Anchor.Bottom, 0, -10).Pivot(Anchor.Top).Hidden().Node;
        panelExpandTop = Kit.Panel(Surfaces.Note with { Radius = 34 }, Kit.Row(14,
            btnMail = Entry("Ui/mail", OnClickMail).Holding(badgeMail),
            btnInvite = Entry("Ui/invite", OnClickInvite),
            btnInviteLock = Entry("Ui/lock", OnClickBtnInviteLock).Hidden(),
            btnSetting = Entry("Ui/settings", OnClickSetting)), detailPanel).Padded(18, 6).Hidden().Node;
        // The offset sits on the picture inside, because PlaceHand resets the hand's own position
        // to zero whenever it moves it between buttons.
        hand = Kit.Stack(pointing.At(-54, -62)).Floating().Size(0).Hidden();
        btnExpand = Kit.Picture("Ui/menu", 116).Clickable(OnClickExpand).Holding(badgeExpand.At(-14, -14), hand);
        return Kit.Row(8, panelExpandTop, btnExpand);
    }

    private static Button Entry(string picture, Action onClick) => Kit.Picture(picture, 92).Clickable(onClick);
}
