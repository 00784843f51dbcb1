/*
 * Builds the cost bubble's two alternative panels, a price and a lock with a level; Show fills
 * both and leaves one active.
 */
namespace Tidewick.Game.World;

public sealed partial class HarvestMineralUI
{
    private const string BubbleBlue = "World/bubble_blue";
    private const string BubbleRed = "World/bubble_red";
    private const float InFrontOfEverything = -10;

    /// <summary>
    /// Centred across the node, from -0.85 to 0.85, and from 0.1 up to 1.05.
    /// </summary>
    private static readonly Rect TapArea = new(-0.85f, 0.1f, 1.7f, 0.95f);

    private Image panelUnlock = null!;
    private Image panelLock = null!;
    private Image icon = null!;
    private Image questMark = null!;
    private Label textAmount = null!;
    private Label textLevelUnlock = null!;

    protected override IEnumerable<IElement> BuildPanels()
    {
        Node.Z = InFrontOfEverything;
        // On the bubble's own node, since IsReleasedElsewhere compares each hit's node with it to
        // tell a tap here from one elsewhere.
        Node.Add(new BoxCollider(TapArea));
        return
        [
            panelUnlock = Panel(BubbleBlue,
                textAmount = Kit.Label(Palette.Wood.Text(42)).Width(58),
                icon = Kit.Icon(48),
                questMark = Kit.Picture("Ui/quest", 40).Straddle(Anchor.TopRight, 12, -6)),
            panelLock = Panel("World/bubble_paper",
                Kit.Picture("Ui/lock", 44),
                textLevelUnlock = Kit.Label(Texts.Body).Width(122)),
        ];
    }
}
