/*
 * Collects a finished salvage job from its bubble: the job goes to HarvestSalvageTool, its rolled
 * rewards go to SalvageUI, which opens to show them, and the price paid is logged.
 */
namespace Tidewick.Game.Production;

/// <summary>The bubble of a salvage job.</summary>
public sealed class SalvageHarvestTool : JobBubble
{
    public CraftState? ToolState => CraftState;

    protected override string ProductOf(CraftState job) => job.id == Constants.ID.SALVAGE_BOX_ID ? SalvageYield.ResourceOf(job) : job.id;

    protected override bool HasRoomFor(CraftState job) => !JobCollection.IsStorageFull;

    protected override void Take(CraftState job)
    {
        DataWrapperTool.HarvestSalvageTool(job);
        SalvageUI.Instance.EarnRewardOutside(SalvageYield.Roll(job));
        SalvageYield.LogSpends(job);
    }
}
