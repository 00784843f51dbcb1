namespace Tidewick.Game.Production;

/// <summary>The complete-all button of <see cref="MultipleCostMineralUI"/>.</summary>
public sealed class FastUpgradeMineral(MineralUIElement[] rows) : FastUpgrade(rows);
