namespace Tidewick.Game.World;

public sealed partial class HarvestMineralUI
{
    private const string BubbleBlue = "World/bubble_blue";
    private const string BubbleRed = "World/bubble_red";
    private const float InFrontOfEverything = -10;

    private static readonly Rect TapArea = new(-0.85f, 0.1f, 1.7f, 0.95f);

    private Image panelUnlock = null!;
    private Image panelLock = null!;
    private Image icon = null!;
    private Label textAmount = null!;
    private Label textLevelUnlock = null!;

    protected override IEnumerable<IElement> BuildPanels()
    {
        Node.Z = InFrontOfEverything;
        Node.Add(new BoxCollider(TapArea));
        return
        [
            panelUnlock = Panel(BubbleBlue,
                textAmount = new Label(new TextStyle(42, Color.White, Outline: Color.Hex(0x3a3550))).Flex(),
                icon = Picture().Size(52)),
            panelLock = Panel("World/bubble_paper",
                Picture("Ui/lock").Size(44),
                textLevelUnlock = new Label(PaperText).Flex()),
        ];
    }
}
