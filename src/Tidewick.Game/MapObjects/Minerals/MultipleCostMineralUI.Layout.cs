namespace Tidewick.Game.MapObjects;

public sealed partial class MultipleCostMineralUI
{
    private Image icon = null!;
    private Label textDescription = null!;

    public MineralUIElement[] elements { get; } = [new(0), new(1), new(2)];

    public FastUpgradeMineral fastUpgradeMineral { get; private set; } = null!;

    protected override IElement Build() =>
        Window("", Kit.Row(26,
            Kit.Panel(Surfaces.Sky, Kit.Column(16,
                icon = Kit.Icon(300),
                textDescription = Kit.Label(Texts.Small).Wrapped().Width(340))).Padded(20, 20).MinSize(380, 580),
            Kit.Column(24,
                Kit.Column(18, elements),
                fastUpgradeMineral = new FastUpgradeMineral(elements))));
}
