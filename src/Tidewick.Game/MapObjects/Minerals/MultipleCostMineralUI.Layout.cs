/*
 * Builds the popup's window around three cost lines, indexed 0 to 2, which the page and the fast
 * upgrade share.
 */
namespace Tidewick.Game.MapObjects;

public sealed partial class MultipleCostMineralUI
{
    private RequirementPage page = null!;

    public MineralUIElement[] elements { get; } = [new(0), new(1), new(2)];

    public FastUpgradeMineral fastUpgradeMineral { get; private set; } = null!;

    protected override IElement Build() =>
        Window("", page = new RequirementPage(elements, fastUpgradeMineral = new FastUpgradeMineral(elements)));
}
