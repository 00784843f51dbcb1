namespace Tidewick.Game.MapObjects;

/// <summary>One cost line of <see cref="MultipleCostMineralUI"/>.</summary>
public sealed class MineralUIElement(int elementIndex) : RequirementElement(elementIndex)
{
    protected override void RecordPaid() => MultipleCostMineralUI.Instance.RecordPaid(Index);
}
